using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Rig;

/// <summary>Adds one named part with its renderer under a parent.</summary>
internal static class PartFactory
{
    public static SpriteRenderer Add(GameObject parent, string name, Vector2 at, SpriteShape shape, Vector2 size, Vector2 pivot,
        Color color, int order, float rotation = 0f)
    {
        var renderer = new SpriteRenderer { Shape = shape, Size = size, Pivot = pivot, color = color, sortingOrder = order };
        var part = parent.AddChild(name, renderer);
        part.transform.localPosition = new Vector3(at, 0f);
        part.transform.localRotation = rotation;
        return renderer;
    }

    /// <summary>A box that starts at the part's origin and extends along its +x.</summary>
    public static readonly Vector2 FromStart = new(0f, 0.5f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
}
