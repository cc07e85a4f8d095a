/*
 * Checks which table set GameTables.instance returns, and that the validator's loaded set equals a
 * fresh read of the same folder. The first two tests compare references, across threads and across
 * nested Use scopes. The last one compares contents, since two separately loaded sets are
 * different objects; Contents turns their rows into JSON for that.
 */
using System.Text.Json;
using Stonewatch.Data;
using Stonewatch.Data.Validation;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Registry;

public sealed class GameTablesTests
{
    [Fact]
    public void A_fixture_registry_is_the_instance_only_on_its_thread_and_only_until_disposed()
    {
        // Two separate sets, so a reference comparison can tell which is current.
        var (first, second) = (Fixture(), Fixture());
        GameTables? seenElsewhere = null;

        using (GameTables.Use(first))
        {
            var other = new Thread(() =>
            {
                using (GameTables.Use(second))
                {
                    seenElsewhere = GameTables.instance;
                }
            });
            other.Start();
            // Joining before the assertions makes the other thread's result visible here, and its
            // Use has begun and ended while first stays current on this thread.
            other.Join();
            using (GameTables.Use(second))
            {
                Assert.Same(second, GameTables.instance);
            }

            Assert.Same(second, seenElsewhere);
            // The nested Use has been disposed by now, so the outer set must be current again.
            Assert.Same(first, GameTables.instance);
        }
    }

    [Fact]
    public void The_shipped_registry_is_loaded_once_and_shared_by_every_thread()
    {
        GameTables? seenElsewhere = null;
        // a thread without a game may be the first to ask
        var other = new Thread(() => seenElsewhere = GameTables.instance);
        other.Start();
        other.Join();

        Assert.Same(seenElsewhere, GameTables.instance);
        Assert.NotNull(seenElsewhere);
        Assert.Equal(2, GameTables.instance.StringData_Manager.LanguageCount);
    }

    [Fact]
    public void The_tables_a_clean_check_hands_over_hold_what_reading_the_folder_again_holds()
    {
        using var runtime = new Runtime(seed: 1);

        var (problems, checkedSet) = TableValidator.CheckAndLoad(GameTables.ShippedFolder);
        // Loads the folder a second time, independently of the check, to have something to compare
        // with.
        var readAgain = GameTables.LoadFrom(GameTables.ShippedFolder);

        Assert.Empty(problems);
        Assert.NotNull(checkedSet);
        Assert.Equal(Contents(readAgain), Contents(checkedSet));
        // The language count is not among the serialized parts, so it is compared on its own.
        Assert.Equal(readAgain.StringData_Manager.LanguageCount, checkedSet.StringData_Manager.LanguageCount);
    }

    // every row of every table and every text, as JSON, so two sets compare by what they hold
    private static string[] Contents(GameTables tables)
    {
        // System.Text.Json skips public fields by default; without this option, data held in
        // fields would be left out and differences there would go unnoticed.
        var options = new JsonSerializerOptions { IncludeFields = true };
        // ItemStat is taken from its own property and therefore filtered out of the enum walk,
        // which reaches the other string tables through Table.
        object[] parts =
        [
            tables.systemConst.Dic_Index, tables.CharacterData_Manager.characterDataList, tables.StageData_Manager.stageDataList,
            tables.AwakeData_Manager.awakeDataList, tables.LevelData_Manager.levelDataList, tables.StarData_Manager.starDataList,
            tables.UpgradeData_Manager.upgradeDataList, tables.skillData_Manager.skillDataList, tables.TraningData_Manager.traningDataList,
            tables.ItemData_Manager.itemDataList, tables.StringData_Manager.ItemStatTable.Rows,
            .. Enum.GetValues<StringData_Manager.stringType>().Where(static type => type != StringData_Manager.stringType.ItemStat)
                .Select(type => tables.StringData_Manager.Table(type).Rows),
        ];
        // One string per part keeps a mismatch confined to the position of the table that differs.
        return [.. parts.Select(part => JsonSerializer.Serialize(part, options))];
    }

    private static GameTables Fixture()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Util.UseTexts(TableTexts.Shipped());
        // The constructor reads the tables before the usings end, so the set outlives the texts it
        // came from.
        return new GameTables();
    }
}
