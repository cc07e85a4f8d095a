namespace Stonewatch.Platform.Render;

/// <summary>
/// The world's drawing order: farther (larger z) first, then by a small per-renderer order, so a figure's
/// parts, its shadow and its effects keep their order wherever the figure stands.
/// </summary>
public static class DrawOrder
{
    /// <summary>Sort key for something at world depth <paramref name="z"/> with sorting order <paramref name="order"/> (-999..999).</summary>
    public static float World(float z, int order = 0) => -z + order * 0.001f;
}
