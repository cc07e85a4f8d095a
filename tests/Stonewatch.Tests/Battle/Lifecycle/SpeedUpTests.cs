/*
 * Follows the bought speed-up minutes through a battle: how they are spent, shown and switched
 * off. Each test sets the player's minutes and flags before starting the stage, then steps long
 * stretches of game time behind a strong wall or ends the battle with BattleLose. Minutes are
 * charged by running battle time, and the switch-off waits for the battle's end.
 */
using Stonewatch.Platform.Ui;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class SpeedUpTests
{
    private const string pause = "Battle/Ui/Hud/Btn_BattleStop";
    private const string resume = "Battle/Ui/Hud/Panel_BattleStop/Spr_Window/Btn_Continue";
    private const string minutes = "Battle/Ui/Hud/Btn_Speed/Lbl_Time";

    [Theory]
    [InlineData(1, 0, "Ended")]           // the last minute spent
    [InlineData(30, 29, "29 min")]        // minutes left
    [InlineData(1500, 1499, "+999 min")]  // a thousand and more
    public void A_bought_minute_of_speed_up_is_spent_after_sixty_running_seconds(int before, int after, string label)
    {
        using var game = Lobby();
        var player = DataManager.playerData;
        player.SpeedTime = before;
        player.isSpeedInfinite = false;
        player.isOnSpeed2 = true;
        game.StartFirstStage();
        StrongWall();

        // Just short of a minute nothing is charged; the next step brings the total to 60.5
        // seconds and takes one minute.
        game.Step(59.5f);
        Assert.Equal(before, player.SpeedTime);
        game.Step(1f);

        Assert.Equal(after, player.SpeedTime);
        // Zero minutes reads "Ended", and 1499 is capped to "+999 min".
        Assert.Equal(label, game.Text(minutes));
    }

    [Fact]
    public void Paused_seconds_do_not_count_toward_the_minute()
    {
        using var game = Lobby();
        var player = DataManager.playerData;
        player.SpeedTime = 5;
        player.isSpeedInfinite = false;
        player.isOnSpeed2 = true;
        game.StartFirstStage();
        StrongWall();

        game.Step(30f);
        game.Click(pause);
        game.Step(45f);
        game.Click(resume);
        game.Step(25f);
        // 30 + 25 = 55 running seconds, so no minute is gone yet. Counting the 45 paused seconds
        // would make 100 and fail here. Six more seconds reach 61.
        Assert.Equal(5, player.SpeedTime);
        game.Step(6f);

        Assert.Equal(4, player.SpeedTime);
    }

    [Fact]
    public void A_spent_speed_up_switches_off_when_the_battle_ends()
    {
        using var game = Lobby();
        var player = DataManager.playerData;
        player.SpeedTime = 1;
        player.isSpeedInfinite = false;
        player.isOnSpeed2 = true;
        game.StartFirstStage();
        StrongWall();
        // Spends the single minute while the battle is still running, so that its end finds
        // nothing left.
        game.Step(61f);

        Controller.BattleLose();

        Assert.Equal(0, player.SpeedTime);
        Assert.False(player.isOnSpeed2);
        Assert.Equal(0f, game.Find<Widget>("Battle/Ui/Hud/Btn_Speed").alpha);
    }

    [Fact]
    public void The_unlimited_speed_up_stays_on_after_the_battle()
    {
        using var game = Lobby();
        var player = DataManager.playerData;
        player.isSpeedInfinite = true;
        player.isOnSpeed2 = true;
        game.StartFirstStage();

        Controller.BattleLose();

        Assert.True(player.isOnSpeed2);
        // The button stays visible too, where the spent speed-up hides it.
        Assert.Equal(1f, game.Find<Widget>("Battle/Ui/Hud/Btn_Speed").alpha);
    }
}
