namespace Stonewatch.Platform.Ui;

/// <summary>
/// Pins a widget's edges to its target's edges, in canvas units measured inwards: <c>Left = 10</c> puts the widget's
/// left edge 10 units right of the target's left edge, <c>Top = 10</c> puts its top edge 10 units below the target's top.
/// Both edges of an axis set stretch the widget; one edge moves it keeping its size; none leaves that axis alone.
/// Applied every frame, so a screen laid out at 1280×720 follows the window to full screen.
/// </summary>
public readonly record struct WidgetAnchor
{
    public AnchorTarget Target { get; init; }
    public float? Left { get; init; }
    public float? Right { get; init; }
    public float? Top { get; init; }
    public float? Bottom { get; init; }

    public bool IsSet => Left.HasValue || Right.HasValue || Top.HasValue || Bottom.HasValue;

    /// <summary>Covers the target, inset by <paramref name="inset"/> on every side.</summary>
    public static WidgetAnchor Stretch(AnchorTarget target, float inset = 0f) =>
        new() { Target = target, Left = inset, Right = inset, Top = inset, Bottom = inset };
}
