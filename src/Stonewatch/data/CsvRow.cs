using System.Globalization;
using System.Numerics;

namespace Stonewatch.Data;

/// <summary>One data row of a <see cref="CsvTable"/>, read by column name with the table's four cell conversions.</summary>
public readonly struct CsvRow
{
    private const NumberStyles integer_style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    private readonly CsvTable table;
    private readonly string[] cells;

    internal CsvRow(CsvTable table, string[] cells, int line)
    {
        this.table = table;
        this.cells = cells;
        Line = line;
    }

    /// <summary>1-based line of the file (the header is line 1).</summary>
    public int Line { get; }

    public int CellCount => cells.Length;

    public string TableName => table.Name;

    /// <summary>The cell exactly as written.</summary>
    public string Text(string column) => Cell(column);

    /// <summary>The cell at a 0-based position; fails naming <paramref name="column"/> when the row is too short.</summary>
    public string CellAt(int position, string column) =>
        position < cells.Length ? cells[position] : throw Fail(column, null, $"the row has {cells.Length} cells, too few to reach this column.");

    /// <summary>A 32-bit integer: decimal digits with an optional sign, spaces around allowed.</summary>
    public int Int(string column)
    {
        string cell = Cell(column);
        return int.TryParse(cell, integer_style, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Fail(column, cell, cell.Trim().Length == 0 ? "an integer cell is empty." : "not a whole number.");
    }

    /// <summary>A 64-bit integer, by the same rules.</summary>
    public long Long(string column)
    {
        string cell = Cell(column);
        return long.TryParse(cell, integer_style, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw Fail(column, cell, cell.Trim().Length == 0 ? "an integer cell is empty." : "not a whole number.");
    }

    /// <summary>A 64-bit integer by the same rules, saturating at the 64-bit limits instead of failing when it has too many digits.</summary>
    public long SaturatingLong(string column, out bool saturated)
    {
        string cell = Cell(column);
        saturated = false;
        if (long.TryParse(cell, integer_style, CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }
        if (BigInteger.TryParse(cell, integer_style, CultureInfo.InvariantCulture, out var huge))
        {
            saturated = true;
            return huge.Sign < 0 ? long.MinValue : long.MaxValue;
        }
        throw Fail(column, cell, cell.Trim().Length == 0 ? "an integer cell is empty." : "not a whole number.");
    }

    /// <summary>TRUE or FALSE in any letter case, spaces around allowed; "1" and "0" are not booleans.</summary>
    public bool Bool(string column)
    {
        string cell = Cell(column);
        var word = cell.AsSpan().Trim();
        if (word.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (word.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        throw Fail(column, cell, "a boolean must be TRUE or FALSE.");
    }

    /// <summary>A load error at this row, naming the column and cell.</summary>
    public TableLoadException Fail(string column, string? cell, string problem) =>
        new(table.Name, Line, column, cell, problem);

    /// <summary>Records <paramref name="key"/> → <paramref name="position"/> in a row store's index; a repeated key is a load error.</summary>
    public void AddKey(Dictionary<int, int> index, int key, int position, string column = "INDEX")
    {
        if (!index.TryAdd(key, position))
        {
            throw Fail(column, key.ToString(CultureInfo.InvariantCulture), "the key is used by an earlier row.");
        }
    }

    private string Cell(string column) => CellAt(table.PositionOf(column), column);
}
