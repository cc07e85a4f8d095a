namespace Stonewatch.Platform.Render;

/// <summary>
/// Builds a frame's <see cref="DrawList"/>: every live world drawable, then the canvas. What a <see cref="Ui.FigureView"/>
/// hosts is the canvas's to draw, at the view's place among the widgets.
/// </summary>
public sealed class FrameCollector(Runtime runtime)
{
    public DrawList List { get; } = new();

    public DrawList Collect()
    {
        List.Clear();
        var roots = runtime.World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
        runtime.DrawUi(List);
        return List;
    }

    private void Walk(GameObject node)
    {
        if (!node.activeSelf || node.IsDestroyed)
        {
            return;
        }
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Ui.FigureView)
            {
                return;
            }
        }
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is IWorldDrawable drawable && parts[i] is not Behaviour { enabled: false })
            {
                drawable.Draw(List);
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            Walk(kids[i]);
        }
    }
}
