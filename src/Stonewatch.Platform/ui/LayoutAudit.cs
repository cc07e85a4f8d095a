namespace Stonewatch.Platform.Ui;

/// <summary>
/// Finds what a window shape breaks on the canvas as drawn: a visible widget reaching past the canvas's edges (the part
/// a scroll view clips away is not shown, so it does not count), and two buttons a player can reach that overlap.
/// A button under a window that blocks the pointer cannot be reached, so it overlaps nothing.
/// </summary>
internal static class LayoutAudit
{
    // what a rounding slip leaves is not a fault a player can see or press
    private const float slack = 1f;

    public static List<string> Check(List<UiEntry> entries, UiRect canvas, Func<System.Numerics.Vector2, Widget?> hitTest)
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
            if (widget is Button && widget.IsInteractable && IsReachable(widget, shown, hitTest))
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

    /// <summary>What takes the pointer at the button's centre is the button, something of its own, or another button beside it.</summary>
    private static bool IsReachable(Widget button, UiRect shown, Func<System.Numerics.Vector2, Widget?> hitTest) =>
        hitTest(shown.Center) is not { } top || top is Button || Related(top.gameObject, button.gameObject);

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
