using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>The training table, read whole when created; rows are walked by position, which matches the player's saved levels.</summary>
public sealed class TraningData_Manager
{
    private const string table_name = "Traning";
    private const string price_column = "PRICE_VALUE";

    private static readonly EnumNames<TraningData.PriceType> price_types = new();
    private static readonly EnumNames<TraningData.EffectType> effect_types = new();

    private readonly RowStore<TraningData> rows = RowStore<TraningData>.Load(table_name,
        ["INDEX", "NAME", "PRICE_TYPE", price_column, "PRICE_UP", "EFFECTTYPE", "VALUE", "MAXLV"], Read, static traning => traning.index);

    public IReadOnlyList<TraningData> traningDataList => rows.Rows;

    /// <summary>Training key → position in <see cref="traningDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => rows.Index;

    public TraningData GetTraningData(int i) => rows.Get(i);

    // a negative price would pay the player for buying, so it is clamped to 0; a price too large
    // for 64 bits is clamped to the largest one rather than stopping the game
    private static long PriceValue(CsvRow row)
    {
        long price = row.SaturatingLong(price_column, out bool saturated);
        if (price < 0)
        {
            Clamped(row, row.Text(price_column), 0);
            return 0;
        }
        if (saturated)
        {
            Clamped(row, row.Text(price_column), price);
        }
        return price;
    }

    private static void Clamped(CsvRow row, string cell, long price) =>
        Log.Warning($"Table \"{table_name}\" line {row.Line}: {price_column} \"{cell}\" is not a usable price; it is read as {price}.");

    private static TraningData Read(CsvRow row, TraningData? previous) => new()
    {
        index = row.Int("INDEX"),
        name = row.Text("NAME"),
        priceType = price_types.Read(row, "PRICE_TYPE"),
        priceValue = PriceValue(row),
        priceUp = row.Int("PRICE_UP"),
        effectType = effect_types.Read(row, "EFFECTTYPE"),
        value = row.Int("VALUE"),
        maxLv = row.Int("MAXLV"),
    };
}
