/*
 * Drives the hero roster with simulated clicks and timed steps, then compares the screen with the
 * live player data, the figures on the wall and the save on disk. Each test starts its own game
 * through HeroGame.Lobby, which has to run before HeroGame.Player is read, because that property
 * returns the static data of the running game. Changes to heroes are made before the roster opens,
 * so that its cards are built from them.
 */
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Player;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroRosterTests
{
    [Fact]
    public void The_heroes_button_opens_the_roster_in_place_of_the_lobby_and_close_goes_back()
    {
        using var game = HeroGame.Lobby();

        var roster = game.OpenRoster();

        Assert.False(game.IsLoaded(LobbyScreen.Name));
        Assert.Equal(HeroGame.Player.haveCharacterList.Count, roster.HeroList.Count);
        game.Click(HeroGame.RosterClose);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        Assert.False(game.IsLoaded(UI_HeroManager.ScreenName));
        Assert.Equal(Battle_UI.UI_Battle_Manager.NoCameraYpos, HeroGame.Hud.heroManagerCameraYpos);
    }

    [Fact]
    public void Cards_list_the_team_first_then_star_rank_awakening_grade_and_level_then_the_lower_row()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        foreach (var owned in player.haveCharacterList.Where(hero => !hero.isTeam).ToList())
        {
            owned.level = 0;   // the starting bench sorts last
        }
        // Each new hero gets one advantage, in a weaker sort key than the hero before it, and
        // bench[4] gets none, so the array's own order is the expected card order.
        var bench = HeroGame.BenchNew(5);
        bench[0].starGrade = 4;                 // stars beat everything but the team
        bench[1].awakeCount = 1;
        bench[2].grade = 1;
        bench[3].level = 2;                     // equal to bench[4] but its level
        // Sorted by name here and below, so the test fixes which two heroes hold the first two
        // cards but not which of them comes first.
        var team = player.haveCharacterList.Where(hero => hero.isTeam).Select(UI_HeroList.NameOf).Order(StringComparer.Ordinal);

        game.OpenRoster();
        var names = game.CardNames();

        Assert.Equal(team, names.Take(2).Order(StringComparer.Ordinal));
        Assert.Equal(bench.Select(UI_HeroList.NameOf), names.Skip(2).Take(5));
    }

    [Fact]
    public void A_deck_switch_holds_every_button_until_the_new_deck_has_run_in_and_keeps_both_decks()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        var first = (int[])player.BattleCharacters.Clone();
        var roster = game.OpenRoster();

        game.Click(HeroGame.Deck(1));
        Assert.True(roster.isDeckChange);
        Assert.All(player.BattleCharacters, position => Assert.Equal(PlayerData.NoHero, position));
        Assert.Equal(first, player.Deck_0);
        game.Click(HeroGame.Deck(0));          // refused: a switch is running
        game.Click(HeroGame.RosterClose);      // and the roster cannot be left
        // The switch still runs after 1.3 seconds and is over 0.3 seconds later, so the two steps
        // bracket its end.
        game.Step(1.3f);
        Assert.True(game.IsLoaded(UI_HeroManager.ScreenName));
        Assert.Equal(1, player.activeDeck);
        Assert.True(roster.isDeckChange);
        game.Step(0.3f);
        Assert.False(roster.isDeckChange);
        Assert.All(HeroGame.Wall.spawnedPlayerList, figure => Assert.Null(figure));

        game.Click(HeroGame.Deck(0));
        game.Step(2f);
        Assert.Equal(first, player.BattleCharacters);
        // An entry of the deck is a hero's index and its place in the array is the wall position,
        // so IndexOf turns the hero back into the position whose figure must stand again.
        Assert.All(first.Where(p => p >= 0), p => Assert.NotNull(HeroGame.Wall.spawnedPlayerList[Array.IndexOf(first, p)]));
        Assert.Equal(first, HeroGame.Saved().BattleCharacters);
    }

    [Fact]
    public void The_live_deck_button_does_nothing()
    {
        using var game = HeroGame.Lobby();
        var roster = game.OpenRoster();

        game.Click(HeroGame.Deck(0));

        Assert.False(roster.isDeckChange);
        Assert.Equal(2, HeroGame.Wall.spawnedPlayerList.Count(figure => figure is not null));
    }
}
