using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Walks the live object tree into the canvas's drawing order, once per use: anchors and pending grids are applied on
/// the way down, hidden subtrees (alpha 0, inactive, a face turned away) are skipped, siblings follow depth then tree
/// order, scroll views wrap their content in a clip. Hit-testing reads the same order backwards. Scratch storage is
/// kept between walks.
/// </summary>
internal sealed class WidgetTree(Runtime runtime)
{
    private readonly List<UiEntry> entries = new();
    private readonly List<List<GameObject>> childScratch = new();
    private readonly List<List<int>> keyScratch = new();
    private readonly List<List<Widget>> widgetScratch = new();
    private GameObject? lifted;
    private bool walkingLifted;

    public UiRect Canvas => UiRect.FromCenter(Vector2.Zero, runtime.Viewport.CanvasSize);

    /// <summary>Rebuilds the order; <paramref name="liftedObject"/> (a dragged item) is taken out of place and walked last.</summary>
    public List<UiEntry> Build(GameObject? liftedObject)
    {
        entries.Clear();
        lifted = liftedObject is { IsDestroyed: false, World: not null } ? liftedObject : null;
        walkingLifted = false;
        var canvas = Canvas;
        var roots = Ordered(runtime.World.Roots, 0);
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], 1, 1f, 1f, Color.white, canvas, default, false);
        }
        if (lifted is not null && lifted.activeInHierarchy)
        {
            walkingLifted = true;
            float above = 1f;
            for (var node = lifted.parent; node is not null; node = node.parent)
            {
                above *= Widget.ObjectAlpha(node);
            }
            bool away = false;
            float facing = Widget.Passed(lifted.parent, ref away);
            Walk(lifted, 1, away ? 0f : above, facing, Color.white, canvas, default, false);
            walkingLifted = false;
        }
        return entries;
    }

    public void Draw(DrawList list)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            switch (entry.Kind)
            {
                case UiEntryKind.Widget:
                    entry.Widget!.Draw(list, entry.Paint);
                    break;
                case UiEntryKind.ClipBegin:
                    list.BeginClip(DrawLayer.Ui, entry.Clip.Center, entry.Clip.Size);
                    break;
                case UiEntryKind.ClipEnd:
                    list.EndClip(DrawLayer.Ui);
                    break;
            }
        }
    }

    /// <summary>The topmost widget at <paramref name="point"/> that takes input, from the last <see cref="Build"/>.</summary>
    public Widget? HitTest(Vector2 point, bool skipLifted)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Kind != UiEntryKind.Widget || (skipLifted && entry.Lifted))
            {
                continue;
            }
            var widget = entry.Widget!;
            if (widget.Interactive && widget.AcceptsInput && Reaches(entry, point))
            {
                return widget;
            }
        }
        return null;
    }

    /// <summary>
    /// The drop target under <paramref name="point"/>: the first one found on or above the widgets there, topmost first;
    /// the search stops at an interactive widget that belongs to no target, so a window above a target shields it.
    /// </summary>
    public DropTarget? FindDropTarget(Vector2 point, DragItem item)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Kind != UiEntryKind.Widget || entry.Lifted || !Reaches(entry, point))
            {
                continue;
            }
            for (var node = entry.Widget!.gameObject; node is not null; node = node.parent)
            {
                if (node.GetComponent<DropTarget>() is { enabled: true } target && target.Accepts(item))
                {
                    return target;
                }
            }
            if (entry.Widget.Interactive)
            {
                return null;
            }
        }
        return null;
    }

    // a widget turned edge on keeps a line of no width, which nothing can hit
    private static bool Reaches(in UiEntry entry, Vector2 point) =>
        (!entry.Clipped || entry.Clip.Contains(point)) && entry.Widget!.CanvasRect.Contains(point) && entry.Widget.TurnMap().Scale != 0f;

    /// <summary><paramref name="facing"/>: what the ancestors' turns hand down (see <see cref="Widget.Passed"/>).</summary>
    private void Walk(GameObject node, int level, float alpha, float facing, Color tint, UiRect parentRect, UiRect clip, bool clipped)
    {
        if (!node.HasUi || !node.activeSelf || node.IsDestroyed || node.PendingDestroy || (ReferenceEquals(node, lifted) && !walkingLifted))
        {
            return;
        }
        var widgets = Scratch(widgetScratch, level);
        ScrollView? clipper = null;
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case Widget { enabled: true, IsDestroyed: false } widget:
                    if (widget.Anchor.IsSet)
                    {
                        widget.ApplyAnchor(widget.Anchor.Target == AnchorTarget.Canvas ? Canvas : parentRect);
                    }
                    alpha *= widget.alpha;
                    if (widget is Button button)
                    {
                        tint *= button.CurrentTint;
                    }
                    clipper ??= widget as ScrollView;
                    InsertByDepth(widgets, widget);
                    break;
                case Grid { isActiveAndEnabled: true, RepositionPending: true } grid:
                    grid.Reposition();
                    break;
            }
        }
        float seen = facing * Widget.ObjectTurn(node, out var face);
        if (alpha <= 0f || Widget.IsHiddenFace(face, seen))
        {
            return;
        }
        facing = face == WidgetFace.Back ? -seen : seen;
        var paint = new WidgetPaint(alpha, tint);
        var ownRect = parentRect;
        for (int i = 0; i < widgets.Count; i++)
        {
            entries.Add(new UiEntry { Kind = UiEntryKind.Widget, Widget = widgets[i], Paint = paint, Clip = clip, Clipped = clipped, Lifted = walkingLifted });
        }
        if (widgets.Count > 0)
        {
            ownRect = widgets[0].FlatRect;
        }
        if (clipper is not null)
        {
            var view = clipper.CanvasRect;
            clip = clipped ? clip.Intersect(view) : view;
            clipped = true;
            entries.Add(new UiEntry { Kind = UiEntryKind.ClipBegin, Clip = clip, Clipped = true, Lifted = walkingLifted });
        }
        var children = Ordered(node.Children, level);
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], level + 1, alpha, facing, tint, ownRect, clip, clipped);
        }
        if (clipper is not null)
        {
            entries.Add(new UiEntry { Kind = UiEntryKind.ClipEnd, Lifted = walkingLifted });
        }
    }

    /// <summary>The nodes in depth order, ties in tree order (a stable insertion sort: most siblings share one depth).</summary>
    private List<GameObject> Ordered(IReadOnlyList<GameObject> nodes, int level)
    {
        var ordered = Scratch(childScratch, level);
        var keys = Scratch(keyScratch, level);
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            // branches without a widget (the world, pools of world objects) and switched-off ones are not drawn
            if (!node.HasUi || !node.activeSelf)
            {
                continue;
            }
            int key = DepthOf(node);
            int at = ordered.Count;
            while (at > 0 && keys[at - 1] > key)
            {
                at--;
            }
            ordered.Insert(at, node);
            keys.Insert(at, key);
        }
        return ordered;
    }

    private static void InsertByDepth(List<Widget> widgets, Widget widget)
    {
        int at = widgets.Count;
        while (at > 0 && widgets[at - 1].Depth > widget.Depth)
        {
            at--;
        }
        widgets.Insert(at, widget);
    }

    /// <summary>An object sorts among its siblings by the depth of its first widget; an object without one by 0.</summary>
    private static int DepthOf(GameObject node)
    {
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Widget { enabled: true } widget)
            {
                return widget.Depth;
            }
        }
        return 0;
    }

    private static List<T> Scratch<T>(List<List<T>> levels, int level)
    {
        while (levels.Count <= level)
        {
            levels.Add(new List<T>());
        }
        var list = levels[level];
        list.Clear();
        return list;
    }
}
