/*
 * Tests where and when enemies appear: the choice of spawn point, the gap between spawns and the
 * total for a stage. The first tests call the choosing and delay methods many times without
 * starting a battle, and check rules that hold for any seed instead of exact sequences. The last
 * one plays a whole stage and counts what arrives.
 */
using Stonewatch.Battle;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class SpawnScheduleTests
{
    [Theory]
    [InlineData(5)]   // the field's five lanes
    [InlineData(4)]   // the fewest with which every draw can skip the last three
    [InlineData(3)]   // too few to skip three: the least recently used point, and the draw still ends
    [InlineData(1)]   // a single point is used every time
    public void Spawn_points_never_repeat_within_four_spawns_and_every_draw_ends(int points)
    {
        using var game = Lobby();
        var drawn = new List<int>();

        for (int i = 0; i < 200; i++)
        {
            drawn.Add(Controller.ChooseSpawnPosition(points));
        }

        // With fewer than four points a repeat is unavoidable, so the window shrinks: 5 points
        // give 4, 3 give 3 and 1 gives 1. Every run of that length must hold distinct points.
        int window = Math.Min(4, points);
        for (int i = 0; i + window <= drawn.Count; i++)
        {
            Assert.Equal(window, drawn.Skip(i).Take(window).Distinct().Count());
        }
        Assert.All(drawn, point => Assert.InRange(point, 0, points - 1));
    }

    [Fact]
    public void Every_lane_gets_enemies_over_a_run_of_draws()
    {
        using var game = Lobby();

        var drawn = Enumerable.Range(0, 100).Select(_ => Controller.ChooseSpawnPosition(5)).ToHashSet();

        Assert.Equal(5, drawn.Count);
    }

    [Theory]
    [InlineData(false, 1.0f)]   // the stage's own gap on average
    [InlineData(true, 0.6f)]    // the speed-up shortens it to 0.6 of that
    public void The_mean_spawn_gap_is_the_stage_delay_times_the_speed_factor(bool speed2, float factor)
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);
        // SpawnDelay takes just the stage row, so the speed-up reaches it through the player data
        // and must be set before the draws.
        DataManager.playerData.isOnSpeed2 = speed2;

        var gaps = Enumerable.Range(0, 4000).Select(_ => Battle_Manager.SpawnDelay(row)).ToList();

        Assert.InRange(gaps.Average(), row.spawnDelay * factor * 0.98f, row.spawnDelay * factor * 1.02f);
        // Single gaps may stray 40% either way from the scaled delay; the 1e-4 allows for float
        // rounding.
        Assert.All(gaps, gap => Assert.InRange(gap, row.spawnDelay * factor * 0.6f - 1e-4f, row.spawnDelay * factor * 1.4f + 1e-4f));
    }

    [Fact]
    public void A_stage_spawns_its_count_of_enemies_on_the_lanes_and_no_more()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);
        var lanes = new HashSet<float>();
        int spawned = 0;
        game.StartFirstStage();
        StrongWall();
        var enemies = Character_Manager.instance.SpawnedEnemyList;

        // The condition does the work too: at each check it empties the field, then reports
        // whether the battle is over.
        game.StepUntil(() =>
        {
            while (enemies.Count > 0)
            {
                // The lane is read before the kill, because Kill takes the enemy off this list;
                // the inner loop relies on that to end.
                lanes.Add(enemies[0].transform.position.Y);
                spawned++;
                Kill(enemies[0]);
            }
            return Controller.battleState != BattleState.Battle;
        }, maxSeconds: 60f);

        Assert.Equal(row.spawnCount, spawned);
        Assert.True(lanes.Count >= 4, $"enemies came on {lanes.Count} lanes");
    }
}
