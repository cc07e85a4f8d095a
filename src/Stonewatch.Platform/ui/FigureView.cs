using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Draws a figure (or anything else the world draws: sprite renderers, particles) on the canvas at this widget's place in the drawing order:
/// over the widgets before it, under those after it, inside the scroll views around it. What is under this widget's
/// object is left out of the world's drawing and drawn here, its parts in their world order; placed under a widget, a
/// figure's units are canvas units, so it moves, scales, fades, tints and turns with the widgets above it, and its
/// animator runs on in game time. The widget's own rectangle (<see cref="Widget.Size"/>) is what layout and scroll views
/// measure, not the figure's outline.
/// </summary>
public sealed class FigureView : Widget
{
    private readonly List<IWorldDrawable> parts = new();

    /// <summary>Puts <paramref name="figure"/> under this widget's object with its origin (a figure's feet) on the widget's position.</summary>
    public GameObject Host(GameObject figure)
    {
        figure.SetParent(gameObject);
        figure.transform.localPosition = Vector3.Zero;
        return figure;
    }

    protected internal override void Draw(DrawList list, in WidgetPaint paint)
    {
        var (turn, offset) = TurnMap();
        if (turn == 0f)
        {
            return;
        }
        // the parts draw as in the world, so their order and shapes are the world's; the shared list keeps no frame's commands
        var scratch = Runtime.Current.Ui.FigureScratch;
        scratch.Clear();
        parts.Clear();
        gameObject.GetComponentsInChildren(parts);
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not Behaviour { enabled: false })
            {
                parts[i].Draw(scratch);
            }
        }
        var order = scratch.WorldOrder();
        for (int i = 0; i < order.Length; i++)
        {
            var command = scratch[order[i]];
            command.Layer = DrawLayer.Ui;
            command.Sort = 0f;
            command.Color = paint.Apply(command.Color);
            if (command.Color.a > 0f)
            {
                list.Add(turn == 1f && offset == 0f ? command : Turned(command, turn, offset));
            }
        }
    }

    /// <summary>
    /// A command narrowed along the canvas's x by the turns above (drawn x = turn * x + offset): a circle becomes an
    /// ellipse, a turned box keeps its length along its own axes, a mirrored sprite flips.
    /// </summary>
    private static DrawCommand Turned(DrawCommand command, float turn, float offset)
    {
        command.Center.X = turn * command.Center.X + offset;
        command.End.X = turn * command.End.X + offset;
        switch (command.Shape)
        {
            case DrawShape.Rect:
            case DrawShape.Sprite:
                float radians = command.Rotation * (MathF.PI / 180f);
                float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
                var along = new Vector2(turn * cos, sin);
                var across = new Vector2(-turn * sin, cos);
                command.Size = new Vector2(command.Size.X * along.Length(), command.Size.Y * across.Length());
                command.Rotation = MathF.Atan2(-across.X, across.Y) * (180f / MathF.PI);
                command.FlipX ^= turn < 0f;
                break;
            case DrawShape.Circle:
                command.Size = new Vector2(command.Size.X * MathF.Abs(turn), command.Size.X);
                break;
            case DrawShape.Text:
                command.Size.X *= turn;
                break;
        }
        return command;
    }
}
