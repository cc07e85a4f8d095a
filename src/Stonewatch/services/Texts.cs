using System.Globalization;
using System.Text;
using Stonewatch.Data;

namespace Stonewatch.Services;

/// <summary>Texts of the string tables in the chosen language, and filling their placeholders.</summary>
public static class Texts
{
    public static string Message(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, key);

    public static string Ui(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.UI, key);

    public static string Message(int key, params object?[] args) => Format(Message(key), args);

    /// <summary>
    /// Fills "{0}", "{1:N0}"... with the invariant culture, so digit grouping never follows the machine's locale. The
    /// tables are edited by hand: a placeholder without an argument, or one that does not parse, comes out empty
    /// instead of throwing.
    /// </summary>
    public static string Format(string template, params object?[] args)
    {
        var text = new StringBuilder(template.Length + 16);
        for (int i = 0; i < template.Length; i++)
        {
            char c = template[i];
            if ((c == '{' || c == '}') && i + 1 < template.Length && template[i + 1] == c)
            {
                text.Append(c);
                i++;
                continue;
            }
            int close = c == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                text.Append(c);
                continue;
            }
            text.Append(Placeholder(template.AsSpan(i + 1, close - i - 1), args));
            i = close;
        }
        return text.ToString();
    }

    private static string Placeholder(ReadOnlySpan<char> inside, object?[] args)
    {
        int end = 0;
        while (end < inside.Length && char.IsAsciiDigit(inside[end]))
        {
            end++;
        }
        if (end == 0 || !int.TryParse(inside[..end], NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= args.Length)
        {
            return "";
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, "{0" + inside[end..].ToString() + "}", args[index]);
        }
        catch (FormatException)
        {
            return "";
        }
    }
}
