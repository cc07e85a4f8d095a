namespace Stonewatch.Data;

/// <summary>A table's rows in file order and <c>Dic_Index</c> from each row's key to its position; the store behind the keyed table managers.</summary>
internal sealed class RowStore<TRow>(string table)
    where TRow : class
{
    private readonly List<TRow> rows = [];
    private readonly Dictionary<int, int> index = [];

    /// <summary>
    /// Reads a whole table into a store: its columns are checked first, then each row is made by
    /// <paramref name="read"/> (handed the row before it, null for the first, for running totals) and keyed by
    /// <paramref name="keyOf"/>.
    /// </summary>
    public static RowStore<TRow> Load(string table, string[] columns, Func<CsvRow, TRow?, TRow> read, Func<TRow, int> keyOf)
    {
        var csv = CsvTable.Load(table);
        csv.Require(columns);
        var store = new RowStore<TRow>(table);
        TRow? previous = null;
        for (int i = 0; i < csv.RowCount; i++)
        {
            var row = csv[i];
            var data = read(row, previous);
            store.Add(row, keyOf(data), data);
            previous = data;
        }
        return store;
    }

    public IReadOnlyList<TRow> Rows => rows;

    public IReadOnlyDictionary<int, int> Index => index;

    /// <summary>Keys the row before appending it, so its position is the row count at that moment; a repeated key is a load error.</summary>
    public void Add(CsvRow row, int key, TRow value)
    {
        row.AddKey(index, key, rows.Count);
        rows.Add(value);
    }

    /// <summary>The row keyed <paramref name="key"/>; there is no fallback row, so an unknown key is an error naming the table.</summary>
    public TRow Get(int key) =>
        index.TryGetValue(key, out int position)
            ? rows[position]
            : throw new KeyNotFoundException($"Table \"{table}\" has no row with INDEX {key}.");
}
