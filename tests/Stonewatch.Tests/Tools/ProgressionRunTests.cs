/*
 * Runs seeded campaigns and single simulated battles without a screen, and checks that results
 * repeat, that rewards are spent on the team and that damage is credited to the right wall
 * positions. Campaign drives whole runs through FightNext, while the item test sets up a Runtime
 * itself and calls GreedySpending directly. Player and table data are reached through static
 * members, so each run is disposed when its test or helper ends.
 */
using Progression;
using Stonewatch.Battle.Sim;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Player;

namespace Stonewatch.Tests.Tools;

public sealed class ProgressionRunTests
{
    private const int short_run = 20;

    [Fact]
    public void A_seed_plays_the_same_campaign_every_time()
    {
        // Two separate campaigns are compared as text, so one differing battle line or report
        // figure is enough to fail.
        Assert.Equal(Play(seed: 7), Play(seed: 7));
    }

    [Fact]
    public void Rewards_are_spent_on_the_team_as_they_come()
    {
        using var run = new Campaign(seed: 7);
        var first = run.FightNext();
        Assert.True(first.Won, "the first stage is lost by a new game's team");
        // Starts at 1 because the first battle is already fought, which makes short_run battles in
        // all. Only that first one has to be won.
        for (int i = 1; i < short_run; i++)
        {
            run.FightNext();
        }

        var team = GreedySpending.Team(run.Player);
        Assert.All(team, hero => Assert.True(run.Player.haveCharacterList[hero].level > 1, $"hero {hero} was never levelled"));
        long startMoney = GameTables.instance.systemConst.GetConst("Start_Money");
        // Less than a tenth of all the gold the player ever had may be left: with 1000 at the
        // start and 9000 earned, the rest must be under 1000.
        Assert.True(run.Player.goods.Money < (startMoney + run.Earned[0]) / 10, $"{run.Player.goods.Money} gold of {run.Earned[0]} earned is left");
        Assert.True(run.Player.goods.Hammer < run.Earned[3], $"{run.Player.goods.Hammer} hammers of {run.Earned[3]} earned are left");
        Assert.True(run.HighestStage > 1010, $"{short_run} battles reached only stage {run.HighestStage}");
        // the third hero stands on the wall once the expected player has three
        Assert.Equal(3, team.Count);
    }

    [Fact]
    public void Dropped_items_go_to_the_team_and_the_rest_are_broken_down_for_hammers()
    {
        using var runtime = new Runtime(seed: 2) { StrictErrors = true };
        runtime.Device.Clock = new FixedClock(new DateTime(2026, 1, 5, 9, 0, 0));
        // The player is fetched after SetNewGame, so the items go to the new game's data.
        DataManager.SetNewGame();
        var player = DataManager.playerData;
        int weapon = GameTables.instance.ItemData_Manager.weaponList[0];
        // Three copies of one weapon differ only in grade and level, so these alone decide which
        // two are worn. AddItem's result is the item's index in haveItemList.
        int weak = player.AddItem(weapon, grade: 0, level: 0);
        int strong = player.AddItem(weapon, grade: 1, level: 9);
        int middle = player.AddItem(weapon, grade: 0, level: 5);

        GreedySpending.SpendAll(player);

        // A broken-down item leaves null in its slot, so the indexes of the other two still hold.
        Assert.Null(player.haveItemList[weak]);
        Assert.True(player.haveItemList[strong]!.isEquip && player.haveItemList[middle]!.isEquip, "the two best weapons are not worn");
        Assert.Equal(2, GreedySpending.WornItems(player).Count);
    }

    [Fact]
    public void The_simulator_credits_each_wall_position_with_its_heros_damage()
    {
        var result = BattleSimulator.Run(new SimulationSetup { Stage = "1001", Waves = 1, Seed = 3 });
        var empty = BattleSimulator.Run(new SimulationSetup { Stage = "1001", Waves = 1, Seed = 3, NoHeroes = true });

        // a new game's two heroes stand on positions 2 and 3
        Assert.All([2, 3], position => Assert.True(result.DamageByPosition[position] > 0, $"position {position} dealt nothing"));
        // The two positions must account for the whole sum, so no damage is credited elsewhere.
        Assert.Equal(result.DamageByPosition[2] + result.DamageByPosition[3], result.DamageByPosition.Sum());
        Assert.All(empty.DamageByPosition, damage => Assert.Equal(0, damage));
    }

    private static string Play(int seed)
    {
        using var run = new Campaign(seed);
        var lines = new List<string>();
        for (int i = 0; i < short_run; i++)
        {
            lines.Add(run.FightNext().ToJson());
        }
        return string.Join('\n', lines) + '\n' + Report.Line(run, run.Wins, run.Battles) + '\n' + Report.Summary(run);
    }
}
