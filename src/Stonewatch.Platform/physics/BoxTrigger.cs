using System.Numerics;

namespace Stonewatch.Platform.Physics;

/// <summary>An axis-aligned box trigger, <see cref="Size"/> in local units scaled by the object's world scale.</summary>
public sealed class BoxTrigger : TriggerVolume
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units; neither may be negative.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value.X >= 0f && value.Y >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A box trigger's size cannot be negative.");
    }

    internal override WorldShape ReadShape()
    {
        var (center, scale) = ReadPlacement();
        return WorldShape.Box(center, size * scale * 0.5f);
    }
}
