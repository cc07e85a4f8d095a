namespace Stonewatch.Data;

/// <summary>
/// Reads an enumeration cell by the exact, case-sensitive member name; digits, spaces and other spellings are not
/// names (unlike <c>Enum.TryParse</c>). A cell that names no member stops the load: read as some default, a typo
/// would play as another kind of stage, skill or training without anyone noticing.
/// </summary>
internal sealed class EnumNames<TEnum>
    where TEnum : struct, Enum
{
    private readonly Dictionary<string, TEnum> byName = new(StringComparer.Ordinal);
    private readonly string listed;

    /// <param name="excluded">Members no row may name (a kind the game makes itself, or one screens use for "every").</param>
    public EnumNames(params TEnum[] excluded)
    {
        foreach (var value in Enum.GetValues<TEnum>())
        {
            if (Array.IndexOf(excluded, value) < 0)
            {
                byName.Add(value.ToString(), value);
            }
        }
        listed = string.Join(", ", byName.Keys);
    }

    public TEnum Read(CsvRow row, string column) =>
        byName.TryGetValue(row.Text(column), out var value)
            ? value
            : throw row.Fail(column, row.Text(column), $"not one of the {typeof(TEnum).Name} names ({listed}).");
}
