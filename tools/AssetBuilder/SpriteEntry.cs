namespace AssetBuilder;

/// <summary>One named sprite of the manifest: its pixel size, its 9-slice border if any, and either an icon or a drawing.</summary>
public sealed record SpriteEntry(string Name, int Width, int Height, int[]? Border, IconSpec? Icon, DrawSpec? Drawing);
