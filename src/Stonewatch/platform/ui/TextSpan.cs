using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>A stretch of a label's plain text that markup coloured.</summary>
internal readonly record struct TextSpan(int Start, int Length, Color Color)
{
    public int End => Start + Length;
}

/// <summary>One laid-out line: plain-text range and width in canvas units at the printed size.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>A piece of one line in one colour, ready to draw: x from the line's start, line number from the top.</summary>
internal readonly record struct TextRun(int Start, int Length, float X, int Line, float LineWidth, bool Colored, Color Color);
