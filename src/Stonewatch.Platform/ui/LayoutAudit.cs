namespace Stonewatch.Platform.Ui;

/// <summary>
/// Finds what a window shape breaks on the canvas as drawn: a visible widget reaching past the canvas's edges (the part
/// a scroll view clips away is not shown, so it does not count), and two buttons a player can reach that overlap.
/// A button under a window that blocks the pointer cannot be reached, so it overlaps nothing, not even the window's own
/// buttons above it.
/// </summary>
internal static class LayoutAudit
{
    // what a rounding slip leaves is not a fault a player can see or press
    private const float slack = 1f;

    public static List<string> Check(List<UiEntry> entries, UiRect canvas)
    {
        var problems = new List<string>();
        var reachable = new List<(Widget Button, UiRect Shown)>();
        foreach (var entry in entries)
        {
            if (entry.Kind != UiEntryKind.Widget || entry.Paint.Alpha <= 0f)
            {
                continue;
            }
            var widget = entry.Widget!;
            var shown = entry.Clipped ? entry.Clip.Intersect(widget.CanvasRect) : widget.CanvasRect;
            if (shown.Width <= 0f || shown.Height <= 0f)
            {
                continue;
            }
            if (!Inside(shown, canvas) && !FollowsWorld(widget.gameObject))
            {
                problems.Add($"{widget.gameObject.Path} ({widget.GetType().Name}) reaches past the canvas: {Describe(shown)} on {Describe(canvas)}");
            }
            if (widget is Button && widget.IsInteractable && IsReachable(entries, widget, shown.Center))
            {
                reachable.Add((widget, shown));
            }
        }
        for (int i = 0; i < reachable.Count; i++)
        {
            for (int j = i + 1; j < reachable.Count; j++)
            {
                var (a, b) = (reachable[i], reachable[j]);
                var overlap = a.Shown.Intersect(b.Shown);
                if (overlap.Width > slack && overlap.Height > slack && !Related(a.Button.gameObject, b.Button.gameObject))
                {
                    problems.Add($"buttons {a.Button.gameObject.Path} {Describe(a.Shown)} and {b.Button.gameObject.Path} {Describe(b.Shown)} overlap");
                }
            }
        }
        return problems;
    }

    private static bool Inside(UiRect rect, UiRect canvas) =>
        rect.Left >= canvas.Left - slack && rect.Right <= canvas.Right + slack &&
        rect.Bottom >= canvas.Bottom - slack && rect.Top <= canvas.Top + slack;

    /// <summary>
    /// Going down from the top at the button's centre, the pointer meets the button (or something of its own) before any
    /// widget that blocks it; other buttons on the way do not block: they are the overlaps looked for.
    /// </summary>
    private static bool IsReachable(List<UiEntry> entries, Widget button, System.Numerics.Vector2 point)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Kind != UiEntryKind.Widget || entry.Widget is not { Interactive: true, AcceptsInput: true } widget
                || (entry.Clipped && !entry.Clip.Contains(point)) || !widget.CanvasRect.Contains(point))
            {
                continue;
            }
            if (Related(widget.gameObject, button.gameObject))
            {
                return true;
            }
            if (widget is not Button)
            {
                return false;
            }
        }
        return false;
    }

    private static bool FollowsWorld(GameObject node)
    {
        for (var at = node; at is not null; at = at.parent)
        {
            var parts = at.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Widget { FollowsWorld: true })
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Related(GameObject a, GameObject b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(GameObject node, GameObject ancestor)
    {
        for (var at = node; at is not null; at = at.parent)
        {
            if (ReferenceEquals(at, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private static string Describe(UiRect rect) => $"[{rect.Left:0}..{rect.Right:0} x {rect.Bottom:0}..{rect.Top:0}]";
}
