/*
 * Checks the four currency totals in three places: DataManager.playerData, the text shown in the
 * running game, and the saved data that DataManager.Load reads back. Each test starts its own
 * GoodsGame with preset goods and changes them through UI_Goods.instance. The Update and Amount
 * helpers turn a currency name into the matching call or field, so one theory body can serve all
 * four currencies.
 */
using System.Globalization;
using Stonewatch.Meta;
using Stonewatch.Player;

namespace Stonewatch.Tests.Meta;

public sealed class UI_GoodsTests
{
    private static readonly string[] currencies = ["Money", "Jem", "Book", "Hammer"];

    [Fact]
    public void Spending_all_30_gems_leaves_0_shown_and_saved()
    {
        using var game = GoodsGame.Start(goods => goods.Jem = 30);
        Assert.Equal("30", game.Amount("Jem"));

        Assert.True(UI_Goods.instance.UpdateJem(-30));

        Assert.Equal("0", game.Amount("Jem"));
        Assert.Equal(0, DataManager.Load().Value!.goods.Jem);
    }

    [Theory]
    [InlineData("Money")]    // each twin must change its own currency and label, not a neighbour's
    [InlineData("Jem")]
    [InlineData("Book")]
    [InlineData("Hammer")]
    public void A_spend_that_cannot_be_covered_changes_nothing_and_a_covered_one_only_its_currency(string currency)
    {
        using var game = GoodsGame.Start(goods => (goods.Money, goods.Jem, goods.Book, goods.Hammer) = (100, 100, 100, 100));

        // One more than the 100 held, so this is the smallest spend that has to be refused.
        Assert.False(Update(currency, -101));
        Assert.All(currencies, c => Assert.Equal(100, Amount(c)));
        Assert.All(currencies, c => Assert.Equal("100", game.Amount(c)));
        Assert.False(DataManager.HasPlayerFile, "a refused spend saved the player state");
        Assert.True(game.Runtime.Log.Contains($"Refused a change of -101 {currency}"));

        Assert.True(Update(currency, -40));
        Assert.All(currencies, c => Assert.Equal(c == currency ? 60 : 100, Amount(c)));
        Assert.Equal("60", game.Amount(currency));
        var saved = DataManager.Load().Value!.goods;
        // Saved data is compared with one neighbour: Jem when Money was spent, Money otherwise.
        Assert.Equal((60, 100), (Amount(currency, saved), Amount(currency == "Money" ? "Jem" : "Money", saved)));
    }

    [Fact]
    public void Amounts_are_grouped_by_commas_whatever_the_machine_language()
    {
        var machine = CultureInfo.CurrentCulture;
        // The finally block restores the old culture even when an assertion throws, so German
        // formatting can't leak into later tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");   // groups with dots: 1.234.567
        try
        {
            using var game = GoodsGame.Start(goods => goods.Money = 1234567);
            Assert.Equal("1,234,567", game.Amount("Money"));

            UI_Goods.instance.UpdateMoney(1000);
            Assert.Equal("1,235,567", game.Amount("Money"));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void A_gain_past_the_largest_amount_stops_there()
    {
        // There is room for 5 more and the gain is 10. Plain long addition would wrap round to a
        // negative amount, so the total has to stop at long.MaxValue.
        using var game = GoodsGame.Start(goods => goods.Hammer = long.MaxValue - 5);

        Assert.True(UI_Goods.instance.UpdateHammer(10));

        Assert.Equal(long.MaxValue, DataManager.playerData.goods.Hammer);
        Assert.Equal("9,223,372,036,854,775,807", game.Amount("Hammer"));
    }

    /// <summary>
    /// The last arm takes every other name as Hammer, so a misspelt currency would test Hammer
    /// instead of failing.
    /// </summary>
    private static bool Update(string currency, long value) => currency switch
    {
        "Money" => UI_Goods.instance.UpdateMoney(value),
        "Jem" => UI_Goods.instance.UpdateJem(value),
        "Book" => UI_Goods.instance.UpdateBook(value),
        _ => UI_Goods.instance.UpdateHammer(value),
    };

    private static long Amount(string currency) => Amount(currency, DataManager.playerData.goods);

    private static long Amount(string currency, PlayerData.Goods goods) => currency switch
    {
        "Money" => goods.Money,
        "Jem" => goods.Jem,
        "Book" => goods.Book,
        _ => goods.Hammer,
    };
}
