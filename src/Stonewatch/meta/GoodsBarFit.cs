using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Meta;

/// <summary>
/// Keeps the currency bar clear of a widget shown beside it along the top of the canvas (the battle's clock, on the
/// result screen): centred while the centred bar clears it, otherwise slid left of it and, where the room left of it
/// is narrower than the bar, shrunk to that room. With nothing beside it shown, the bar stands centred at full size.
/// </summary>
public sealed class GoodsBarFit : Behaviour
{
    /// <summary>Canvas units from the top edge to the bar.</summary>
    public const float Top = 6f;

    // from the canvas's left edge and from the widget beside the bar
    private const float margin = 14f;
    private const float gap = 12f;

    private readonly List<Widget> beside = [];
    private Widget bar = null!;

    public override void Awake() => bar = GetRequiredComponent<Widget>();

    /// <summary>The widget the bar gives way to while it is shown, with everything it holds; null gives the bar back its place.</summary>
    public void KeepClearOf(Widget? widget)
    {
        beside.Clear();
        widget?.gameObject.GetComponentsInChildren(beside);
    }

    // before the canvas is drawn, after whatever showed or hid the widget this frame
    public override void LateUpdate()
    {
        float width = bar.Size.X;
        float half = Runtime.Current.Ui.CanvasSize.X * 0.5f;
        float limit = LeftEdgeBeside() - gap;
        if (limit >= width * 0.5f)
        {
            // an anchor on the top edge alone leaves the bar where it stood across, so it is brought back to the middle
            Place(new WidgetAnchor { Target = AnchorTarget.Canvas, Top = Top }, 1f);
            var at = transform.position;
            transform.position = new Vector3(0f, at.Y, at.Z);
            return;
        }
        float room = limit + half - margin;
        Place(new WidgetAnchor { Target = AnchorTarget.Canvas, Top = Top, Right = half - limit }, Math.Clamp(room / width, 0.1f, 1f));
    }

    private float LeftEdgeBeside()
    {
        float left = float.MaxValue;
        for (int i = 0; i < beside.Count; i++)
        {
            var widget = beside[i];
            if (!widget.IsDestroyed && widget.IsVisible)
            {
                left = MathF.Min(left, widget.CanvasRect.Left);
            }
        }
        return left;
    }

    private void Place(WidgetAnchor anchor, float scale)
    {
        bar.Anchor = anchor;
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
