/*
 * Checks the goal a battle sets itself at the start, which is how many kills remain and, for a
 * stage, what clearing pays. Expected values come from the same table rows the game reads, so
 * changed table numbers do not break the tests. The last test swaps in a shortened boss table and
 * plays the rush to its end.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class BattleGoalTests
{
    [Fact]
    public void A_three_wave_stage_asks_for_three_waves_of_kills()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);

        game.Deck();
        Controller.StartBattle(FirstStage, 3);

        // Kills and clear money both scale with the second argument of StartBattle, here 3 waves.
        Assert.Equal(3 * row.spawnCount, Stat.remainEnemyCount);
        Assert.Equal(3 * row.clearMoney, Stat.clearMoney);
    }

    [Fact]
    public void A_dungeon_asks_for_its_enemies_and_its_boss()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstDungeon);

        game.Deck();
        Controller.StartBattleDungeon(FirstDungeon);

        Assert.Equal(row.spawnCount + 1, Stat.remainEnemyCount);
    }

    [Fact]
    public void A_boss_rush_asks_for_twenty_bosses_when_the_table_has_them()
    {
        using var game = Lobby();

        Controller.StartBossRushBattle();

        // Checks the precondition first: with fewer boss rows the goal shrinks to the number of
        // rows, as the two-boss test shows.
        Assert.True(Battle_Manager.BossRows().Count >= Battle_Manager.BossRushTarget);
        Assert.Equal(Battle_Manager.BossRushTarget, Stat.remainEnemyCount);
        Assert.Equal(3, Stat.adJem);
    }

    [Fact]
    public void A_boss_rush_on_a_table_of_two_bosses_is_won_by_killing_both()
    {
        // Must come before Lobby so that the game opens on the short table; using declarations are
        // disposed in reverse, so the game closes first.
        using var tables = BossTable(keep: 2);
        using var game = Lobby();
        var results = game.Results();
        game.Deck();
        Controller.StartBossRushBattle();
        game.Step(OpeningSeconds);
        StrongWall();

        Assert.Equal(2, Stat.remainEnemyCount);
        Kill(game.FirstEnemy());
        Kill(game.FirstEnemy());
        game.Step(0.1f);

        Assert.Equal([true], results);
        Assert.Equal(2, DataManager.playerData.BossRushRecord);
    }

    // the shipped tables with only the first `keep` boss stages
    private static IDisposable BossTable(int keep)
    {
        var folder = Directory.CreateTempSubdirectory("stonewatch-tables-");
        foreach (var file in Directory.GetFiles(DataManager.ShippedFolder))
        {
            File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
        }
        string stages = Path.Combine(folder.FullName, "Stage_CSV.csv");
        int bosses = 0;
        // The counter rises only on boss rows, because || skips it for other lines. With keep 2
        // the third boss gives 3 <= 2 and is dropped. The query is lazy and counts as it runs, so
        // it must be enumerated just once, as WriteAllLines does.
        var lines = File.ReadAllLines(stages).Where(line => !line.Contains(",Boss,", StringComparison.Ordinal) || ++bosses <= keep);
        File.WriteAllLines(stages, lines);
        GameTables tables;
        // the loaders log as they read
        using (new Runtime())
        {
            tables = DataManager.LoadFrom(folder.FullName);
        }
        var registry = DataManager.Use(tables);
        // The folder can go once LoadFrom has returned and the tables are in use.
        folder.Delete(recursive: true);
        return registry;
    }
}
