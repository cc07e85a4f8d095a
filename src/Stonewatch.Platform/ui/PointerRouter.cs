using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// The one pointer's state machine: which widget is hovered, which holds the press, which has the drag. The window's
/// pointer and the scripted <see cref="UiSystem.Click"/> family both feed it, so tests take the player's path.
/// </summary>
internal sealed class PointerRouter(UiSystem ui)
{
    private Widget? pressed;
    private Widget? hovered;
    private Widget? dragger;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool dragDecided;

    /// <summary>Canvas units the pointer must travel while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    public Widget? Pressed => pressed;
    public Widget? Hovered => hovered;
    public Widget? Dragger => dragger;
    public Vector2 LastPoint => lastPoint;

    public void Down(Vector2 point)
    {
        if (pressed is not null || dragger is not null)
        {
            Up(lastPoint);
        }
        pressPoint = lastPoint = point;
        dragDecided = false;
        pressed = ui.HitTestFresh(point);
        pressed?.PointerDown();
    }

    public void Move(Vector2 point, float seconds)
    {
        var delta = point - lastPoint;
        lastPoint = point;
        if (dragger is not null)
        {
            if (dragger.IsDestroyed)
            {
                dragger = null;
                return;
            }
            dragger.Drag(delta, seconds);
            return;
        }
        if (pressed is null || dragDecided || Vector2.Distance(point, pressPoint) <= DragThreshold)
        {
            return;
        }
        dragDecided = true;
        var total = point - pressPoint;
        if (FindDragger(pressed, total) is not { } taker)
        {
            return;
        }
        var was = pressed;
        pressed = null;
        dragger = taker;
        was.PointerUp(inside: false);
        Unhover();
        taker.Drag(total, 0f);   // catch up with the pointer; no speed is read from the jump
    }

    public void Up(Vector2 point)
    {
        if (dragger is { } dragging)
        {
            dragger = null;
            if (!dragging.IsDestroyed)
            {
                dragging.EndDrag(point);
            }
            return;
        }
        if (pressed is not { } was)
        {
            return;
        }
        pressed = null;
        var over = ui.HitTestFresh(point);
        bool inside = !was.IsDestroyed && was.IsInteractable && over is not null && IsWithin(over, was);
        if (!was.IsDestroyed)
        {
            was.PointerUp(inside);
        }
    }

    public void Hover(Vector2 point)
    {
        if (pressed is not null || dragger is not null)
        {
            return;
        }
        var over = ui.HitTestFresh(point);
        if (ReferenceEquals(over, hovered))
        {
            return;
        }
        Unhover();
        hovered = over;
        hovered?.HoverChanged(true);
    }

    public void Wheel(Vector2 point, float notches)
    {
        for (var node = ui.HitTestFresh(point)?.gameObject; node is not null; node = node.parent)
        {
            if (node.GetComponent<ScrollView>() is { enabled: true } scroll)
            {
                scroll.Wheel(notches);
                return;
            }
        }
    }

    /// <summary>Drops a drag without a drop, as if the item were let go nowhere.</summary>
    public void CancelDrag()
    {
        if (dragger is DragItem item)
        {
            dragger = null;
            item.Cancel();
        }
    }

    /// <summary>Forgets widgets that died or were hidden while held, so a closed window's button cannot click later.</summary>
    public void ForgetDead()
    {
        if (hovered is not null && (hovered.IsDestroyed || !hovered.IsVisible))
        {
            Unhover();
        }
        if (pressed is { IsDestroyed: true })
        {
            pressed = null;
        }
        if (dragger is { IsDestroyed: true })
        {
            dragger = null;
        }
    }

    /// <summary>The pressed widget's object and its ancestors, nearest first, offer the drag to their widgets.</summary>
    private static Widget? FindDragger(Widget start, Vector2 total)
    {
        for (var node = start.gameObject; node is not null; node = node.parent)
        {
            var parts = node.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Widget { enabled: true, IsDestroyed: false } widget && widget.TryBeginDrag(total))
                {
                    return widget;
                }
            }
        }
        return null;
    }

    internal static bool IsWithin(Widget hit, Widget target)
    {
        for (var node = hit.gameObject; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, target.gameObject))
            {
                return true;
            }
        }
        return false;
    }

    private void Unhover()
    {
        if (hovered is { IsDestroyed: false })
        {
            hovered.HoverChanged(false);
        }
        hovered = null;
    }
}
