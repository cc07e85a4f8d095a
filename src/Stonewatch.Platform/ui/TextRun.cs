using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>A piece of one line in one colour, ready to draw: x from the line's start, line number from the top.</summary>
internal readonly record struct TextRun(int Start, int Length, float X, int Line, float LineWidth, bool Colored, Color Color);
