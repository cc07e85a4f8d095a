/*
 * Checks the text of the battle clock against simulated play time, with a pause, the speed-up or a
 * defeat in between. Three tests start a stage and advance it with Step, while the hour test sets
 * the battle state by hand and ticks the loop itself. The play times end on a fraction of a
 * second, so the expected whole second does not hang on rounding.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class BattleClockTests
{
    [Fact]
    public void A_battle_past_an_hour_shows_its_minutes_unwrapped()
    {
        using var game = WidgetGame.InLobby();
        // a battle that never ends by itself: nothing spawns, one enemy is always left
        var battle = Battle_Manager.instance;
        battle.battleState = BattleState.Battle;
        battle.BattleStat.remainEnemyCount = 1;
        battle.BattleStat.wallHP = battle.BattleStat.maxWallHP;
        UI_Timer.instance!.InitTime();

        // the longest frames the loop takes (a third of a second) keep an hour of play quick to run
        for (int frame = 0; frame < 3 * 3725 + 2; frame++)
        {
            // 11177 frames of a third of a second make about 3725.67 s, or 62 min 5.67 s; the two
            // frames past 3725 s keep float drift from showing 62:04.
            game.Runtime.Loop.Tick(1f / 3f);
        }

        Assert.Equal("62:05", game.Text(WidgetGame.Clock));
    }

    [Fact]
    public void A_pause_stops_the_clock_and_it_goes_on_after()
    {
        using var game = WidgetGame.InLobby();
        game.StartStage();
        game.Step(5.5f);
        var hud = UI_Battle_Manager.instance!;

        hud.ClickBattleStop();
        game.Step(30f);
        string paused = game.Text(WidgetGame.Clock);
        hud.Click_BattleContinue();
        game.Step(3f);

        Assert.Equal("0:05", paused);
        // 5.5 s before and 3 s after make 8.5 s; counting the pause would show 0:38.
        Assert.Equal("0:08", game.Text(WidgetGame.Clock));
    }

    [Fact]
    public void The_speed_up_does_not_make_the_clock_run_faster()
    {
        using var game = WidgetGame.InLobby();
        DataManager.playerData.isOnSpeed2 = true;
        game.StartStage();

        game.Step(6.5f);

        // At double speed 6.5 s would read 0:13.
        Assert.Equal("0:06", game.Text(WidgetGame.Clock));
    }

    [Fact]
    public void The_clock_keeps_its_last_reading_when_the_battle_ends()
    {
        using var game = WidgetGame.InLobby();
        var battle = game.StartStage();
        game.Step(4.5f);

        battle.BattleLose();
        game.Step(10f);

        Assert.Equal("0:04", game.Text(WidgetGame.Clock));
        Assert.True(UI_Timer.instance!.label_Time.IsVisible);
    }
}
