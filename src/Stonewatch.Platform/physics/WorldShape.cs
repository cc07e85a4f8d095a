using System.Numerics;

namespace Stonewatch.Platform.Physics;

/// <summary>
/// A trigger's area in world x/y at the moment it was read: an axis-aligned box or a circle. Every test is
/// inclusive: shapes that only touch along an edge or at a point overlap, so a zero-size volume still hits.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(float centerX, float centerY, float halfWidth, float halfHeight, bool isCircle)
    {
        CenterX = centerX;
        CenterY = centerY;
        HalfWidth = halfWidth;
        HalfHeight = halfHeight;
        IsCircle = isCircle;
    }

    public float CenterX { get; }
    public float CenterY { get; }

    /// <summary>Half the box's width; a circle's radius.</summary>
    public float HalfWidth { get; }

    /// <summary>Half the box's height; a circle's radius.</summary>
    public float HalfHeight { get; }

    public bool IsCircle { get; }

    public float MinX => CenterX - HalfWidth;
    public float MinY => CenterY - HalfHeight;
    public float MaxX => CenterX + HalfWidth;
    public float MaxY => CenterY + HalfHeight;

    public static WorldShape Box(Vector2 center, Vector2 halfSize) => new(center.X, center.Y, halfSize.X, halfSize.Y, false);

    public static WorldShape Circle(Vector2 center, float radius) => new(center.X, center.Y, radius, radius, true);

    public bool BoundsOverlap(in WorldShape other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public bool Overlaps(in WorldShape other)
    {
        if (!BoundsOverlap(other))
        {
            return false;
        }
        if (IsCircle && other.IsCircle)
        {
            float dx = other.CenterX - CenterX, dy = other.CenterY - CenterY, reach = HalfWidth + other.HalfWidth;
            return dx * dx + dy * dy <= reach * reach;
        }
        if (IsCircle)
        {
            return other.BoxTouchesCircle(this);
        }
        return !other.IsCircle || BoxTouchesCircle(other);
    }

    private bool BoxTouchesCircle(in WorldShape circle)
    {
        float dx = circle.CenterX - Math.Clamp(circle.CenterX, MinX, MaxX);
        float dy = circle.CenterY - Math.Clamp(circle.CenterY, MinY, MaxY);
        return dx * dx + dy * dy <= circle.HalfWidth * circle.HalfWidth;
    }
}
