/*
 * Checks how the level, star, upgrade and awakening tables turn their text rows into growth steps.
 * Each test first puts a small table text in place through Use, then builds the matching manager,
 * which reads that text in its constructor, so the order cannot be swapped. The first tests pin
 * down which columns are running totals and which stay as written in the row. The theories at the
 * end share one set of headers and loaders, so the four tables are held to the same errors for
 * repeated, unknown and missing entries.
 */
using Stonewatch.Data;

namespace Stonewatch.Tests.Data.Heroes;

public sealed class GrowthTableTests
{
    private static IDisposable Use(string table, params string[] lines) =>
        Util.UseTexts(new Dictionary<string, string> { [table] = string.Join('\n', lines) + "\n" });

    [Fact]
    public void Level_bonuses_are_running_totals_and_prices_are_not()
    {
        using var _ = Use("Level",
            "INDEX,PRICE,ADD_ATK,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "1,100,5,1,0,2",
            "2,6000000000,5,1,1,0",   // a price past the 32-bit range
            "3,0,10,0,1,3");

        var levels = new LevelData_Manager();

        // Each step holds the sum of its own cell and those above it: 5, 5+5=10, 10+10=20.
        Assert.Equal([5, 10, 20], levels.levelDataList.Select(l => l.addAtk));
        Assert.Equal([1, 2, 2], levels.levelDataList.Select(l => l.addAtkSpeed));
        Assert.Equal([0, 1, 2], levels.levelDataList.Select(l => l.addCriRate));
        Assert.Equal([2, 2, 5], levels.levelDataList.Select(l => l.addCriDamage));
        Assert.Equal([100L, 6000000000L, 0L], levels.levelDataList.Select(l => l.price));
    }

    [Fact]
    public void Rows_out_of_key_order_still_sum_in_file_order()
    {
        using var _ = Use("Level",
            "INDEX,PRICE,ADD_ATK,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "3,0,1,0,0,0",
            "1,0,10,0,0,0",
            "2,0,100,0,0,0");

        var levels = new LevelData_Manager();

        // The total follows the rows, not the keys: key 3 comes first with 1, key 1 then has
        // 1+10=11, and key 2 has 11+100=111.
        Assert.Equal((1, 11, 111), (levels.GetLevelData(3).addAtk, levels.GetLevelData(1).addAtk, levels.GetLevelData(2).addAtk));
        // Dic_Index gives a place in the list, and key 2 sits in the third row, place 2.
        Assert.Equal(2, levels.Dic_Index[2]);
    }

    [Fact]
    public void Star_steps_total_their_pieces_in_need_total_star_and_keep_each_step_in_need_star()
    {
        using var _ = Use("Star",
            "INDEX,NEED_STAR,PRICE,ADD_ATK_RATE,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "0,1,500,10,0,1,5",
            "1,2,900,10,2,0,5",
            "2,3,0,20,2,1,0");

        var stars = new StarData_Manager();

        Assert.Equal([1, 2, 3], stars.starDataList.Select(s => s.needStar));
        // Stars needed add up from the first step: 1, 1+2=3, 3+3=6, while needStar keeps the row's
        // own cell.
        Assert.Equal([1, 3, 6], stars.starDataList.Select(s => s.needTotalStar));
        Assert.Equal([500, 900, 0], stars.starDataList.Select(s => s.price));
        Assert.Equal([10, 20, 40], stars.starDataList.Select(s => s.addAtkRate));
        var last = stars.GetStarData(2);
        Assert.Equal((4, 2, 10), (last.addAtkSpeed, last.addCriRate, last.addCriDamage));
    }

    [Fact]
    public void Upgrade_steps_sum_their_bonuses_but_not_price_or_needed_level()
    {
        using var _ = Use("Upgrade",
            "INDEX,PRICE,NEED_LEVEL,ADD_ATK,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "0,50,10,20,1,2,3",
            "1,0,20,30,1,2,3");

        var last = new UpgradeData_Manager().GetUpgradeData(1);

        // Price 0 and level 20 are the second row's own cells; attack is 20+30=50 and the other
        // bonuses are doubled because both rows repeat them.
        Assert.Equal((0, 20, 50, 2, 4, 6), (last.price, last.needLevel, last.addAtk, last.addAtkSpeed, last.addCriRate, last.addCriDamage));
    }

    [Fact]
    public void Awakening_steps_sum_their_bonuses_but_not_price()
    {
        using var _ = Use("Awake",
            "INDEX,PRICE,ADD_ATK_RATE,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "0,3,5,1,1,10",
            "1,0,15,1,0,10");

        var last = new AwakeData_Manager().GetAwakeData(1);

        Assert.Equal((0, 20, 2, 1, 20), (last.price, last.addAtkRate, last.addAtkSpeed, last.addCriRate, last.addCriDamage));
    }

    [Fact]
    public void A_running_total_past_the_32_bit_range_stops_the_load()
    {
        using var _ = Use("Awake",
            "INDEX,PRICE,ADD_ATK_RATE,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE",
            "0,3,2000000000,0,0,0",
            "1,0,2000000000,0,0,0");

        var error = Assert.Throws<TableLoadException>(() => new AwakeData_Manager());

        Assert.Equal((3, "ADD_ATK_RATE"), (error.Line, error.Column));
    }

    // table -> its header and a constructor that reads it
    public static TheoryData<string, string, Func<object>> Tables => new()
    {
        { "Level", "INDEX,PRICE,ADD_ATK,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE", () => new LevelData_Manager().GetLevelData(9) },
        { "Upgrade", "INDEX,PRICE,NEED_LEVEL,ADD_ATK,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE", () => new UpgradeData_Manager().GetUpgradeData(9) },
        { "Star", "INDEX,NEED_STAR,PRICE,ADD_ATK_RATE,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE", () => new StarData_Manager().GetStarData(9) },
        { "Awake", "INDEX,PRICE,ADD_ATK_RATE,ADD_ATK_SPEED,ADD_CRI_RATE,ADD_CRI_DAMAGE", () => new AwakeData_Manager().GetAwakeData(9) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_repeated_index_stops_the_load(string table, string header, Func<object> loadAndLookUp)
    {
        // Key 1 followed by a 0 for each remaining column, so the row fits whichever header is
        // passed; six columns give "1,0,0,0,0,0".
        string row = "1" + string.Concat(Enumerable.Repeat(",0", header.Split(',').Length - 1));
        using var _ = Use(table, header, row, row);

        var error = Assert.Throws<TableLoadException>(loadAndLookUp);

        Assert.Equal((table, 3, "INDEX"), (error.Table, error.Line, error.Column));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Looking_up_an_unknown_step_names_the_key_and_the_table(string table, string header, Func<object> loadAndLookUp)
    {
        string row = "1" + string.Concat(Enumerable.Repeat(",0", header.Split(',').Length - 1));
        // With a single row of key 1 the load succeeds, so the exception comes from the lookup of
        // key 9 inside the delegate.
        using var _ = Use(table, header, row);

        var error = Assert.Throws<KeyNotFoundException>(loadAndLookUp);

        Assert.Equal($"Table \"{table}\" has no row with INDEX 9.", error.Message);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_growth_column_is_required(string table, string header, Func<object> loadAndLookUp)
    {
        foreach (var column in header.Split(','))
        {
            // The text is a header without rows, so the missing column has to be noticed from the
            // header alone. The using ends with each pass, before the next column is dropped.
            using var _ = Use(table, string.Join(',', header.Split(',').Where(c => c != column)));

            var error = Assert.Throws<TableLoadException>(loadAndLookUp);

            Assert.Equal(column, error.Column);
        }
    }
}
