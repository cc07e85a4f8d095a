using System.Numerics;

namespace Stonewatch.Platform.Physics;

public sealed partial class TriggerWorld
{
    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the volumes taking part now that contain
    /// <paramref name="point"/>, edges included, in world units. A null <paramref name="tag"/> matches every
    /// object; <paramref name="layers"/> holds the layers to look at. Shapes are read now, not at the last pass.
    /// </summary>
    public int OverlapPoint(Vector2 point, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        Query(WorldShape.Box(point, Vector2.Zero), tag, layers, results);

    /// <summary>As <see cref="OverlapPoint"/>, for the volumes a circle touches.</summary>
    public int OverlapCircle(Vector2 center, float radius, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        Query(WorldShape.Circle(center, MathF.Max(radius, 0f)), tag, layers, results);

    /// <summary>As <see cref="OverlapPoint"/>, for the volumes an axis-aligned box of <paramref name="size"/> touches.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, string? tag, List<TriggerVolume> results, uint layers = uint.MaxValue) =>
        Query(WorldShape.Box(center, Vector2.Max(size, Vector2.Zero) * 0.5f), tag, layers, results);

    private int Query(in WorldShape shape, string? tag, uint layers, List<TriggerVolume> results)
    {
        results.Clear();
        for (int i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if ((layers & volume.LayerBit) == 0 || (tag is not null && !volume.CompareTag(tag)))
            {
                continue;
            }
            if (shape.Overlaps(volume.ReadShape()))
            {
                results.Add(volume);
            }
        }
        return results.Count;
    }
}
