using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>
/// Reads an enumeration cell by the exact, case-sensitive member name; digits, spaces and other spellings are not
/// names (unlike <c>Enum.TryParse</c>). A bad cell does not stop the load: it is logged and gets the fallback.
/// </summary>
internal sealed class EnumNames<TEnum>
    where TEnum : struct, Enum
{
    private readonly Dictionary<string, TEnum> byName = new(StringComparer.Ordinal);
    private readonly TEnum fallback;

    public EnumNames(TEnum fallback)
    {
        this.fallback = fallback;
        foreach (var value in Enum.GetValues<TEnum>())
        {
            byName.Add(value.ToString(), value);
        }
    }

    public TEnum Read(CsvRow row, string column, int key)
    {
        string cell = row.Text(column);
        if (byName.TryGetValue(cell, out var value))
        {
            return value;
        }
        Log.Error($"Table \"{row.TableName}\" line {row.Line}, INDEX {key}, column \"{column}\": unknown {typeof(TEnum).Name} \"{cell}\"; {fallback} is used.");
        return fallback;
    }
}
