using SkiaSharp;

namespace AssetBuilder;

/// <summary>A sprite rasterised from an icon set: "set:id", an optional tint (one colour, or top and bottom of a gradient) and a clear margin.</summary>
public sealed record IconSpec(string Set, string Id, SKColor[] Tint, int Inset);
