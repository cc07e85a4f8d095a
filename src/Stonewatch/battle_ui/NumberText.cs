using System.Globalization;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The texts of the numbers a battle shows again and again (a hero's hits), made once each and kept, so a hit does
/// not build a new string. The invariant culture groups digits the same on every machine.
/// </summary>
public static class NumberText
{
    // a battle shows a few hundred distinct numbers at most; past that the store starts over rather than grow
    private const int capacity = 1024;

    [ThreadStatic] private static Dictionary<long, string>? grouped;

    /// <summary>"1,234,567".</summary>
    public static string Grouped(long value)
    {
        var texts = grouped ??= new();
        if (texts.TryGetValue(value, out var text))
        {
            return text;
        }
        if (texts.Count >= capacity)
        {
            texts.Clear();
        }
        text = value.ToString("N0", CultureInfo.InvariantCulture);
        texts.Add(value, text);
        return text;
    }
}
