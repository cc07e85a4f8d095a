/*
 * Lists the trainings, prices their levels and exports them as a data table and a name table.
 * Price gives the cost of one level, CostTo adds those up, and Tables writes the raw row values,
 * not computed prices.
 */
namespace DataGen;

/// <summary>The eight team-wide trainings, in key order (key 8 must be the wave limit).</summary>
public static class Training
{
    /// <summary>
    /// PriceUp is a percentage per level: 110 makes each level cost 1.1 times the one before.
    /// PriceValue is the price of the first level.
    /// </summary>
    public sealed record Row(int Index, string Name, string PriceType, long PriceValue, int PriceUp, string Effect, int Value, int MaxLv, LocalText Shown);

    public static readonly IReadOnlyList<Row> All =
    [
        new(1, "Strength", "MONEY", 300, 110, "ATK", 10, 100, new("근력 단련", "Strength")),
        new(2, "Fury", "MONEY", 1_000, 108, "ATKRATE", 2, 150, new("분노 수련", "Fury")),
        new(3, "Agility", "JEM", 20, 115, "ATK_SPEED", 1, 40, new("민첩 훈련", "Agility")),
        new(4, "Precision", "BOOK", 5, 115, "CRIRATE", 1, 30, new("정밀 사격", "Precision")),
        new(5, "Ferocity", "MONEY", 2_000, 110, "CRIDAMAGE", 5, 80, new("맹렬함", "Ferocity")),
        new(6, "Fortune", "JEM", 30, 115, "ENEMYBONUS", 2, 50, new("행운", "Fortune")),
        new(7, "Masonry", "MONEY", 500, 110, "WALL_HP", 200, 100, new("성벽 보강", "Masonry")),
        new(8, "Endurance", "BOOK", 20, 200, "REPEATCOUNT", 1, 5, new("지구력", "Endurance")),
    ];

    /// <summary>Price of the next level, as the game computes it: value × (up/100)^level, truncated.</summary>
    public static long Price(Row row, int level) => (long)(row.PriceValue * Math.Pow(row.PriceUp * 0.01, level));

    /// <summary>
    /// Total price from level 0 up to the given level, 0 for level 0. Each price is truncated
    /// before it is added, so a closed formula could differ. Endurance to level 5 costs 20 + 40 +
    /// 80 + 160 + 320 = 620. MaxLv is not checked here.
    /// </summary>
    public static long CostTo(Row row, int level)
    {
        long sum = 0;
        for (int l = 0; l < level; l++)
        {
            sum += Price(row, l);
        }
        return sum;
    }

    public static IEnumerable<CsvTableWriter> Tables()
    {
        var table = new CsvTableWriter("Traning", "INDEX", "NAME", "PRICE_TYPE", "PRICE_VALUE", "PRICE_UP", "EFFECTTYPE", "VALUE", "MAXLV");
        var names = LocalText.NewTable("string_TraningName");
        foreach (var row in All)
        {
            table.Add(row.Index, row.Name, row.PriceType, row.PriceValue, row.PriceUp, row.Effect, row.Value, row.MaxLv);
            row.Shown.AddTo(names, row.Index, row.Name);
        }
        return [table, names];
    }
}
