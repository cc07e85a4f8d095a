using System.Numerics;

namespace Stonewatch.Platform.Physics;

/// <summary>Static access to the current runtime's trigger volumes, for game code.</summary>
public static class Triggers
{
    private static TriggerWorld World => Runtime.Current.Triggers;

    /// <summary>Edge of one broad-phase cell in world units.</summary>
    public static float CellSize
    {
        get => World.CellSize;
        set => World.CellSize = value;
    }

    /// <inheritdoc cref="TriggerWorld.OverlapPoint"/>
    public static int OverlapPoint(Vector2 point, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        World.OverlapPoint(point, tag, results, layers);

    /// <inheritdoc cref="TriggerWorld.OverlapCircle"/>
    public static int OverlapCircle(Vector2 center, float radius, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        World.OverlapCircle(center, radius, tag, results, layers);

    /// <inheritdoc cref="TriggerWorld.OverlapBox"/>
    public static int OverlapBox(Vector2 center, Vector2 size, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        World.OverlapBox(center, size, tag, results, layers);
}
