using System.Globalization;
using System.Text;

namespace DataGen;

/// <summary>
/// Builds one shipped table in memory and writes it as "&lt;name&gt;_CSV.csv": line feeds only, a final line feed,
/// UTF-8 without a byte-order mark. A cell holding a comma or a line break is a generator bug and stops the run.
/// </summary>
public sealed class CsvTableWriter(string name, params string[] columns)
{
    private readonly List<string[]> rows = [];

    public string Name { get; } = name;

    public int RowCount => rows.Count;

    public void Add(params object[] cells)
    {
        if (cells.Length != columns.Length)
        {
            throw new InvalidOperationException($"{Name}: a row has {cells.Length} cells for {columns.Length} columns.");
        }
        var text = new string[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            text[i] = Format(cells[i]);
            if (text[i].AsSpan().IndexOfAny(",\n\r") >= 0)
            {
                throw new InvalidOperationException($"{Name}: column {columns[i]} holds a comma or line break: {text[i]}");
            }
        }
        rows.Add(text);
    }

    public void Write(string folder)
    {
        var builder = new StringBuilder();
        builder.Append(string.Join(',', columns)).Append('\n');
        foreach (var row in rows)
        {
            builder.Append(string.Join(',', row)).Append('\n');
        }
        File.WriteAllText(Path.Combine(folder, Name + "_CSV.csv"), builder.ToString(), new UTF8Encoding(false));
    }

    private static string Format(object cell) => cell switch
    {
        bool flag => flag ? "TRUE" : "FALSE",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };
}
