using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// A sprite painted in code: the kind of shape, its palette (what each colour means depends on the kind) and
/// the few numbers the kinds use. Lengths are pixels.
/// </summary>
public sealed record DrawSpec(string Kind, SKColor[] Colors, float Radius, float Stroke, int Rows, int Columns, string Direction)
{
    /// <summary>The palette's colour at <paramref name="index"/>, or <paramref name="fallback"/> when the manifest gave fewer.</summary>
    public SKColor Color(int index, SKColor fallback) => index < Colors.Length ? Colors[index] : fallback;
}
