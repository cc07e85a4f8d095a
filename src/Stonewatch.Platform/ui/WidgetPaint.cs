using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>What a widget's ancestors contribute to its drawing: their alpha and the tint of a button above it.</summary>
public readonly record struct WidgetPaint(float Alpha, Color Tint)
{
    /// <summary>The widget's own colour as drawn: tinted, its alpha multiplied by every alpha above it.</summary>
    public Color Apply(Color own) => new(own.r * Tint.r, own.g * Tint.g, own.b * Tint.b, own.a * Tint.a * Alpha);
}
