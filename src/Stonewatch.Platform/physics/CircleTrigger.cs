namespace Stonewatch.Platform.Physics;

/// <summary>A circle trigger; its radius grows with the larger of the object's world x and y scale.</summary>
public sealed class CircleTrigger : TriggerVolume
{
    private float radius = 0.5f;

    /// <summary>Radius in local units; not negative.</summary>
    public float Radius
    {
        get => radius;
        set => radius = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A circle trigger's radius cannot be negative.");
    }

    internal override WorldShape ReadShape()
    {
        var (center, scale) = ReadPlacement();
        return WorldShape.Circle(center, radius * MathF.Max(scale.X, scale.Y));
    }
}
