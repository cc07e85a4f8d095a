using System.Text;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Inline colour markup: <c>[RRGGBB]</c> (or <c>[RRGGBBAA]</c>) starts a colour, <c>[-]</c> returns to the one before, so
/// colours nest. A <c>[-]</c> with nothing open is dropped; any other bracketed text is ordinary text.
/// </summary>
internal static class TextMarkup
{
    /// <summary>Returns the text without markup and fills <paramref name="spans"/> with its coloured stretches.</summary>
    public static string Parse(string source, List<TextSpan> spans)
    {
        spans.Clear();
        if (source.IndexOf('[') < 0)
        {
            return source;
        }
        var plain = new StringBuilder(source.Length);
        var open = new List<Color>();
        int spanStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '[')
            {
                if (string.CompareOrdinal(source, i, "[-]", 0, 3) == 0)
                {
                    Close(plain, open, spans, ref spanStart);
                    if (open.Count > 0)
                    {
                        open.RemoveAt(open.Count - 1);
                    }
                    i += 3;
                    continue;
                }
                int end = source.IndexOf(']', i + 1);
                int length = end - i - 1;
                if (end > 0 && (length == 6 || length == 8) && Color.TryParseHex(source.AsSpan(i + 1, length), out var color))
                {
                    Close(plain, open, spans, ref spanStart);
                    open.Add(color);
                    i = end + 1;
                    continue;
                }
            }
            plain.Append(source[i]);
            i++;
        }
        Close(plain, open, spans, ref spanStart);
        return plain.ToString();
    }

    private static void Close(StringBuilder plain, List<Color> open, List<TextSpan> spans, ref int spanStart)
    {
        if (plain.Length > spanStart && open.Count > 0)
        {
            spans.Add(new TextSpan(spanStart, plain.Length - spanStart, open[^1]));
        }
        spanStart = plain.Length;
    }
}
