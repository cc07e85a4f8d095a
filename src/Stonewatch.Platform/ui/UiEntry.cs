namespace Stonewatch.Platform.Ui;

/// <summary>One step of the canvas's drawing order: a widget with what its ancestors give it, or a clip edge.</summary>
internal struct UiEntry
{
    public UiEntryKind Kind;
    public Widget? Widget;
    public WidgetPaint Paint;

    /// <summary>For a widget inside a scroll view, the part of the canvas it may show in and be hit in.</summary>
    public UiRect Clip;

    public bool Clipped;

    /// <summary>Part of the object being dragged, drawn above everything and ignored when looking for a drop target.</summary>
    public bool Lifted;
}
