using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>A stretch of a label's plain text that markup coloured.</summary>
internal readonly record struct TextSpan(int Start, int Length, Color Color)
{
    public int End => Start + Length;
}
