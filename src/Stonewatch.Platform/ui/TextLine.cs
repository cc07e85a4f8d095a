namespace Stonewatch.Platform.Ui;

/// <summary>One laid-out line: plain-text range and width in canvas units at the printed size.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
