/*
 * Pins down when a battle ends, who wins it and that the result is announced once. Each test
 * collects announcements in a list taken before the battle, where true is a win and false a loss,
 * then ends the battle by kills, by wall damage or by direct calls. A win by kills is noticed at a
 * fixed step, while a fallen wall is settled within the DamageWall call itself.
 */
using Stonewatch.Battle;
using Stonewatch.Platform;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class BattleResultTests
{
    [Fact]
    public void The_last_kill_with_the_wall_standing_wins_at_the_next_fixed_step()
    {
        using var game = Lobby();
        var results = game.Results();
        game.StartFirstStage();
        StrongWall();
        // KillUntil hands back the enemy that is left, so the final kill can be made and timed
        // separately.
        var last = game.KillUntil(remaining: 1);

        // Noted before the kill, so the wait below ends at the first fixed step after it.
        long step = Time.fixedStepCount;
        Kill(last);

        Assert.Equal(0, Stat.remainEnemyCount);
        // The count is already 0 here, yet the battle is still on: the kill does not announce the
        // win itself.
        Assert.Equal(BattleState.Battle, Controller.battleState);
        game.StepUntil(() => Time.fixedStepCount > step, maxSeconds: 1f);
        Assert.Equal([true], results);
        Assert.Equal(BattleState.End, Controller.battleState);
    }

    [Theory]
    [InlineData(1, true)]    // one gem collected: the fall still counts as a win
    [InlineData(0, false)]   // nothing collected: the fall is a loss
    public void The_wall_falling_is_a_win_only_after_a_gem_was_collected(long gems, bool won)
    {
        using var game = Lobby();
        var results = game.Results();
        game.StartFirstStage();
        Stat.totalJem = gems;

        // Damage equal to the remaining health brings the wall to exactly 0. No time is stepped
        // before the result is checked.
        Controller.DamageWall(Stat.wallHP);

        Assert.Equal([won], results);
        Assert.Equal(0, Stat.wallHP);
    }

    [Fact]
    public void A_battle_announces_exactly_one_result_whatever_follows_it()
    {
        using var game = Lobby();
        var results = game.Results();
        game.StartFirstStage();

        Controller.DamageWall(Stat.wallHP);
        Controller.BattleWin();
        Controller.BattleLose();
        Controller.DamageWall(1);
        // Zero enemies is the winning condition, so stepping on gives the fixed-step check a
        // chance to announce a second result; the list must still hold just the first loss.
        Stat.remainEnemyCount = 0;
        game.Step(1f);

        Assert.Equal([false], results);
    }

    [Fact]
    public void A_battle_fought_again_after_its_result_starts_afresh()
    {
        using var game = Lobby();
        var results = game.Results();
        game.StartFirstStage();
        Kill(game.FirstEnemy());
        game.RunToResult();

        Controller.StartBattle(FirstStage, 1);

        Assert.Equal(BattleState.Battle, Controller.battleState);
        int enemies = DataManager.instance.StageData_Manager.GetStageData(FirstStage).spawnCount;
        // The earlier kill had changed the enemy count and the money, so these values show that
        // the new battle resets them.
        Assert.Equal((enemies, 0L, Stat.maxWallHP), (Stat.remainEnemyCount, Stat.totalMoney, Stat.wallHP));
        Assert.Empty(Character_Manager.instance.SpawnedEnemyList);
        game.RunToResult();
        // The same list spans both battles: one loss from each.
        Assert.Equal([false, false], results);
    }

    [Fact]
    public void Win_and_loss_calls_outside_a_battle_change_nothing()
    {
        using var game = Lobby();
        var results = game.Results();

        Controller.BattleWin();
        Controller.BattleLose();
        Controller.DamageWall(100);

        Assert.Empty(results);
        Assert.Equal(BattleState.Ready, Controller.battleState);
    }

    [Fact]
    public void A_boss_rush_whose_wall_falls_after_three_paid_bosses_is_a_win_recording_three()
    {
        using var game = Lobby();
        var results = game.Results();
        // Starts below the three kills to come, so the record has to rise from 2 to 3.
        DataManager.playerData.BossRushRecord = 2;
        game.Deck();
        Controller.StartBossRushBattle();
        game.Step(OpeningSeconds);
        StrongWall();
        for (int boss = 0; boss < 3; boss++)
        {
            Kill(game.FirstEnemy());
        }

        Controller.DamageWall(Stat.wallHP);

        Assert.Equal([true], results);
        // The gem is what turns the fall of the wall into a win, by the same rule as in an
        // ordinary stage.
        Assert.True(Stat.totalJem >= 1);
        Assert.Equal(3, DataManager.playerData.BossRushRecord);
    }

    [Fact]
    public void A_dungeon_is_won_by_killing_its_enemies_and_then_its_boss()
    {
        using var game = Lobby();
        var results = game.Results();
        game.Deck();
        Controller.StartBattleDungeon(FirstDungeon);
        game.Step(OpeningSeconds);
        StrongWall();

        var boss = game.KillUntil(remaining: 1);
        // The last enemy standing is the boss, so it is not among those killed before.
        Assert.True(boss.isBoss);
        Kill(boss);
        game.Step(0.1f);

        Assert.Equal([true], results);
    }
}
