/*
 * Taps the wall positions of a running game and checks what the tap does in the lobby, in deck
 * editing and during a battle, and that a position's tappable widget stays over its point in the
 * world. A test starts a game in the lobby, sets the state it needs on the static managers, clicks
 * by path and steps the clock before it looks at the result. The game is disposed with the test.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Cameras;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class WallPositionTests
{
    [Theory]
    [InlineData(0, false)]   // an empty position does nothing
    [InlineData(7, false)]   // nor does one in the back file
    [InlineData(2, true)]    // a hero: its details open in place of the lobby
    public void Tapping_a_wall_position_between_battles_opens_only_a_hero(int position, bool details)
    {
        using var game = WidgetGame.InLobby();
        // Copied before the tap, because the live array would be compared with itself at the end
        // and hide a changed deck.
        var deck = (int[])DataManager.playerData.BattleCharacters.Clone();

        game.Click(WidgetGame.Positions + position);
        game.Step(0.3f);

        Assert.Equal(details, game.IsLoaded(UI_HeroInfo.ScreenName));
        Assert.Equal(!details, game.IsLoaded(LobbyScreen.Name));
        if (details)
        {
            Assert.Equal(deck[position], UI_HeroInfo.instance!.haveCharacterIndex);
        }
        Assert.False(game.MessageOpen());
        Assert.Equal(deck, DataManager.playerData.BattleCharacters);
    }

    [Fact]
    public void Tapping_a_position_while_editing_the_deck_puts_the_chosen_hero_there()
    {
        using var game = WidgetGame.InLobby();
        var player = DataManager.playerData;
        // An index into haveCharacterList, the same kind of number a BattleCharacters slot holds.
        // FindIndex gives -1 if no hero is off the team, so the test relies on a new game having
        // one.
        int benched = player.haveCharacterList.FindIndex(hero => !hero.isTeam);
        Battle_Manager.instance.battleState = BattleState.TeamEdit;
        UI_Battle_Manager.instance!.selectHaveCharacterIndex = benched;

        game.Click(WidgetGame.Positions + 0);
        game.Step(2f);

        Assert.Equal(benched, player.BattleCharacters[0]);
        Assert.Equal(benched, Character_Manager.instance.spawnedPlayerList[0]!.haveCharacterIndex);
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
        Assert.False(game.MessageOpen());
    }

    [Fact]
    public void Tapping_a_position_during_a_battle_does_nothing()
    {
        using var game = WidgetGame.InLobby();
        game.StartStage();

        // Position 2 holds a starting hero, so the same tap would open its details between
        // battles.
        game.Click(WidgetGame.Positions + 2);

        Assert.False(game.MessageOpen());
    }

    // what moves between frames -> the tappable place over position 2 must follow it
    [Theory]
    [InlineData("camera")]   // the view pans
    [InlineData("shake")]    // a shake moves what is drawn, and what lies over it
    [InlineData("point")]    // the wall position itself moves
    public void A_wall_position_stays_over_its_hero_as_the_view_or_the_position_moves(string moving)
    {
        using var game = WidgetGame.InLobby();
        var spot = game.Object(WidgetGame.Positions + 2).transform;
        var point = Character_Manager.instance.PlayerSpawnPositionList[2].transform;
        var camera = Camera.main;
        switch (moving)
        {
            case "camera":
                camera.position += new Vector3(40f, -25f, 0f);
                break;
            case "shake":
                camera.Shake(5f, 30f);
                break;
            default:
                point.position += new Vector3(-35f, 15f, 0f);
                break;
        }

        game.Step(0.1f);

        // Computed after the step, so that a shake still running gives the expected point and the
        // widget the same camera state.
        var expected = camera.WorldToCanvasPoint(point.position + UI_Battle_PlayerPosition.BodyHeight);
        Assert.Equal(expected.X, spot.position.X, 0.01f);
        Assert.Equal(expected.Y, spot.position.Y, 0.01f);
    }
}
