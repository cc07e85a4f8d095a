/*
 * Checks how StageData_Manager turns the Stage table into stage records and which tables it
 * refuses. Each test creates a Runtime, installs a table through StageFixture and then constructs
 * the manager, which loads in its constructor; that order matters because the manager reads
 * whatever text is installed at that moment. Rows override only the cells a test is about, and the
 * fixture fills the rest with valid values. The using declarations are disposed in reverse, so the
 * table replacement ends before the runtime does.
 */
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Stages;

public sealed class StageData_ManagerTests
{
    // STAGE_TYPE cell -> stage type
    [Theory]
    [InlineData("Default", StageData.StageType.Default)]
    [InlineData("Boss", StageData.StageType.Boss)]
    [InlineData("Dungeon_Weapon", StageData.StageType.Dungeon_Weapon)]
    [InlineData("Dungeon_Helmet", StageData.StageType.Dungeon_Helmet)]
    [InlineData("Dungeon_Armor", StageData.StageType.Dungeon_Armor)]
    public void Stage_type_cells_map_by_exact_name(string cell, StageData.StageType expected)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = StageFixture.Use(StageFixture.Row(7, ("STAGE_TYPE", cell)));

        Assert.Equal(expected, new StageData_Manager().GetStageData(7).stageType);
        // An empty log shows that the cell matched as written and was not repaired to some other
        // type.
        Assert.Empty(runtime.Log.Entries);
    }

    // DIFFICULTY cell -> difficulty
    [Theory]
    [InlineData("Normal", StageData.Difficulty.Normal)]
    [InlineData("Hard", StageData.Difficulty.Hard)]
    [InlineData("VeryHard", StageData.Difficulty.VeryHard)]
    [InlineData("Hell", StageData.Difficulty.Hell)]
    [InlineData("Abyss", StageData.Difficulty.Abyss)]
    [InlineData("Ancient", StageData.Difficulty.Ancient)]
    public void Difficulty_cells_map_by_exact_name(string cell, StageData.Difficulty expected)
    {
        using var runtime = new Runtime(seed: 1);
        // Key 1 is used for every difficulty: the manager does not demand the thousands numbering
        // that the shipped table follows.
        using var tables = StageFixture.Use(StageFixture.Row(1, ("DIFFICULTY", cell)));

        Assert.Equal(expected, new StageData_Manager().GetStageData(1).difficulty);
        Assert.Empty(runtime.Log.Entries);
    }

    // hundredths cell -> seconds or speed factor
    [Theory]
    [InlineData("150", 1.5f)]
    [InlineData("75", 0.75f)]
    [InlineData(" 0 ", 0f)]
    [InlineData("10", 0.099999994f)]   // single precision: 10 × 0.01f, not the float nearest 0.1
    public void Speed_columns_are_hundredths_in_single_precision(string cell, float expected)
    {
        using var runtime = new Runtime(seed: 1);
        // The same cell goes into all three hundredths columns, so one case checks each
        // conversion. The padded " 0 " shows that surrounding spaces are accepted.
        using var tables = StageFixture.Use(StageFixture.Row(1, ("SPAWN_DELAY", cell), ("ENEMY_ATK_SPEED", cell), ("BOSS_ATK_SPEED", cell)));

        var stage = new StageData_Manager().GetStageData(1);

        // Compared without a tolerance on purpose. 10 * 0.01f rounds to 0.099999994f, whereas 10 /
        // 100f gives 0.1f, so replacing the multiplication by a division would fail here.
        Assert.Equal(expected, stage.spawnDelay);
        Assert.Equal(expected, stage.enemyAtkSpeed);
        Assert.Equal(expected, stage.bossAtkSpeed);
    }

    [Fact]
    public void Every_column_lands_in_its_own_field()
    {
        using var runtime = new Runtime(seed: 1);
        var cells = new (string, string)[StageFixture.Columns.Length];
        for (int c = 0; c < cells.Length; c++)
        {
            // Each cell holds its column position plus one, so STAGE_NUM at position 3 gets 4. As
            // the values differ, a field filled from the wrong column shows.
            cells[c] = (StageFixture.Columns[c], (c + 1).ToString());
        }
        // Positions 1 and 2 are DIFFICULTY and STAGE_TYPE, which take names, so their numbers are
        // replaced.
        cells[1].Item2 = "Hell";
        cells[2].Item2 = "Dungeon_Armor";
        cells[7].Item2 = "9000000000";   // hit points need 64 bits
        using var tables = StageFixture.Use(StageFixture.Row(1, cells));

        var s = new StageData_Manager().GetStageData(1);

        // The gaps in the sequence are the columns checked separately below: 2 and 3 are names, 6,
        // 10 and 14 are hundredths, 8 and 12 are hit points. ITEMTYPE, numbered 27, lands in item.
        Assert.Equal(
            [1, 4, 5, 7, 9, 11, 13, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32],
            new[]
            {
                s.index, s.stageNum, s.spawnCount, s.enemyIndex, s.enemyAtk, s.bossIndex, s.bossAtk,
                s.enemyMoney, s.enemyJem, s.enemyBook, s.enemyHammer, s.clearMoney, s.clearJem, s.clearBook, s.clearHammer,
                s.adMoney, s.adJem, s.adBook, s.adHammer, s.item,
                s.item_Grade_0, s.item_Grade_1, s.item_Grade_2, s.item_Grade_3, s.item_Grade_4,
            });
        Assert.Equal((StageData.Difficulty.Hell, StageData.StageType.Dungeon_Armor), (s.difficulty, s.stageType));
        // 9,000,000,000 is beyond the int maximum of 2,147,483,647; BOSS_HP keeps its position
        // number, 12.
        Assert.Equal((9_000_000_000L, 12L), (s.enemyHP, s.bossHP));
        // SPAWN_DELAY holds 6, giving 0.06. A tolerance is enough here, since the point is which
        // column was read and not how it was rounded.
        Assert.Equal(0.06f, s.spawnDelay, 1e-6f);
        Assert.Equal(0.10f, s.enemyAtkSpeed, 1e-6f);
        Assert.Equal(0.14f, s.bossAtkSpeed, 1e-6f);
    }

    [Fact]
    public void Rows_keep_file_order_and_are_found_by_key()
    {
        using var runtime = new Runtime(seed: 1);
        // The larger key is written first, so sorting by key would be noticed.
        using var tables = StageFixture.Use(StageFixture.Row(2005, ("STAGE_NUM", "5")), StageFixture.Row(1001, ("STAGE_NUM", "1")));

        var stages = new StageData_Manager();

        Assert.Equal([2005, 1001], [stages.stageDataList[0].index, stages.stageDataList[1].index]);
        Assert.Equal(1, stages.GetStageData(1001).stageNum);
        // The dictionary gives the list position: 1001 is the second row, so 1.
        Assert.Equal(1, stages.Dic_Index[1001]);
    }

    [Fact]
    public void An_unknown_stage_key_fails_naming_the_key_and_the_table()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = StageFixture.Use(StageFixture.Row(1));

        // Loading and lookup both run inside the lambda, but Assert.Throws wants this exact type,
        // so a TableLoadException from the load would not pass.
        var error = Assert.Throws<KeyNotFoundException>(() => new StageData_Manager().GetStageData(99));

        Assert.Equal("Table \"Stage\" has no row with INDEX 99.", error.Message);
    }

    // a broken table -> words of the load error
    [Theory]
    [InlineData("ITEMTYPE", "", "column \"ITEMTYPE\"")]            // the unused column is still required and converted
    [InlineData("ENEMY_HP", "lots", "column \"ENEMY_HP\"")]
    [InlineData("SPAWN_DELAY", "0.75", "column \"SPAWN_DELAY\"")]  // hundredths are whole numbers
    public void Bad_number_cells_stop_the_load(string column, string cell, string expected)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = StageFixture.Use(StageFixture.Row(1, (column, cell)));

        var error = Assert.Throws<TableLoadException>(() => new StageData_Manager());

        Assert.Contains("Table \"Stage\" line 2", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_missing_column_stops_the_load_even_with_no_rows()
    {
        using var runtime = new Runtime(seed: 1);
        // The name is removed together with its leading comma, leaving 31 well-formed columns. The
        // text is installed directly because StageFixture.Use writes the full header.
        string header = string.Join(",", StageFixture.Columns).Replace(",ITEMTYPE", "");
        // With no rows there is no cell to convert, so the error can come only from checking the
        // header.
        using var tables = Util.UseTexts(new Dictionary<string, string> { ["Stage"] = header + "\n" });

        var error = Assert.Throws<TableLoadException>(() => new StageData_Manager());

        Assert.Contains("\"ITEMTYPE\"", error.Message);
    }

    [Fact]
    public void A_repeated_stage_key_stops_the_load_at_the_second_row()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = StageFixture.Use(StageFixture.Row(4), StageFixture.Row(5), StageFixture.Row(4));

        var error = Assert.Throws<TableLoadException>(() => new StageData_Manager());

        Assert.Contains("line 4", error.Message);
    }
}
