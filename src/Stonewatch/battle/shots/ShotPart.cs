using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// One drawn piece of a projectile's look: a plain shape or, with a <see cref="Sprite"/>, an atlas sprite. Sizes and
/// places are in look units, along +x from the shot's origin.
/// </summary>
internal sealed record ShotPart
{
    public string Name { get; init; } = "";

    public SpriteShape Shape { get; init; } = SpriteShape.Rect;

    /// <summary>Atlas sprite drawn in place of the shape; empty: the shape.</summary>
    public string Sprite { get; init; } = "";

    public Vector2 Size { get; init; }

    public Color Color { get; init; } = Color.white;

    public Vector2 At { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Order among the shot's parts; higher draws on top.</summary>
    public int Order { get; init; }

    public void AddTo(GameObject parent)
    {
        var renderer = new SpriteRenderer { Size = Size, color = Color, sortingOrder = Order };
        if (Sprite.Length > 0)
        {
            renderer.sprite = Sprite;
        }
        else
        {
            renderer.Shape = Shape;
        }
        var part = parent.AddChild(Name, renderer);
        part.transform.localPosition = new Vector3(At, 0f);
        part.transform.localRotation = Rotation;
    }
}
