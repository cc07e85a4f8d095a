using System.Numerics;

namespace Stonewatch.Platform;

/// <summary>
/// Position, scale and rotation of an object relative to its parent. Rotation is in degrees about the z axis
/// (counter-clockwise, y up); z orders drawing in the world (larger z is farther away).
/// </summary>
public sealed class Transform
{
    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public Vector3 localPosition { get; set; }

    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float localRotation { get; set; }

    public Transform? parent => gameObject.parent?.transform;

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parent is { } p ? p.TransformPoint(localPosition) : localPosition;
        set => localPosition = parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => (parent?.rotation ?? 0f) + localRotation;
        set => localRotation = value - (parent?.rotation ?? 0f);
    }

    /// <summary>World scale, ignoring rotation's effect on it.</summary>
    public Vector3 lossyScale => parent is { } p ? p.lossyScale * localScale : localScale;

    /// <summary>Maps a point in this transform's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var inParent = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return parent is { } p ? p.TransformPoint(inParent) : inParent;
    }

    /// <summary>Maps a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent is { } p ? p.InverseTransformPoint(world) : world;
        var offset = inParent - localPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -localRotation);
        return new Vector3(
            Divide(unrotated.X, localScale.X),
            Divide(unrotated.Y, localScale.Y),
            Divide(offset.Z, localScale.Z));
    }

    public void Translate(Vector3 delta) => localPosition += delta;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f || v == Vector2.Zero)
        {
            return v;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float Divide(float value, float scale) => scale == 0f ? 0f : value / scale;

    internal void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        localScale = other.localScale;
        localRotation = other.localRotation;
    }
}
