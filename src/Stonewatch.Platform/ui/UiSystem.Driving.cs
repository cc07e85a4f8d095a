using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Scripted input for tests and the desktop's drive scripts: each call goes through the pointer's own path at the
/// widget's centre and fails, naming the widget, when a player could not do the same (hidden, disabled, covered).
/// </summary>
public sealed partial class UiSystem
{
    private const int drag_steps = 4;

    /// <summary>Presses and releases at the widget's centre.</summary>
    public void Click(Widget widget)
    {
        var center = Reachable(widget, "click");
        router.Down(center);
        router.Up(center);
    }

    /// <summary>Clicks the first widget that takes input on the object at <paramref name="path"/> ("Lobby/Btn_Stage").</summary>
    public void Click(string path) => Click(InteractiveAt(path));

    /// <summary>Puts the pointer down on the widget's centre and holds it there.</summary>
    public void Press(Widget widget) => router.Down(Reachable(widget, "press"));

    /// <summary>Lets go of a press made with <see cref="Press"/>, at the widget's centre.</summary>
    public void Release(Widget widget)
    {
        if (!ReferenceEquals(router.Pressed, widget) && !ReferenceEquals(router.Dragger, widget))
        {
            throw new InvalidOperationException($"Cannot release {Describe(widget)}: it is not being pressed.");
        }
        router.Up(widget.IsDestroyed ? router.LastPoint : widget.CanvasRect.Center);
    }

    /// <summary>
    /// Presses at the widget's centre, moves by <paramref name="delta"/> canvas units in a few steps and lets go there.
    /// A delta shorter than <see cref="DragThreshold"/> is a click, not a drag. The moves take no time, so nothing drifts on.
    /// </summary>
    public void Drag(Widget widget, Vector2 delta)
    {
        var from = Reachable(widget, "drag");
        router.Down(from);
        for (int step = 1; step <= drag_steps; step++)
        {
            router.Move(from + delta * ((float)step / drag_steps), 0f);
        }
        router.Up(from + delta);
    }

    /// <summary>The first visible label, in drawing order, whose text without markup is <paramref name="plainText"/>, with the nearest widget taking input on it or above it.</summary>
    public LabelMatch? FindByText(string plainText)
    {
        var entries = tree.Build(Lifted);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Widget is Label label && label.PlainText == plainText)
            {
                return new LabelMatch(label, NearestInteractive(label));
            }
        }
        return null;
    }

    private static Widget? NearestInteractive(Widget start)
    {
        for (var node = start.gameObject; node is not null; node = node.parent)
        {
            var parts = node.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Widget { Interactive: true, enabled: true } widget)
                {
                    return widget;
                }
            }
        }
        return null;
    }

    private Widget InteractiveAt(string path)
    {
        var node = runtime.World.FindPath(path) ?? throw new InvalidOperationException($"No object at \"{path}\".");
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget { Interactive: true } widget)
            {
                return widget;
            }
        }
        throw new InvalidOperationException($"{node.Path} has no widget that takes input.");
    }

    /// <summary>The widget's centre, after checking that a player could reach it there.</summary>
    private Vector2 Reachable(Widget widget, string action)
    {
        if (widget.IsDestroyed || !widget.IsAttached || widget.gameObject.World is null)
        {
            throw new InvalidOperationException($"Cannot {action} {widget.GetType().Name}: it is destroyed or not on the canvas.");
        }
        if (!widget.gameObject.activeInHierarchy)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: it is inactive.");
        }
        if (!widget.enabled)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: the widget is disabled.");
        }
        if (widget.EffectiveAlpha <= 0f)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: it is hidden (alpha 0 on {HiddenBy(widget)}).");
        }
        if (!widget.Interactive)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: it does not take input.");
        }
        if (!widget.AcceptsInput)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: it is disabled (isEnabled is false).");
        }
        // anchors and grids settle first, so a window shown this frame is clicked where it will be drawn
        Layout();
        var center = widget.CanvasRect.Center;
        var top = HitTestFresh(center);
        if (top is null)
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: nothing takes input at its centre {center} (outside its scroll view or the canvas?).");
        }
        if (!PointerRouter.IsWithin(top, widget))
        {
            throw new InvalidOperationException($"Cannot {action} {Describe(widget)}: it is covered by {Describe(top)} at its centre {center}.");
        }
        return center;
    }

    private static string HiddenBy(Widget widget)
    {
        for (var node = widget.gameObject; node is not null; node = node.parent)
        {
            if (Widget.ObjectAlpha(node) <= 0f)
            {
                return node.Path;
            }
        }
        return widget.gameObject.Path;
    }

    private static string Describe(Widget widget) =>
        widget.IsAttached ? $"{widget.GetType().Name} {widget.gameObject.Path}" : widget.GetType().Name;
}
