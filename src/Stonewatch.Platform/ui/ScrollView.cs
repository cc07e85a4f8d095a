using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// A window onto a larger <see cref="Content"/>: what lies outside its rectangle is clipped and cannot be hit. Drags on it
/// or on anything inside that does not take the drag itself move the content along one axis; the wheel steps it; a
/// released drag coasts and slows. The content is kept in bounds: never pulled past its first or last edge, and a
/// content smaller than the view rests at the top (or left). Offsets are in canvas units from that resting place, and
/// a turning item of the content (a card flipping) does not change them.
/// </summary>
public sealed class ScrollView : Widget
{
    private GameObject? content;
    private float velocity;

    public ScrollView() => Interactive = true;

    public ScrollAxis Movement { get; set; }

    /// <summary>The object that moves; by default the first child.</summary>
    public GameObject? Content
    {
        get => content is { IsDestroyed: false } ? content : gameObject.ChildCount > 0 ? gameObject.GetChild(0) : null;
        set => content = value;
    }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Share of the coasting speed kept after one second (0 stops at once).</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>Coasting speed, canvas units per second along the offset.</summary>
    public float Velocity => velocity;

    public bool IsDragging { get; private set; }

    /// <summary>How far the content is scrolled from its resting place: 0 at the top (or left), up to <see cref="MaxScrollOffset"/>.</summary>
    public float ScrollOffset
    {
        get => TryMeasure(out var bounds) ? OffsetOf(bounds) : 0f;
        set => MoveTo(value);
    }

    /// <summary>How much of the content cannot be shown at once, in canvas units; 0 when it fits.</summary>
    public float MaxScrollOffset => TryMeasure(out var bounds) ? MaxOf(bounds) : 0f;

    /// <summary>Back to the top (or left), with no coasting.</summary>
    public void ResetPosition()
    {
        velocity = 0f;
        MoveTo(0f);
    }

    /// <summary>Scrolls so <paramref name="target"/> (a descendant of the content) is as near the view's centre as bounds allow.</summary>
    public void CenterOn(GameObject target)
    {
        velocity = 0f;
        var point = target.GetComponent<Widget>() is { } widget ? widget.FlatRect.Center : new Vector2(target.transform.position.X, target.transform.position.Y);
        var center = FlatRect.Center;
        float shift = Movement == ScrollAxis.Vertical ? center.Y - point.Y : point.X - center.X;
        MoveTo(ScrollOffset + shift);
    }

    internal override bool TryBeginDrag(Vector2 totalDelta)
    {
        IsDragging = true;
        velocity = 0f;
        return true;
    }

    internal override void Drag(Vector2 delta, float seconds)
    {
        float step = Movement == ScrollAxis.Vertical ? delta.Y : -delta.X;
        float before = ScrollOffset;
        MoveTo(before + step);
        if (seconds > 0f)
        {
            velocity = 0.5f * velocity + 0.5f * ((ScrollOffset - before) / seconds);
        }
    }

    internal override void EndDrag(Vector2 point) => IsDragging = false;

    internal override void Wheel(float notches)
    {
        velocity = 0f;
        MoveTo(ScrollOffset - notches * WheelStep);   // a notch away from the player goes back towards the start
    }

    public override void Update()
    {
        if (IsDragging)
        {
            return;
        }
        float seconds = Time.unscaledDeltaTime;
        if (velocity != 0f && seconds > 0f)
        {
            float before = ScrollOffset;
            float wanted = before + velocity * seconds;
            MoveTo(wanted);
            velocity *= MathF.Pow(Deceleration, seconds);
            if (MathF.Abs(velocity) < 1f || MathF.Abs(ScrollOffset - wanted) > 0.01f)
            {
                velocity = 0f;   // slowed to a stop, or ran into an end
            }
        }
        else
        {
            MoveTo(ScrollOffset);   // the content may have grown or shrunk since the last frame
        }
    }

    public override void OnDisable()
    {
        IsDragging = false;
        velocity = 0f;
    }

    private void MoveTo(float offset)
    {
        if (Content is not { } moving || !TryMeasure(out var bounds))
        {
            return;
        }
        float target = Math.Clamp(offset, 0f, MaxOf(bounds));
        float shift = target - OffsetOf(bounds);
        if (shift == 0f)
        {
            return;
        }
        var motion = Movement == ScrollAxis.Vertical ? new Vector3(0f, shift, 0f) : new Vector3(-shift, 0f, 0f);
        moving.transform.position += motion;
    }

    private float OffsetOf(UiRect bounds)
    {
        var view = FlatRect;
        return Movement == ScrollAxis.Vertical ? bounds.Top - view.Top : view.Left - bounds.Left;
    }

    private float MaxOf(UiRect bounds)
    {
        var view = FlatRect;
        return Movement == ScrollAxis.Vertical
            ? MathF.Max(0f, bounds.Height - view.Height)
            : MathF.Max(0f, bounds.Width - view.Width);
    }

    /// <summary>The canvas rectangle covering every shown widget of the content, after any pending grid layout.</summary>
    private bool TryMeasure(out UiRect bounds)
    {
        bounds = default;
        bool found = false;
        if (Content is { } root)
        {
            Measure(root, Runtime.Current.Ui.Lifted, ref bounds, ref found);
        }
        return found;
    }

    /// <summary>An item being dragged out of the content does not stretch it.</summary>
    private static void Measure(GameObject node, GameObject? lifted, ref UiRect bounds, ref bool found)
    {
        if (!node.activeSelf || node.IsDestroyed || ReferenceEquals(node, lifted))
        {
            return;
        }
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Grid { isActiveAndEnabled: true, RepositionPending: true } grid)
            {
                grid.Reposition();
            }
        }
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget { enabled: true, IsDestroyed: false } widget && widget.Size != Vector2.Zero)
            {
                var rect = widget.FlatRect;
                bounds = found ? bounds.Union(rect) : rect;
                found = true;
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            Measure(kids[i], lifted, ref bounds, ref found);
        }
    }
}
