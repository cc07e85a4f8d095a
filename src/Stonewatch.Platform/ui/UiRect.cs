using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>An axis-aligned rectangle in canvas units (y up): <see cref="X"/>, <see cref="Y"/> is the bottom-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public static UiRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    public static UiRect FromEdges(float left, float bottom, float right, float top) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>Edges count as inside, so a point on the border between two widgets hits both.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public UiRect Intersect(UiRect other)
    {
        float left = MathF.Max(Left, other.Left), right = MathF.Min(Right, other.Right);
        float bottom = MathF.Max(Bottom, other.Bottom), top = MathF.Min(Top, other.Top);
        return FromEdges(left, bottom, MathF.Max(left, right), MathF.Max(bottom, top));
    }

    public UiRect Union(UiRect other) => FromEdges(
        MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom),
        MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));
}
