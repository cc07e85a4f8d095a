using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Something on the canvas: a rectangle of <see cref="Size"/> canvas units placed by its object's transform (canvas units
/// relative to the parent, origin at the canvas centre, y up) around <see cref="Pivot"/>, with a colour, an alpha and a
/// depth. A plain widget draws nothing; it groups, hides, orders or blocks input for what is under it.
/// Every widget on an object and below it shares that object's alpha: at 0 none of them is drawn or takes input.
/// Siblings draw and take input in <see cref="Depth"/> order, ties in tree order; children draw above their parent.
/// Rectangles stay upright: an object's rotation moves its children and turns a simple sprite, not the hit area.
/// A <see cref="Turn"/> about the vertical axis narrows the object and what is under it where it is drawn and hit; layout
/// (anchors, grids, scroll bounds) reads the unturned rectangle, so a card that flips keeps its place.
/// </summary>
public class Widget : Behaviour, IAlphaTarget, IColorTarget, ITurnTarget
{
    // below this a turn's cosine counts as edge on, so 90 degrees leaves nothing to hit
    private const double edge_on = 1e-5;

    private Vector2 size;
    private float opacity = 1f;

    /// <summary>Canvas units before the object's scale. A zero size takes the size and pivot of the first sized widget on the same object.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshShape();
            return size;
        }
        set
        {
            if (size != value)
            {
                size = value;
                OnShapeChanged();
            }
        }
    }

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom-left, (0.5, 0.5) centre, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tint of what the widget draws; its alpha multiplies <see cref="alpha"/>.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>0 hides this object's widgets and everything under it (and their buttons); 1 shows them. Clamped to 0..1.</summary>
    public float alpha
    {
        get => opacity;
        set => opacity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Order among siblings: larger draws above and is hit first.</summary>
    public int Depth { get; set; }

    /// <summary>
    /// Degrees this object and everything under it is turned about the vertical line through its position (its pivot's
    /// x): 0 faces the player, 90 is edge on, 180 shows the back. Drawn and hit it narrows by |cos|; past 90 degrees it
    /// is seen from behind, mirrored, its <see cref="WidgetFace.Front"/> objects hidden and its
    /// <see cref="WidgetFace.Back"/> ones shown. The narrowings of an object's widgets and of its ancestors multiply.
    /// </summary>
    public float Turn { get; set; }

    /// <summary>The side of a turned ancestor this object's widgets and what is under them belong to.</summary>
    public WidgetFace Face { get; set; }

    /// <summary>Takes pointer input: buttons, scroll views and drag items do; a plain widget set so blocks the pointer for what is below.</summary>
    public bool Interactive { get; set; }

    /// <summary>
    /// Placed over a moving point of the world (an enemy's hit points, a reward where a foe fell): it comes and goes at
    /// the canvas's edges with what it follows, so it and what is under it are not held inside the canvas.
    /// </summary>
    public bool FollowsWorld { get; set; }

    /// <summary>Edges pinned to the parent widget or the canvas; unset leaves the transform and size alone.</summary>
    public WidgetAnchor Anchor { get; set; }

    /// <summary>The object's position on the canvas (the world position of its transform), in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The rectangle covered on the canvas, with the scale and the turns of the object and its ancestors applied.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var flat = FlatRect;
            var (scale, offset) = TurnMap();
            if (scale == 1f && offset == 0f)
            {
                return flat;
            }
            float left = scale * flat.Left + offset, right = scale * flat.Right + offset;
            return UiRect.FromEdges(MathF.Min(left, right), flat.Bottom, MathF.Max(left, right), flat.Top);
        }
    }

    /// <summary>The rectangle before any turn: where layout places the widget.</summary>
    internal UiRect FlatRect
    {
        get
        {
            var (ownSize, ownPivot) = ResolvedShape();
            var scale = transform.lossyScale;
            var scaled = new Vector2(ownSize.X * MathF.Abs(scale.X), ownSize.Y * MathF.Abs(scale.Y));
            var origin = CanvasPosition - ownPivot * scaled;
            return new UiRect(origin.X, origin.Y, scaled.X, scaled.Y);
        }
    }

    /// <summary>Own alpha times the alpha of every other widget on this object and on its ancestors; 0 when inactive.</summary>
    public float EffectiveAlpha
    {
        get
        {
            if (IsDestroyed || !IsAttached || !gameObject.activeInHierarchy)
            {
                return 0f;
            }
            float product = 1f;
            for (var node = gameObject; node is not null && product > 0f; node = node.parent)
            {
                product *= ObjectAlpha(node);
            }
            return product;
        }
    }

    /// <summary>Live on the canvas, enabled and not hidden by an alpha of 0 on itself or above.</summary>
    public bool IsVisible => IsAttached && isActiveAndEnabled && gameObject.World is not null && EffectiveAlpha > 0f && !IsTurnedAway;

    /// <summary>On a face of a turned ancestor that is turned away from the player (a card's front seen from behind).</summary>
    public bool IsTurnedAway
    {
        get
        {
            bool away = false;
            if (IsAttached)
            {
                Passed(gameObject, ref away);
            }
            return away;
        }
    }

    /// <summary>Visible, <see cref="Interactive"/> and accepting input (an enabled button); covering is not considered.</summary>
    public bool IsInteractable => IsVisible && Interactive && AcceptsInput;

    internal virtual bool AcceptsInput => true;

    internal static float ObjectAlpha(GameObject node)
    {
        float product = 1f;
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget { enabled: true, IsDestroyed: false } widget)
            {
                product *= widget.opacity;
            }
        }
        return product;
    }

    /// <summary>
    /// The share of an object's width its own widgets' turns leave, negative when seen from behind, and the side it
    /// belongs to (its first widget that names one).
    /// </summary>
    internal static float ObjectTurn(GameObject node, out WidgetFace face)
    {
        float share = 1f;
        face = WidgetFace.Both;
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget { enabled: true, IsDestroyed: false } widget)
            {
                if (widget.Turn != 0f)
                {
                    double cos = Math.Cos(widget.Turn * (Math.PI / 180.0));
                    share *= Math.Abs(cos) < edge_on ? 0f : (float)cos;
                }
                if (face == WidgetFace.Both)
                {
                    face = widget.Face;
                }
            }
        }
        return share;
    }

    /// <summary>
    /// What an object hands down to what is under it: the turns of itself and its ancestors multiplied, a back face
    /// mirrored once more so it reads right from behind. <paramref name="away"/> is set when a face on the way is
    /// turned away from the player.
    /// </summary>
    internal static float Passed(GameObject? node, ref bool away)
    {
        if (node is null)
        {
            return 1f;
        }
        float seen = Passed(node.parent, ref away) * ObjectTurn(node, out var face);
        away |= IsHiddenFace(face, seen);
        return face == WidgetFace.Back ? -seen : seen;
    }

    /// <summary>A front seen from behind or a back seen from the front; edge on, both are shown with no width.</summary>
    internal static bool IsHiddenFace(WidgetFace face, float seen) =>
        (face == WidgetFace.Front && seen < 0f) || (face == WidgetFace.Back && seen > 0f);

    /// <summary>
    /// Where the turns of this object and its ancestors put a canvas x: drawn x = Scale * x + Offset. Scale is the
    /// share of the width shown, negative when mirrored, 0 edge on.
    /// </summary>
    internal (float Scale, float Offset) TurnMap()
    {
        float scale = 1f, offset = 0f;
        for (var node = gameObject; node is not null; node = node.parent)
        {
            float share = ObjectTurn(node, out var face);
            if (face == WidgetFace.Back)
            {
                share = -share;
            }
            if (share == 1f)
            {
                continue;
            }
            // an object's own turn comes before the turns above it: x -> pivot + (x - pivot) * share
            float pivot = node.transform.position.X;
            offset = pivot + (offset - pivot) * share;
            scale *= share;
        }
        return (scale, offset);
    }

    internal (Vector2 Size, Vector2 Pivot) ResolvedShape()
    {
        RefreshShape();
        if (size != Vector2.Zero)
        {
            return (size, Pivot);
        }
        var parts = gameObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget other && !ReferenceEquals(other, this) && other.Size != Vector2.Zero)
            {
                return (other.size, other.Pivot);
            }
        }
        return (size, Pivot);
    }

    /// <summary>Moves and sizes the widget so its edges follow <paramref name="target"/> as the anchor says.</summary>
    internal void ApplyAnchor(UiRect target)
    {
        var anchor = Anchor;
        var scale = transform.lossyScale;
        float sx = MathF.Abs(scale.X) > 1e-6f ? MathF.Abs(scale.X) : 1f;
        float sy = MathF.Abs(scale.Y) > 1e-6f ? MathF.Abs(scale.Y) : 1f;
        var current = FlatRect;
        var position = CanvasPosition;
        var newSize = size;
        (position.X, newSize.X) = AnchorAxis(anchor.Left, anchor.Right, target.Left, target.Right, current.Width, Pivot.X, position.X, sx, size.X);
        (position.Y, newSize.Y) = AnchorAxis(anchor.Bottom, anchor.Top, target.Bottom, target.Top, current.Height, Pivot.Y, position.Y, sy, size.Y);
        Size = newSize;
        var world = transform.position;
        transform.position = new Vector3(position.X, position.Y, world.Z);
    }

    private static (float Position, float Size) AnchorAxis(float? low, float? high, float targetLow, float targetHigh,
        float currentSpan, float pivot, float position, float scale, float size)
    {
        if (low is { } l && high is { } h)
        {
            float from = targetLow + l, to = targetHigh - h;
            float span = MathF.Max(0f, to - from);
            return (from + pivot * span, span / scale);
        }
        if (low is { } onlyLow)
        {
            return (targetLow + onlyLow + pivot * currentSpan, size);
        }
        if (high is { } onlyHigh)
        {
            return (targetHigh - onlyHigh - (1f - pivot) * currentSpan, size);
        }
        return (position, size);
    }

    /// <summary>The size as set, without bringing a self-sizing widget up to date.</summary>
    private protected Vector2 SetSize => size;

    /// <summary>Brings a widget that sizes itself (a label that fits its text) up to date before its size is read.</summary>
    private protected virtual void RefreshShape()
    {
    }

    /// <summary>Size, text or shape changed; labels re-lay out.</summary>
    private protected virtual void OnShapeChanged()
    {
    }

    protected internal virtual void Draw(DrawList list, in WidgetPaint paint)
    {
    }

    internal virtual void PointerDown()
    {
    }

    /// <summary>The press ended; <paramref name="inside"/> when released over the widget (a click).</summary>
    internal virtual void PointerUp(bool inside)
    {
    }

    internal virtual void HoverChanged(bool hovered)
    {
    }

    /// <summary>The pointer moved past the drag threshold on this widget or a descendant; true takes the drag.</summary>
    internal virtual bool TryBeginDrag(Vector2 totalDelta) => false;

    internal virtual void Drag(Vector2 delta, float seconds)
    {
    }

    internal virtual void EndDrag(Vector2 point)
    {
    }

    internal virtual void Wheel(float notches)
    {
    }

    /// <summary>Runs a game callback; a throwing handler is reported and does not break the pointer's state.</summary>
    private protected void Raise(Action? handler, string callback)
    {
        if (handler is null)
        {
            return;
        }
        try
        {
            handler();
        }
        catch (Exception error)
        {
            Runtime.Current.ReportError(error, this, callback);
        }
    }

    private protected void Raise<T>(Action<T>? handler, T argument, string callback)
    {
        if (handler is null)
        {
            return;
        }
        try
        {
            handler(argument);
        }
        catch (Exception error)
        {
            Runtime.Current.ReportError(error, this, callback);
        }
    }
}
