/*
 * Checks how the item, item grade and item level tables are loaded and how AddItemStat combines
 * them into bonuses. Most tests build rows with ItemFixture, put them in place, construct
 * ItemData_Manager, which reads the three tables at once, and then query it. Items are found by
 * their key, while grades and levels are found by row position, and several tests depend on that
 * difference. The Runtime opened at the start of each test gives it a log of its own, where a
 * misspelt stat name shows up; bad counts, missing columns and repeated keys throw instead.
 */
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Items;

public sealed class ItemData_ManagerTests
{
    /// <summary>
    /// Places of three stats in the bonus array, which follows the order of ItemStatNames.All. They
    /// must change together with that order, or the assertions look at the wrong stat.
    /// </summary>
    private const int atk_rate = 0;
    private const int cri_rate = 1;
    private const int wall_hp = 5;

    // ITEMTYPE cell -> item type and the type list it joins
    [Theory]
    [InlineData("weapon", ItemData.ItemType.weapon, "weapon")]
    [InlineData("helmet", ItemData.ItemType.helmet, "helmet")]
    [InlineData("armor", ItemData.ItemType.armor, "armor")]
    public void Item_type_cells_map_by_exact_name_into_their_type_list(string cell, ItemData.ItemType expected, string list)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = ItemFixture.Use([ItemFixture.Item(11, cell)]);

        var items = new ItemData_Manager();

        Assert.Equal(expected, items.GetItemData(11).itemType);
        // Comparing against the expected list name checks both sides: the key is in its own list
        // and absent from the other two.
        Assert.Equal(list == "weapon", items.weaponList.Contains(11));
        Assert.Equal(list == "helmet", items.helmetList.Contains(11));
        Assert.Equal(list == "armor", items.armorList.Contains(11));
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Type_lists_hold_item_keys_in_file_order()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = ItemFixture.Use(
        [
            ItemFixture.Item(30, "armor"), ItemFixture.Item(12, "weapon"), ItemFixture.Item(20, "helmet"),
            ItemFixture.Item(11, "weapon"), ItemFixture.Item(31, "armor"),
        ]);

        var items = new ItemData_Manager();

