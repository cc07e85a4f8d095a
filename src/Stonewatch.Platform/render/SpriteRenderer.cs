using System.Numerics;

namespace Stonewatch.Platform.Render;

/// <summary>
/// Draws an atlas sprite or a plain shape at its object's world placement: position, rotation and scale of
/// the whole parent chain, a negative x scale mirroring it. <see cref="Size"/> is in world units at scale 1,
/// <see cref="Pivot"/> is the point of the box (0..1 from the bottom-left) that sits on the object's origin.
/// Drawing order follows <see cref="DrawOrder.World"/> of the object's world z plus <see cref="Depth"/>.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    private string spriteName = "";
    private SpriteAtlas? resolvedFrom;
    private SpriteFrame frame;

    /// <summary>A disabled renderer draws nothing; its object stays in the tree.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The atlas sprite to draw; setting a name makes the shape <see cref="SpriteShape.Sprite"/>.</summary>
    public string sprite
    {
        get => spriteName;
        set
        {
            spriteName = value;
            resolvedFrom = null;
            Shape = SpriteShape.Sprite;
        }
    }

    public SpriteShape Shape { get; set; } = SpriteShape.Rect;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    /// <summary>The point of the box on the object's origin: (0.5, 0.5) centred, (0, 0.5) extending along +x.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fill of a shape, tint of a sprite; alpha 0 draws nothing.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the drawing about the object's origin.</summary>
    public bool flipX { get; set; }

    /// <summary>Order among renderers at the same depth (-999..999), higher in front.</summary>
    public int sortingOrder { get; set; }

    /// <summary>World units added to the object's z for sorting only (negative is nearer); <c>LayerOrder</c> sets it for a figure's parts.</summary>
    public float Depth { get; set; }

    /// <summary>Part of a backdrop that does not change from frame to frame (<see cref="DrawCommand.Still"/>).</summary>
    public bool Still { get; set; }

    /// <summary>The sort key this renderer's commands carry this frame.</summary>
    public float SortKey => DrawOrder.World(transform.position.Z + Depth, sortingOrder);

    public void Draw(DrawList list)
    {
        if (!enabled || color.a <= 0f || Size.X <= 0f || Size.Y <= 0f)
        {
            return;
        }
        var world = WorldMatrix(transform);
        if (flipX)
        {
            world = Matrix3x2.CreateScale(-1f, 1f) * world;
        }
        var axisX = new Vector2(world.M11, world.M12);
        var axisY = new Vector2(world.M21, world.M22);
        var localCenter = new Vector2((0.5f - Pivot.X) * Size.X, (0.5f - Pivot.Y) * Size.Y);
        var center = Vector2.Transform(localCenter, world);
        var size = new Vector2(Size.X * axisX.Length(), Size.Y * axisY.Length());
        // the y axis gives the turn whether or not the x axis is mirrored
        float rotation = MathF.Atan2(-axisY.X, axisY.Y) * (180f / MathF.PI);
        float sort = SortKey;
        int first = list.Count;
        switch (Shape)
        {
            case SpriteShape.Sprite:
                bool mirrored = axisX.X * axisY.Y - axisX.Y * axisY.X < 0f;
                list.Sprite(DrawLayer.World, Frame(), center, size, color, sort, rotation, mirrored);
                break;
            case SpriteShape.Rect:
                list.Rect(DrawLayer.World, center, size, color, sort, rotation);
                break;
            case SpriteShape.Circle:
                list.Circle(DrawLayer.World, center, size.X, color, sort);
                break;
            default:
                DrawCapsule(list, world, localCenter, sort);
                break;
        }
        if (Still)
        {
            list.MarkStill(first);
        }
    }

    private void DrawCapsule(DrawList list, in Matrix3x2 world, Vector2 localCenter, float sort)
    {
        bool alongX = Size.X >= Size.Y;
        float thickness = alongX ? Size.Y : Size.X;
        float straight = (alongX ? Size.X : Size.Y) - thickness;
        var half = alongX ? new Vector2(straight * 0.5f, 0f) : new Vector2(0f, straight * 0.5f);
        var from = Vector2.Transform(localCenter - half, world);
        var to = Vector2.Transform(localCenter + half, world);
        var across = alongX ? new Vector2(world.M21, world.M22) : new Vector2(world.M11, world.M12);
        float width = thickness * across.Length();
        if (straight > 0f)
        {
            var span = to - from;
            float angle = MathF.Atan2(span.Y, span.X) * (180f / MathF.PI);
            list.Rect(DrawLayer.World, (from + to) * 0.5f, new Vector2(span.Length(), width), color, sort, angle);
            list.Circle(DrawLayer.World, from, width, color, sort);
        }
        list.Circle(DrawLayer.World, to, width, color, sort);
    }

    private SpriteFrame Frame()
    {
        var runtime = Runtime.Current;
        if (!ReferenceEquals(resolvedFrom, runtime.Atlas))
        {
            resolvedFrom = runtime.Atlas;
            frame = resolvedFrom.Get(spriteName, runtime.Log);
        }
        return frame;
    }

    /// <summary>The object's local-to-world placement in the plane, composed the way <see cref="Transform.TransformPoint"/> does.</summary>
    internal static Matrix3x2 WorldMatrix(Transform node)
    {
        var scale = node.localScale;
        var position = node.localPosition;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(node.localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position.X, position.Y);
        return node.parent is { } parent ? local * WorldMatrix(parent) : local;
    }
}
