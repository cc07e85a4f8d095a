namespace Stonewatch.Data;

/// <summary>The growth tables store each bonus as the sum of its column from the first row down to this one, in file order.</summary>
internal static class RunningTotal
{
    /// <summary>This row's cell plus the total stored by the row read just before it (0 for the first row).</summary>
    public static int Add(CsvRow row, string column, int previousTotal)
    {
        long total = (long)row.Int(column) + previousTotal;
        return total is >= int.MinValue and <= int.MaxValue
            ? (int)total
            : throw row.Fail(column, row.Text(column), $"the running total of this column leaves the 32-bit range ({total}).");
    }
}
