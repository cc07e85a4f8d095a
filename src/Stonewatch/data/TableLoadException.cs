namespace Stonewatch.Data;

/// <summary>A table that cannot be read: names the table, the file line, the column and the cell so the data can be fixed.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string table, int line, string? column, string? cell, string problem)
        : base(Describe(table, line, column, cell, problem))
    {
        Table = table;
        Line = line;
        Column = column;
        Cell = cell;
        Problem = problem;
    }

    public string Table { get; }

    /// <summary>1-based line of the file (the header is line 1); 0 when the problem is the whole table.</summary>
    public int Line { get; }

    public string? Column { get; }

    public string? Cell { get; }

    public string Problem { get; }

    internal static string Describe(string table, int line, string? column, string? cell, string problem)
    {
        var text = $"Table \"{table}\"";
        if (line > 0)
        {
            text += $" line {line}";
        }
        if (column is not null)
        {
            text += $", column \"{column}\"";
        }
        if (cell is not null)
        {
            text += $", cell \"{Visible(cell)}\"";
        }
        return text + ": " + problem;
    }

    // carriage returns and tabs would vanish in a log line, so they are shown as escapes
    private static string Visible(string cell) => cell.Replace("\r", "\\r").Replace("\t", "\\t");
}
