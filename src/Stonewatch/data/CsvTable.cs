namespace Stonewatch.Data;

/// <summary>
/// One comma-separated table: a header line of unique column names, then data rows in file order. Lines end at a
/// line feed; one carriage return before it and a byte-order mark at the start are dropped, and a last row without
/// a final line feed is still read. Cells are never trimmed and cannot contain commas.
/// </summary>
public sealed class CsvTable
{
    [ThreadStatic] private static IReadOnlyDictionary<string, CsvTable>? reused;

    private readonly string[][] rows;
    private readonly int[] lineNumbers;

    private CsvTable(string name, Dictionary<string, int> columns, string[][] rows, int[] lineNumbers)
    {
        Name = name;
        Columns = columns;
        this.rows = rows;
        this.lineNumbers = lineNumbers;
    }

    public string Name { get; }

    /// <summary>Column name → 0-based position.</summary>
    public IReadOnlyDictionary<string, int> Columns { get; }

    public int RowCount => rows.Length;

    public CsvRow this[int index] => new(this, rows[index], lineNumbers[index]);

    /// <summary>Reads the table "Datas/" + name + "_CSV" from the current source; a missing table is a load error.</summary>
    public static CsvTable Load(string name) =>
        reused is { } parsed && parsed.TryGetValue(name, out var table)
            ? table
            : Parse(name, Util.LoadCSV(name) ?? throw new TableLoadException(name, 0, null, null, $"the table is missing ({Util.AssetPath(name)})."));

    /// <summary>
    /// Until disposed, <see cref="Load"/> on this thread answers with the tables of <paramref name="parsed"/>, parsed
    /// from the current source already, instead of reading them again.
    /// </summary>
    internal static IDisposable Reuse(IReadOnlyDictionary<string, CsvTable> parsed)
    {
        var previous = reused;
        reused = parsed;
        return new Restore(previous);
    }

    public static CsvTable Parse(string name, string text)
    {
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        var lines = text.Split('\n');
        int count = lines.Length;
        // the piece after the final line feed is empty in a well-ended file; a last row without one still counts
        if (count > 0 && lines[count - 1].Length == 0)
        {
            count--;
        }
        if (count == 0)
        {
            throw new TableLoadException(name, 0, null, null, "the table is empty (no header line).");
        }
        var columns = Util.MakeDataDic(name, StripReturn(lines[0]));
        var rows = new string[count - 1][];
        var lineNumbers = new int[count - 1];
        for (int i = 1; i < count; i++)
        {
            rows[i - 1] = StripReturn(lines[i]).Split(',');
            lineNumbers[i - 1] = i + 1;
        }
        return new CsvTable(name, columns, rows, lineNumbers);
    }

    /// <summary>Fails unless every named column is in the header.</summary>
    public void Require(params string[] names)
    {
        foreach (var column in names)
        {
            if (!Columns.ContainsKey(column))
            {
                throw new TableLoadException(Name, 1, column, null, "the column is missing from the header.");
            }
        }
    }

    internal int PositionOf(string column) =>
        Columns.TryGetValue(column, out int position)
            ? position
            : throw new TableLoadException(Name, 1, column, null, "the column is missing from the header.");

    private static string StripReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;

    private sealed class Restore(IReadOnlyDictionary<string, CsvTable>? previous) : IDisposable
    {
        public void Dispose() => reused = previous;
    }
}
