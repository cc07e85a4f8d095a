using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// Buying training levels: each row of the training table, by position, has a level in
/// <see cref="PlayerData.traningCounts"/> and one currency fixed by the row. A refusal names its Message table entry
/// and changes nothing; a purchase raises the level and takes the price from the goods; the caller saves.
/// </summary>
public static class TrainingPurchase
{
    public const int AtMaxLevel = 18;

    /// <summary>The level of the row at <paramref name="position"/>; a loaded save holds one per table row.</summary>
    public static int Level(PlayerData player, int position) => player.traningCounts[position];

    /// <summary>A row with a cap is done once the level reaches it; a level past the cap (a hand-edited save) counts as done too.</summary>
    public static bool IsAtMax(TraningData row, int level) => row.maxLv > 0 && level >= row.maxLv;

    public static long Price(TraningData row, int level) => row.PriceAt(level);

    /// <summary>The bonus the row gives now: level × value, as the battle's training block holds it.</summary>
    public static long TotalEffect(TraningData row, int level) => (long)level * row.value;

    /// <summary>What one more level adds.</summary>
    public static long StepEffect(TraningData row) => row.value;

    public static OperationResult Buy(PlayerData player, int position)
    {
        var row = GameTables.instance.TraningData_Manager.traningDataList[position];
        int level = Level(player, position);
        if (IsAtMax(row, level) || level == int.MaxValue)
        {
            return OperationResult.Refused(AtMaxLevel);
        }
        long price = Price(row, level);
        var currency = Currency(row);
        if (!player.goods.TryAdd(currency, -price))
        {
            return OperationResult.Refused(ShortOf(currency));
        }
        player.traningCounts[position] = level + 1;
        return OperationResult.Paid(currency, price);
    }

    /// <summary>The currency <paramref name="row"/>'s levels are paid in.</summary>
    public static GoodsKind Currency(TraningData row) => row.priceType switch
    {
        TraningData.PriceType.JEM => GoodsKind.Jem,
        TraningData.PriceType.BOOK => GoodsKind.Book,
        _ => GoodsKind.Money,
    };

    private static int ShortOf(GoodsKind currency) => currency switch
    {
        GoodsKind.Jem => HeroGrowth.ShortOfJem,
        GoodsKind.Book => HeroGrowth.ShortOfBook,
        _ => HeroGrowth.ShortOfMoney,
    };
}
