/*
 * Checks the system_Const table: lookup by name, repeated names, missing required keys and loading
 * on several threads. The small tests build SystemConst directly from a short text. The later ones
 * build a whole GameTables from the shipped texts with only the constants replaced, so a failure
 * or a value can be traced to that one table.
 */
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Registry;

public sealed class SystemConstTests
{
    [Fact]
    public void Constants_are_found_by_exact_name()
    {
        // The spaces around 3 check that a padded number cell is still read as 3.
        using var tables = Util.UseTexts(new Dictionary<string, string> { ["system_Const"] = "Name,Value\nStart_Money,500\nDungeonCount, 3 \n" });

        var constants = new SystemConst();

        Assert.Equal(500, constants.GetConst("Start_Money"));
        Assert.Equal(3, constants.GetConst("DungeonCount"));
        // Differs from the stored name only in case, so the lookup must be case-sensitive.
        var error = Assert.Throws<TableLoadException>(() => constants.GetConst("start_money"));
        Assert.Contains("system constant \"start_money\" is missing from table system_Const", error.Message);
    }

    [Fact]
    public void A_constant_named_twice_stops_the_load_at_its_second_row()
    {
        using var tables = Util.UseTexts(new Dictionary<string, string> { ["system_Const"] = "Name,Value\nBossCount,3\nBossCount,4\n" });

        var error = Assert.Throws<TableLoadException>(() => new SystemConst());

        Assert.Equal((3, "Name"), (error.Line, error.Column));
    }

    [Fact]
    public void Every_missing_required_constant_is_listed()
    {
        // The arguments name the keys to leave out; the remaining required keys are written.
        using var tables = Util.UseTexts(new Dictionary<string, string> { ["system_Const"] = TableTexts.Constants("DungeonChargePrice_4", "DefaultWallHP") });

        // SystemConst itself loads with keys missing and reports them together, whereas building
        // GameTables throws.
        Assert.Equal(["DungeonChargePrice_4", "DefaultWallHP"], new SystemConst().MissingKeys());
    }

    [Fact]
    public void The_registry_refuses_to_start_without_a_required_constant()
    {
        using var runtime = new Runtime(seed: 1);
        var texts = TableTexts.Shipped();
        texts["system_Const"] = TableTexts.Constants("DungeonChargePrice_4");
        using var tables = Util.UseTexts(texts);

        var error = Assert.Throws<TableLoadException>(() => new GameTables());

        Assert.Contains("system constant \"DungeonChargePrice_4\" is missing", error.Message);
    }

    [Fact]
    public async Task Registries_loaded_on_two_threads_at_once_each_read_their_own_tables()
    {
        static int LoadWithMoney(int money)
        {
            using var runtime = new Runtime(seed: 1);
            var texts = TableTexts.Shipped();
            // Start_Money is left out and then appended with this load's value, because naming it
            // twice would stop the load.
            texts["system_Const"] = TableTexts.Constants("Start_Money") + $"Start_Money,{money}\n";
            using var tables = Util.UseTexts(texts);
            return new GameTables().systemConst.GetConst("Start_Money");
        }

        // Each load gets its own number, so a thread that read another's texts would return the
        // wrong one.
        var loads = Enumerable.Range(1, 8).Select(money => Task.Run(() => LoadWithMoney(money)));

        // Task.WhenAll returns results in task order, not finishing order, so the expected
        // sequence is 1 to 8.
        Assert.Equal(Enumerable.Range(1, 8), await Task.WhenAll(loads));
    }
}
