using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Flow;

/// <summary>
/// Shows a world figure inside a window: the figure lives under this widget, where world units are canvas units, and
/// keeps animating there. Its parts are switched off for the world's drawing and drawn here instead, in their world
/// order, clipped to the widget, so the window's panels never cover them.
/// </summary>
public sealed class FigurePreview : Widget
{
    private readonly List<SpriteRenderer> parts = [];
    private readonly DrawList scratch = new();

    /// <summary>Takes over the drawing of <paramref name="figure"/>, a descendant of this widget's object.</summary>
    public void Adopt(GameObject figure)
    {
        parts.Clear();
        figure.GetComponentsInChildren(parts, includeInactive: true);
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].enabled = false;
        }
    }

    public void Clear() => parts.Clear();

    protected override void Draw(DrawList list, in WidgetPaint paint)
    {
        scratch.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.IsDestroyed || !part.gameObject.activeInHierarchy)
            {
                continue;
            }
            part.enabled = true;
            part.Draw(scratch);
            part.enabled = false;
        }
        var rect = CanvasRect;
        list.BeginClip(DrawLayer.Ui, rect.Center, rect.Size);
        foreach (int at in scratch.WorldOrder())
        {
            var command = scratch[at];
            command.Layer = DrawLayer.Ui;
            command.Color = paint.Apply(command.Color);
            list.Add(command);
        }
        list.EndClip(DrawLayer.Ui);
    }
}
