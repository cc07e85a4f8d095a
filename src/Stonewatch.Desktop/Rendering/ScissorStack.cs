using Raylib_cs;

namespace Stonewatch.Desktop.Rendering;

/// <summary>Nested clip rectangles: raylib has one scissor, so each level draws inside its parents' intersection.</summary>
internal sealed class ScissorStack
{
    private Rectangle[] levels = new Rectangle[8];
    private int depth;

    public void Push(Rectangle pixels)
    {
        if (depth == levels.Length)
        {
            Array.Resize(ref levels, depth * 2);
        }
        var clip = depth == 0 ? pixels : Intersect(levels[depth - 1], pixels);
        levels[depth++] = clip;
        Apply(clip);
    }

    public void Pop()
    {
        if (depth == 0)
        {
            return;
        }
        depth--;
        if (depth == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Apply(levels[depth - 1]);
        }
    }

    /// <summary>Ends any clip a layer left open, so one unbalanced widget cannot clip the next layer.</summary>
    public void Reset()
    {
        if (depth > 0)
        {
            Raylib.EndScissorMode();
        }
        depth = 0;
    }

    private static void Apply(Rectangle clip) =>
        Raylib.BeginScissorMode((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y), (int)MathF.Round(clip.Width), (int)MathF.Round(clip.Height));

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width);
        float bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
