using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Training;

public sealed class TraningData_ManagerTests
{
    private const string header = "INDEX,NAME,PRICE_TYPE,PRICE_VALUE,PRICE_UP,EFFECTTYPE,VALUE,MAXLV";

    // PRICE_TYPE cell -> currency; never logged
    [Theory]
    [InlineData("BOOK", TraningData.PriceType.BOOK)]
    [InlineData("JEM", TraningData.PriceType.JEM)]
    [InlineData("MONEY", TraningData.PriceType.MONEY)]
    public void Price_type_cells_map_by_exact_name(string cell, TraningData.PriceType expected)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use($"1,Atk,{cell},100,100,ATK,1,0");

        Assert.Equal(expected, new TraningData_Manager().GetTraningData(1).priceType);
        Assert.Empty(runtime.Log.Entries);
    }

    // EFFECTTYPE cell -> effect; never logged
    [Theory]
    [InlineData("ATK", TraningData.EffectType.ATK)]
    [InlineData("ATKRATE", TraningData.EffectType.ATKRATE)]
    [InlineData("ATK_SPEED", TraningData.EffectType.ATK_SPEED)]
    [InlineData("CRIRATE", TraningData.EffectType.CRIRATE)]
    [InlineData("CRIDAMAGE", TraningData.EffectType.CRIDAMAGE)]
    [InlineData("SKILLRATE", TraningData.EffectType.SKILLRATE)]
    [InlineData("ENEMYBONUS", TraningData.EffectType.ENEMYBONUS)]
    [InlineData("WALL_HP", TraningData.EffectType.WALL_HP)]
    [InlineData("REPEATCOUNT", TraningData.EffectType.REPEATCOUNT)]
    public void Effect_type_cells_map_by_exact_name(string cell, TraningData.EffectType expected)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use($"1,X,MONEY,100,100,{cell},1,0");

        Assert.Equal(expected, new TraningData_Manager().GetTraningData(1).effectType);
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Rows_keep_file_order_and_every_column_lands_in_its_field()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use("2,Crit,JEM,5000000000,150,CRIRATE,3,20", "1,Atk,BOOK,7,100,ATK,2,0");

        var traning = new TraningData_Manager();
        var crit = traning.traningDataList[0];

        Assert.Equal(
            (2, "Crit", TraningData.PriceType.JEM, 5_000_000_000L, 150, TraningData.EffectType.CRIRATE, 3, 20),
            (crit.index, crit.name, crit.priceType, crit.priceValue, crit.priceUp, crit.effectType, crit.value, crit.maxLv));
        Assert.Same(traning.traningDataList[1], traning.GetTraningData(1));
        Assert.Equal(1, traning.Dic_Index[1]);
    }

    // PRICE_VALUE cell -> price of the first level (never negative), and whether the clamp is logged
    [Theory]
    [InlineData("250", 250L, false)]
    [InlineData(" 9223372036854775807 ", long.MaxValue, false)]   // the largest price still fits
    [InlineData("-5", 0L, true)]                                  // a negative price would pay the buyer
    [InlineData("99999999999999999999", long.MaxValue, true)]     // beyond 64 bits: clamped, not a load error
    [InlineData("-99999999999999999999", 0L, true)]
    public void First_level_prices_are_clamped_into_zero_to_the_largest_64_bit_price(string cell, long expected, bool logged)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use($"1,Atk,MONEY,{cell},100,ATK,1,0");

        Assert.Equal(expected, new TraningData_Manager().GetTraningData(1).priceValue);
        Assert.Equal(logged, runtime.Log.Contains("Table \"Traning\" line 2: PRICE_VALUE"));
    }

    // price value, growth in per cent, level -> price of the next level
    [Theory]
    [InlineData(1000L, 100, 0, 1000L)]                  // level 0 costs the first price
    [InlineData(1000L, 100, 30, 1000L)]                 // 100 per cent keeps the price
    [InlineData(1000L, 150, 2, 2250L)]                  // 150 per cent: ×1.5 per level
    [InlineData(1000L, 50, 3, 125L)]                    // below 100 each level is cheaper
    [InlineData(123456789L, 100, 0, 123456792L)]        // single precision: the first price carries float rounding
    [InlineData(1000L, 1000, 20, TraningData.PriceCap)] // beyond 64 bits: the cap, never a wrapped-around price
    [InlineData(1000L, -100, 1, TraningData.PriceCap)]  // a negative growth never makes a level pay out
    public void Level_prices_grow_in_single_precision_and_never_go_negative(long priceValue, int priceUp, int level, long expected)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use($"1,Atk,MONEY,{priceValue},{priceUp},ATK,1,0");

        Assert.Equal(expected, new TraningData_Manager().GetTraningData(1).PriceAt(level));
    }

    // a broken table -> the column named in the load error
    [Theory]
    [InlineData("1,Atk,MONEY,,100,ATK,1,0", "PRICE_VALUE")]   // an empty price is an error, not a clamp
    [InlineData("1,Atk,MONEY,1e3,100,ATK,1,0", "PRICE_VALUE")]
    [InlineData("1,Atk,MONEY,100,1.5,ATK,1,0", "PRICE_UP")]
    [InlineData("1,Atk,MONEY,100,100,ATK,1", "MAXLV")]        // a short row
    public void Bad_cells_stop_the_load_naming_the_column(string row, string column)
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use(row);

        var error = Assert.Throws<TableLoadException>(() => new TraningData_Manager());

        Assert.Equal(("Traning", 2, column), (error.Table, error.Line, error.Column));
    }

    [Fact]
    public void A_repeated_training_key_stops_the_load()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use("1,A,MONEY,1,100,ATK,1,0", "1,B,MONEY,1,100,ATK,1,0");

        var error = Assert.Throws<TableLoadException>(() => new TraningData_Manager());

        Assert.Equal(3, error.Line);
    }

    [Fact]
    public void An_unknown_training_key_fails_naming_the_key_and_the_table()
    {
        using var runtime = new Runtime(seed: 1);
        using var tables = Use("1,A,MONEY,1,100,ATK,1,0");

        var error = Assert.Throws<KeyNotFoundException>(() => new TraningData_Manager().GetTraningData(9));

        Assert.Equal("Table \"Traning\" has no row with INDEX 9.", error.Message);
    }

    private static IDisposable Use(params string[] rows) =>
        Util.UseTexts(new Dictionary<string, string> { ["Traning"] = header + "\n" + string.Join("\n", rows) + "\n" });
}
