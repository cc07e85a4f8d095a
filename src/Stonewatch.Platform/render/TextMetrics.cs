using System.Numerics;

namespace Stonewatch.Platform.Render;

/// <summary>Measures text as it will be drawn, for wrapping and shrinking labels. The window uses its font.</summary>
public interface ITextMetrics
{
    /// <summary>Width and height of <paramref name="text"/> at <paramref name="fontSize"/> canvas units.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);
}

/// <summary>
/// Headless metrics close to the shipped font's: Hangul and other wide glyphs one em, Latin about half.
/// Used when there is no window, so layout still wraps and shrinks the same way in tests.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (char c in text)
        {
            width += GlyphWidth(c) * fontSize;
        }
        return new Vector2(width, fontSize);
    }

    private static float GlyphWidth(char c) => c switch
    {
        ' ' => 0.3f,
        >= '\u1100' and <= '\u11FF' => 1f,
        >= '\u3000' and <= '\u9FFF' => 1f,
        >= '\uAC00' and <= '\uD7AF' => 0.92f,
        >= 'A' and <= 'Z' => 0.65f,
        >= '0' and <= '9' => 0.55f,
        _ => 0.5f,
    };
}
