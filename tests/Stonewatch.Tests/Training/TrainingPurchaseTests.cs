using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Tests.Player;

namespace Stonewatch.Tests.Training;

public sealed class TrainingPurchaseTests
{
    // first row Money with a cap of 2, then Jem, Book, and one with no cap
    private static readonly Dictionary<string, string> small_table = new()
    {
        ["Traning"] = """
            INDEX,NAME,PRICE_TYPE,PRICE_VALUE,PRICE_UP,EFFECTTYPE,VALUE,MAXLV
            1,Strength,MONEY,100,200,ATK,10,2
            2,Fury,JEM,20,100,ATKRATE,2,5
            3,Agility,BOOK,5,100,ATK_SPEED,1,5
            4,Precision,MONEY,7,100,CRIRATE,1,0
            5,Ferocity,MONEY,2000,110,CRIDAMAGE,5,80
            6,Fortune,JEM,30,115,ENEMYBONUS,2,50
            7,Masonry,MONEY,500,110,WALL_HP,200,100
            8,Endurance,BOOK,20,200,REPEATCOUNT,1,5
            """,
    };

    // price value, rise in per cent, level -> price of the next level
    [Theory]
    [InlineData(300L, 110, 0, 300L)]
    [InlineData(300L, 110, 1, 330L)]
    [InlineData(300L, 110, 2, 363L)]
    [InlineData(1000L, 100, 50, 1000L)]                                    // 100 % keeps the price
    [InlineData(1000L, 50, 3, 125L)]                                       // below 100 % each level is cheaper
    [InlineData(16777217L, 100, 0, 16777216L)]                             // the price is rounded to single precision first
    [InlineData(16777217L, 100, 9, 16777216L)]
    [InlineData(20L, 200, 5, 640L)]
    [InlineData(1000L, 1000, 40, TraningData.PriceCap)]                    // past 64 bits
    [InlineData(long.MaxValue, 100, 0, TraningData.PriceCap)]             // rounds up to 2^63, which does not fit
    [InlineData(9000000000000000000L, 100, 0, 9000000202358128640L)]       // still fits, with float rounding
    [InlineData(0L, 200, 10, 0L)]
    public void The_next_level_costs_the_first_price_times_the_rise_to_the_level_in_single_precision(long priceValue, int priceUp, int level, long price)
    {
        var row = new TraningData { priceValue = priceValue, priceUp = priceUp };

        Assert.Equal(price, TrainingPurchase.Price(row, level));
    }

    [Fact]
    public void Paying_exactly_the_rounded_price_succeeds_and_leaves_nothing()
    {
        using var fixture = PlayerFixture.With(new Dictionary<string, string>
        {
            ["Traning"] = small_table["Traning"].Replace("4,Precision,MONEY,7,", "4,Precision,MONEY,16777217,"),
        });
        var player = new PlayerData();
        player.goods.Money = 16777216;

        var result = TrainingPurchase.Buy(player, 3);

        Assert.Equal(OperationResult.Paid(GoodsKind.Money, 16777216), result);
        Assert.Equal(0, player.goods.Money);
        Assert.Equal(1, player.traningCounts[3]);
    }

    // row position, level, money, jem, book -> refusal
    [Theory]
    [InlineData(0, 2, 0L, 0L, 0L, 18)]             // at the cap, checked before the goods
    [InlineData(0, 7, 999999L, 0L, 0L, 18)]        // past the cap counts as at it
    [InlineData(0, 1, 199L, 999L, 999L, 7)]
    [InlineData(1, 0, 999L, 19L, 999L, 8)]
    [InlineData(2, 0, 999L, 999L, 4L, 12)]
    public void A_refused_purchase_names_its_message_and_changes_nothing(int position, int level, long money, long jem, long book, int message)
    {
        using var fixture = PlayerFixture.With(small_table);
        var player = new PlayerData();
        player.traningCounts[position] = level;
        (player.goods.Money, player.goods.Jem, player.goods.Book) = (money, jem, book);

        var result = TrainingPurchase.Buy(player, position);

        Assert.Equal(OperationResult.Refused(message), result);
        Assert.Equal(level, player.traningCounts[position]);
        Assert.Equal((money, jem, book), (player.goods.Money, player.goods.Jem, player.goods.Book));
    }

    // row position, level -> currency paid, price
    [Theory]
    [InlineData(0, 1, GoodsKind.Money, 200L)]
    [InlineData(1, 4, GoodsKind.Jem, 20L)]
    [InlineData(2, 0, GoodsKind.Book, 5L)]
    [InlineData(3, 5000, GoodsKind.Money, 7L)]      // no cap: any level can still be bought
    public void A_purchase_takes_the_price_in_the_rows_currency_and_raises_the_level(int position, int level, GoodsKind currency, long price)
    {
        using var fixture = PlayerFixture.With(small_table);
        var player = new PlayerData();
        player.traningCounts[position] = level;
        (player.goods.Money, player.goods.Jem, player.goods.Book) = (1000, 1000, 1000);

        var result = TrainingPurchase.Buy(player, position);

        Assert.Equal(OperationResult.Paid(currency, price), result);
        Assert.Equal(level + 1, player.traningCounts[position]);
        Assert.Equal(1000 - price, player.goods.Amount(currency));
    }

    [Theory]
    [InlineData(0, 0L)]
    [InlineData(3, 30L)]
    [InlineData(int.MaxValue, 21474836470L)]        // the total does not wrap
    public void The_total_effect_is_the_level_times_one_levels_effect(int level, long total)
    {
        var row = new TraningData { value = 10 };

        Assert.Equal(total, TrainingPurchase.TotalEffect(row, level));
        Assert.Equal(10, TrainingPurchase.StepEffect(row));
    }
}