        // Key 12 stands before 11 in the file and stays first, so the lists are not sorted by key.
        Assert.Equal([12, 11], items.weaponList);
        Assert.Equal([20], items.helmetList);
        Assert.Equal([30, 31], items.armorList);
        // Key 11 is in the fourth row, so its place in the item list is 3.
        Assert.Equal(3, items.Dic_ItemDataIndex[11]);
        Assert.Equal(["ADD_ATK_RATE", "ADD_CRI_RATE", "ADD_WALL_HP"], items.GetItemData(11).statNameList);
        Assert.Equal("icon_11", items.GetItemData(11).iconName);
    }

    [Fact]
    public void Grade_and_level_rows_are_addressed_by_position_not_by_their_index_cells()
    {
        using var runtime = new Runtime(seed: 1);
        // The INDEX cells 7, 3, 0 and 9, 2 deliberately disagree with the row positions, so a
        // lookup by cell value would return another row or fail.
        using var tables = ItemFixture.Use(
            [ItemFixture.Item(1, "weapon")],
            grades: [ItemFixture.Grade(7, 1), ItemFixture.Grade(3, 2), ItemFixture.Grade(0, 3)],
            levels: [ItemFixture.Level(9, ("ADD_CRI_RATE", 4)), ItemFixture.Level(2, ("ADD_MAGICCHANCE", 8))]);

        var items = new ItemData_Manager();

        Assert.Equal(3, items.GetItemGradeData(1).grade);
        // The fixture derives its cells from the index: index 3 gives price 3*100, needed level
        // 3*10 and count 3. The 2 is the active stat count passed in.
        Assert.Equal((300L, 30, 3, 2), (items.itemGradeDataList[1].price, items.itemGradeDataList[1].needLevel, items.itemGradeDataList[1].deCount, items.itemGradeDataList[1].activeStatCount));
        Assert.Equal(2, items.GetItemLevelData(1).level);
        Assert.Equal((100L, 4L), (items.itemLevelDataList[1].price, items.itemLevelDataList[1].deCount));
        // A stat's place in statList is looked up by name, so the test does not depend on where
        // the column stands.
        Assert.Equal(8, items.itemLevelDataList[1].statList[items.Dic_ItemLevelStatIndex["ADD_MAGICCHANCE"]]);
        Assert.Equal(4, items.itemLevelDataList[0].statList[items.Dic_ItemLevelStatIndex["ADD_CRI_RATE"]]);
    }

    [Fact]
    public void Stat_columns_are_read_by_name_whatever_their_order_in_the_file()
    {
        using var runtime = new Runtime(seed: 1);
        // Copied into a new list first, because Reverse works in place and must not disturb the
        // shared names.
        var names = new List<string>(ItemStatNames.All);
        names.Reverse();
        string header = "INDEX,PRICE,DECOUNT," + string.Join(",", names);
        using var tables = Util.UseTexts(new Dictionary<string, string>
        {
            ["Item"] = "INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3\n1,weapon,i,ADD_ATK_RATE,ADD_ATK_RATE,ADD_ATK_RATE\n",
            ["Item_Grade"] = "INDEX,PRICE,NEEDLEVEL,DECOUNT,ACTIVE_STAT," + string.Join(",", names) + "\n0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0\n",
            ["Item_Level"] = header + "\n0,0,0,12,11,10,9,8,7,6,5,4,3,2,1\n",
        });

        var items = new ItemData_Manager();

        // The cells run from 12 down to 1 under reversed names, so the first name in
        // ItemStatNames.All holds 1 and the last holds 12. Reading by file position would give 12
        // to 1.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], items.itemLevelDataList[0].statList);
    }

    // item level, item grade -> bonus per stat (attack rate, critical rate, wall hit points)
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]      // grade 0: one stat, its level bonus only; grade bonuses start at grade 1
    [InlineData(1, 1, 15, 20, 0)]    // grade 1: two stats; only the first grows with the level
    [InlineData(1, 2, 16, 21, 31)]   // grade 2: all three stats
    public void An_items_bonus_counts_the_grades_active_stats_with_the_level_on_the_first(int level, int grade, int atkRate, int criRate, int wallHp)
    {
        using var runtime = new Runtime(seed: 1);
        // Every row has distinct numbers so a wrong source shows in the total. At level 1 and
        // grade 2 the first stat gets 11+5=16, the second 21 without the level's 7, and the third
        // 31 without the level's 9. At grade 0 the 100s in the grade row must not appear, leaving
        // the level's 1.
        using var tables = ItemFixture.Use(
            [ItemFixture.Item(1, "weapon")],
            grades:
            [
                ItemFixture.Grade(0, 1, ("ADD_ATK_RATE", 100), ("ADD_CRI_RATE", 100)),
                ItemFixture.Grade(1, 2, ("ADD_ATK_RATE", 10), ("ADD_CRI_RATE", 20), ("ADD_WALL_HP", 30)),
                ItemFixture.Grade(2, 3, ("ADD_ATK_RATE", 11), ("ADD_CRI_RATE", 21), ("ADD_WALL_HP", 31)),
            ],
            levels:
            [
                ItemFixture.Level(0, ("ADD_ATK_RATE", 1), ("ADD_CRI_RATE", 2)),
                ItemFixture.Level(1, ("ADD_ATK_RATE", 5), ("ADD_CRI_RATE", 7), ("ADD_WALL_HP", 9)),
            ]);
        var bonus = new int[ItemStatNames.Count];
        // A starting value in one slot shows that AddItemStat adds to what the caller already has
        // and does not overwrite it.
        bonus[wall_hp] = 1000;

        new ItemData_Manager().AddItemStat(1, level, grade, bonus);

        Assert.Equal((atkRate, criRate, 1000 + wallHp), (bonus[atk_rate], bonus[cri_rate], bonus[wall_hp]));
        // The sum over the whole array catches a bonus that lands in any of the other stats.
        Assert.Equal(atkRate + criRate + wallHp + 1000, bonus.Sum());
    }

    [Fact]
    public void A_stat_name_outside_the_twelve_is_logged_at_load_and_adds_nothing()
    {
        using var runtime = new Runtime(seed: 1);
        // The second stat has one letter too many, so it matches no column; grade 1 has all three
        // stats active, which makes AddItemStat reach the unknown one.
        using var tables = ItemFixture.Use(
            [ItemFixture.Item(5, "helmet", stat1: "ADD_ATK_RATE", stat2: "ADD_CRIT_RATE")],
            grades: [ItemFixture.Grade(0, 3), ItemFixture.Grade(1, 3, ("ADD_ATK_RATE", 10), ("ADD_CRI_RATE", 20), ("ADD_WALL_HP", 30))]);
        var items = new ItemData_Manager();
        var bonus = new int[ItemStatNames.Count];

        items.AddItemStat(5, 0, 1, bonus);

        // The load goes on after a bad stat name, so the single log entry, with its cell, column
        // and line, is what points to the mistake.
        var entry = Assert.Single(runtime.Log.Entries);
        Assert.Contains("\"ADD_CRIT_RATE\" in STAT_2", entry.Text);
        Assert.Contains("line 2", entry.Text);
        // The first stat gives 10 and the third 30; the 20 for the critical rate is missing
        // because no stat of the item names it.
        Assert.Equal(40, bonus.Sum());   // the attack rate and wall hit points still count
        Assert.Equal(0, bonus[cri_rate]);
    }

    // ACTIVE_STAT cell -> whether the grade table loads
    [Theory]
    [InlineData("0", true)]
    [InlineData("3", true)]
    [InlineData("4", false)]    // an item has only three stats to walk
    [InlineData("-1", false)]
    public void Active_stat_counts_must_stay_within_an_items_three_stats(string cell, bool loads)
    {
        using var runtime = new Runtime(seed: 1);
        // Written out by hand so the cell goes in as raw text in the fifth column, ACTIVE_STAT,
        // followed by a 0 for each of the twelve stats.
        string grade = $"1,0,0,0,{cell},0,0,0,0,0,0,0,0,0,0,0,0";
        using var tables = ItemFixture.Use([ItemFixture.Item(1, "weapon")], grades: [grade]);

        // Record.Exception returns null when nothing is thrown, which lets one body serve both the
        // loading and the failing cases.
        var error = Record.Exception(() => new ItemData_Manager());

        if (loads)
        {
            Assert.Null(error);
        }
        else
        {
            var loadError = Assert.IsType<TableLoadException>(error);
            Assert.Equal(("Item_Grade", 2, "ACTIVE_STAT", cell), (loadError.Table, loadError.Line, loadError.Column, loadError.Cell));
        }
    }

    // table whose header loses a stat column -> the table named in the load error
    [Theory]
    [InlineData("Item_Grade")]
    [InlineData("Item_Level")]
    public void A_missing_stat_column_stops_the_load(string table)
    {
        using var runtime = new Runtime(seed: 1);
        var texts = new Dictionary<string, string>
        {
            ["Item"] = "INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3\n",
            ["Item_Grade"] = "INDEX,PRICE,NEEDLEVEL,DECOUNT,ACTIVE_STAT," + string.Join(",", ItemStatNames.All) + "\n",
            ["Item_Level"] = "INDEX,PRICE,DECOUNT," + string.Join(",", ItemStatNames.All) + "\n",
        };
        // The comma goes with the name, so the header keeps no empty column. Only the chosen table
        // is changed, which ties the error to it.
        texts[table] = texts[table].Replace(",ADD_KNOCKBACK", "");
        using var tables = Util.UseTexts(texts);

        var error = Assert.Throws<TableLoadException>(() => new ItemData_Manager());

        Assert.Equal((table, "ADD_KNOCKBACK"), (error.Table, error.Column));
    }

    [Fact]
    public void A_repeated_item_key_stops_the_load()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = ItemFixture.Use([ItemFixture.Item(3, "weapon"), ItemFixture.Item(3, "armor")]);

        var error = Assert.Throws<TableLoadException>(() => new ItemData_Manager());

        Assert.Equal(("Item", 3, "INDEX"), (error.Table, error.Line, error.Column));
    }

    [Fact]
    public void Unknown_items_grades_and_levels_fail_naming_the_table()
    {
        using var runtime = new Runtime(seed: 1);
        // Two grade rows make 1 the last valid position, so asking for 2 is just past the end.
        using var tables = ItemFixture.Use([ItemFixture.Item(1, "weapon")], grades: [ItemFixture.Grade(0, 1), ItemFixture.Grade(1, 1)]);
        var items = new ItemData_Manager();

        Assert.Equal("Table \"Item\" has no row with INDEX 2.", Assert.Throws<KeyNotFoundException>(() => items.GetItemData(2)).Message);
        // Contains is used here because ArgumentOutOfRangeException can append the parameter name
        // and value to its message.
        Assert.Contains("Table \"Item_Grade\" has rows 0 to 1; there is no row 2.", Assert.Throws<ArgumentOutOfRangeException>(() => items.GetItemGradeData(2)).Message);
        // The item and the grade are valid, so only the negative level can cause the failure.
        Assert.Contains("Table \"Item_Level\"", Assert.Throws<ArgumentOutOfRangeException>(() => items.AddItemStat(1, -1, 0, new int[ItemStatNames.Count])).Message);
    }
}
