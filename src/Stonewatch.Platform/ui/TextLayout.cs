/*
 * Fills the caller's list with ranges into the text rather than copied strings. Wrap cuts the text
 * at line feeds and hands each paragraph to WrapParagraph, which takes units from NextBreak while
 * the measured width fits and falls back to BreakInsideWord when not even the first one does.
 * Offsets stay relative to the whole text, and a line feed falls in no range.
 */
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Breaks plain text into lines: at line feeds, and within <c>maxWidth</c> at spaces (or after any CJK ideograph); a
/// word wider than a line is broken between characters. Spaces at a break belong to neither line.
/// </summary>
internal static class TextLayout
{
    public static void Wrap(ReadOnlySpan<char> text, float fontSize, float maxWidth, ITextMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int feed = text[start..].IndexOf('\n');
            int end = feed < 0 ? text.Length : start + feed;
            WrapParagraph(text, start, end, fontSize, maxWidth, metrics, lines);
            if (feed < 0)
            {
                return;
            }
            // Stepping past a final feed leaves an empty paragraph, so "a\n" gives two lines, (0,
            // 1) and (2, 0).
            start = end + 1;
        }
    }

    /// <summary>
    /// Spacing goes only between lines: 3 lines at size 20 with spacing 4 give 3 * 20 + 2 * 4 = 68.
    /// </summary>
    public static float Height(int lineCount, float fontSize, float lineSpacing) =>
        lineCount == 0 ? 0f : lineCount * fontSize + (lineCount - 1) * lineSpacing;

    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, float fontSize, float maxWidth, ITextMetrics metrics, List<TextLine> lines)
    {
        // An empty paragraph would never enter the loop below, so its zero-length line is added
        // here to keep blank lines.
        if (start == end || float.IsPositiveInfinity(maxWidth))
        {
            lines.Add(new TextLine(start, end - start, Width(text, start, end, fontSize, metrics)));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int fitted = -1;
            float fittedWidth = 0f;
            for (int next = lineStart; next < end;)
            {
                next = NextBreak(text, next, end);
                // Trailing spaces are left out of the width, so they cannot push a fitting word to
                // the next line, yet next stays past them.
                float width = Width(text, lineStart, TrimEnd(text, lineStart, next), fontSize, metrics);
                if (width > maxWidth)
                {
                    break;
                }
                (fitted, fittedWidth) = (next, width);
            }
            if (fitted < 0)
            {
                (fitted, fittedWidth) = BreakInsideWord(text, lineStart, end, fontSize, maxWidth, metrics);
            }
            lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, fitted) - lineStart, fittedWidth));
            lineStart = fitted;
            // NextBreak already passes the spaces, but BreakInsideWord can stop just before one,
            // as when a one-character word is wider than the line.
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    /// <summary>The end of the word at <paramref name="from"/> and the spaces after it.</summary>
    private static int NextBreak(ReadOnlySpan<char> text, int from, int end)
    {
        int i = from;
        if (i < end && IsIdeograph(text[i]))
        {
            i++;
        }
        else
        {
            // Stops before an ideograph too, so "ab漢字" yields the units "ab", "漢" and "字".
            while (i < end && text[i] != ' ' && !IsIdeograph(text[i]))
            {
                i++;
            }
        }
        while (i < end && text[i] == ' ')
        {
            i++;
        }
        return i;
    }

    private static (int End, float Width) BreakInsideWord(ReadOnlySpan<char> text, int start, int end, float fontSize, float maxWidth, ITextMetrics metrics)
    {
        int fitted = start + 1;   // at least one character per line, or a narrow label would never finish
        float fittedWidth = Width(text, start, fitted, fontSize, metrics);
        for (int i = start + 2; i <= end; i++)
        {
            float width = Width(text, start, i, fontSize, metrics);
            if (width > maxWidth)
            {
                break;
            }
            (fitted, fittedWidth) = (i, width);
        }
        return (fitted, fittedWidth);
    }

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }
        return end;
    }

    private static float Width(ReadOnlySpan<char> text, int start, int end, float fontSize, ITextMetrics metrics) =>
        end <= start ? 0f : metrics.Measure(text[start..end], fontSize).X;

    /// <summary>
    /// The range also covers kana and CJK punctuation; Hangul syllables lie above it and break at
    /// spaces.
    /// </summary>
    private static bool IsIdeograph(char c) => c is >= '\u3000' and <= '\u9FFF';
}
