using System.Globalization;
using System.Text;

namespace Stonewatch.Platform.Web;

/// <summary>Text that came from a web page or server, made fit for one log line.</summary>
public static class PageText
{
    /// <summary>Longest piece of a page a log line quotes, in characters before the ellipsis.</summary>
    public const int LogChars = 80;

    /// <summary>
    /// <paramref name="text"/> cut to <paramref name="maxChars"/> characters with an ellipsis, control and invisible
    /// formatting characters written as <c>\u0007</c>, so a page can neither flood the log nor forge or hide lines in it.
    /// </summary>
    public static string ForLog(string text, int maxChars = LogChars)
    {
        var kept = new StringBuilder(Math.Min(text.Length, maxChars) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            int width = pair ? 2 : IsHidden(c) ? 6 : 1;
            if (kept.Length + width > maxChars)
            {
                return kept.Append('…').ToString();
            }
            if (pair)
            {
                kept.Append(c).Append(text[++i]);
            }
            else if (width == 6)
            {
                kept.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    // a lone surrogate, a line or paragraph separator and the bidirectional overrides can all disguise a line
    private static bool IsHidden(char c) =>
        char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
