/*
 * Tints an image in place, row by row: Apply blends the first and last tint colours by height, and
 * Mix turns each blended channel into a 0..1 factor. An empty tint leaves the image unchanged.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Multiplies an image by one colour, or by a top-to-bottom gradient of two: white glyphs take the colour exactly.</summary>
public static class IconTint
{
    public static void Apply(PixelImage image, SKColor[] tint)
    {
        if (tint.Length == 0)
        {
            return;
        }
        var top = tint[0];
        // With one colour this is the same entry as the top, so the tint is flat.
        var bottom = tint[^1];
        for (int y = 0; y < image.Height; y++)
        {
            // A one-row image would otherwise divide zero by zero.
            float t = image.Height > 1 ? y / (float)(image.Height - 1) : 0f;
            float r = Mix(top.Red, bottom.Red, t);
            float g = Mix(top.Green, bottom.Green, t);
            float b = Mix(top.Blue, bottom.Blue, t);
            float a = Mix(top.Alpha, bottom.Alpha, t);
            for (int x = 0; x < image.Width; x++)
            {
                int at = image.Offset(x, y);
                image.Pixels[at] = (byte)MathF.Round(image.Pixels[at] * r);
                image.Pixels[at + 1] = (byte)MathF.Round(image.Pixels[at + 1] * g);
                image.Pixels[at + 2] = (byte)MathF.Round(image.Pixels[at + 2] * b);
                image.Pixels[at + 3] = (byte)MathF.Round(image.Pixels[at + 3] * a);
            }
        }
    }

    /// <summary>
    /// From 200 to 100 at t = 0.5 gives 150 / 255, so a white channel becomes 150.
    /// </summary>
    private static float Mix(byte from, byte to, float t) => (from + ((to - from) * t)) / 255f;
}
