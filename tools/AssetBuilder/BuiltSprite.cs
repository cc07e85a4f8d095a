namespace AssetBuilder;

/// <summary>A sprite's pixels, ready to pack, with its 9-slice border if it has one.</summary>
public sealed record BuiltSprite(string Name, PixelImage Image, int[]? Border);
