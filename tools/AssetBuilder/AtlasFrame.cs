namespace AssetBuilder;

/// <summary>Where a sprite landed in the atlas, in pixels.</summary>
public sealed record AtlasFrame(string Name, int X, int Y, int Width, int Height, int[]? Border);
