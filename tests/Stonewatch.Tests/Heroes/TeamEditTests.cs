/*
 * Checks the ways a hero joins or leaves the wall: the team button in the details, the tap on a
 * position that follows it, and a roster card dragged onto a position. The tests compare
 * BattleCharacters, the isTeam flags, the figures or the screens with what was there before, and
 * several read the save back as well. Two kinds of index meet here: a wall position indexes
 * BattleCharacters, whose entries index haveCharacterList. Each test starts from HeroGame.Lobby,
 * where positions 2 and 3 are taken.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Heroes;

public sealed class TeamEditTests
{
    // the position the benched hero is put on -> who is on the wall afterwards
    [Theory]
    [InlineData(0)]   // an empty position
    [InlineData(2)]   // a starting hero's: it leaves the team and stands nowhere
    public void Joining_shows_the_markers_and_a_tap_on_a_position_places_the_hero_saves_and_returns_to_its_details(int position)
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        var bench = player.haveCharacterList.First(hero => !hero.isTeam);
        // Read before the edit, since the tap overwrites it. It is negative for an empty position,
        // which skips the checks on a replaced hero further down.
        int occupant = player.BattleCharacters[position];
        game.DetailsOf(bench.haveIndex);

        game.Click(HeroGame.TeamButton);
        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
        Assert.Equal(BattleState.TeamEdit, Battle_Manager.instance.battleState);
        // Arrows must show on as many positions as a deck has, so taken positions are offered as
        // well as empty ones.
        Assert.Equal(Character_Manager.DeckSize, HeroGame.Hud.playerPositionList.Count(spot => spot.spriteArrow.alpha > 0f));
        game.Click(HeroGame.Positions + position);
        // The pattern is false while there is no instance and also while the screen has not yet
        // been given its hero, so the checks below do not run on half-opened details.
        game.StepUntil(() => UI_HeroInfo.instance is { haveCharacterIndex: >= 0 }, maxSeconds: 2f);

        Assert.Equal(bench.haveIndex, player.BattleCharacters[position]);
        Assert.True(bench.isTeam);
        Assert.Equal(bench.haveIndex, HeroGame.Saved().BattleCharacters[position]);
        if (occupant >= 0)
        {
            // For position 2 the starting hero must lose its team flag and appear on no other
            // position, so the two heroes are not swapped.
            Assert.False(player.haveCharacterList[occupant].isTeam);
            Assert.DoesNotContain(occupant, player.BattleCharacters);
        }
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
        Assert.All(HeroGame.Hud.playerPositionList, spot => Assert.Equal(0f, spot.spriteArrow.alpha));
        Assert.Equal(0f, HeroGame.Hud.ButtonTeamEditCancel.alpha);
        Assert.Equal(bench.haveIndex, UI_HeroInfo.instance!.haveCharacterIndex);
        // The same button now offers to leave, because its label follows the hero's team state.
        Assert.Equal(Texts.Ui(HeroText.LeaveTeam), UI_HeroInfo.instance.label_TeamEdit.PlainText);
    }

    [Fact]
    public void Cancel_leaves_the_wall_as_it_was_and_returns_to_the_details()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        // A copy, so that a change to the live array would show up in the comparison instead of
        // altering the expected deck too.
        var deck = (int[])player.BattleCharacters.Clone();
        var bench = player.haveCharacterList.First(hero => !hero.isTeam);
        game.DetailsOf(bench.haveIndex);
        game.Click(HeroGame.TeamButton);

        game.Click(HeroGame.TeamEditCancel);
        game.StepUntil(() => UI_HeroInfo.instance is { haveCharacterIndex: >= 0 }, maxSeconds: 2f);

        Assert.Equal(deck, player.BattleCharacters);
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
        Assert.Equal(bench.haveIndex, UI_HeroInfo.instance!.haveCharacterIndex);
        game.Click(HeroGame.DetailsClose);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);   // still the roster's details
    }

    [Fact]
    public void Leaving_the_team_takes_the_hero_off_the_wall_saves_and_goes_back_to_the_roster()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        int standing = player.BattleCharacters[3];
        game.DetailsOf(standing);

        // For a hero already on the wall this button removes it at once, with no position to
        // choose, and the roster opens instead of the details.
        game.Click(HeroGame.TeamButton);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);

        Assert.Equal(PlayerData.NoHero, player.BattleCharacters[3]);
        Assert.False(player.haveCharacterList[standing].isTeam);
        Assert.Equal(PlayerData.NoHero, HeroGame.Saved().BattleCharacters[3]);
        Assert.False(game.IsLoaded(UI_HeroInfo.ScreenName));
    }

    // a card dropped on a wall position places its hero as a tap in team editing does; dropped anywhere else, nothing
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_dropped_on_a_wall_position_places_its_hero_and_one_dropped_elsewhere_changes_nothing(bool onPosition)
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        var deck = (int[])player.BattleCharacters.Clone();
        var roster = game.OpenRoster();
        // The place of the card in the sorted list, not the hero's own index. Team heroes are
        // listed first, so with two on the wall the first benched hero is on card 2, and the next
        // line turns that place back into the hero.
        int place = HeroGame.Hud.SortedHaveCharacterList.FindIndex(hero => !player.haveCharacterList[hero].isTeam);
        var bench = player.haveCharacterList[HeroGame.Hud.SortedHaveCharacterList[place]];
        var card = game.Find<Widget>(HeroGame.Card(place)).CanvasRect.Center;
        var target = onPosition ? game.Find<Widget>(HeroGame.Positions + 0).CanvasRect.Center : new Vector2(card.X - 200f, card.Y);

        // Drag takes an offset from the card's centre, hence the subtraction; the miss is simply
        // 200 units to the left at the same height.
        game.Drag(HeroGame.Card(place), target - card);
        game.Step(0.1f);

        if (onPosition)
        {
            // Only the expected copy changes here. Without a hit it keeps the starting deck, which
            // the live data and the save must then both still hold.
            deck[0] = bench.haveIndex;
        }
        Assert.Equal(deck, player.BattleCharacters);
        Assert.Equal(deck, HeroGame.Saved().BattleCharacters);
        Assert.Equal(onPosition, bench.isTeam);
        Assert.Equal(onPosition ? 1f : 0f, roster.HeroList[place].label_Team.alpha);
        Assert.Equal(onPosition ? 3 : 2, HeroGame.Wall.spawnedPlayerList.Count(figure => figure is not null));
        Assert.True(game.IsLoaded(UI_HeroManager.ScreenName));
    }

    [Fact]
    public void A_card_is_not_carried_during_a_deck_switch()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        game.OpenRoster();
        game.Click(HeroGame.Deck(1));
        var card = game.Find<Widget>(HeroGame.Card(0)).CanvasRect.Center;
        var target = game.Find<Widget>(HeroGame.Positions + 0).CanvasRect.Center;

        // No time is stepped after the deck click, so the switch is still running. Deck 1 is
        // empty, so a hero placed by this drag would show as an entry other than NoHero.
        game.Drag(HeroGame.Card(0), target - card);

        Assert.All(player.BattleCharacters, position => Assert.Equal(PlayerData.NoHero, position));
    }
}
