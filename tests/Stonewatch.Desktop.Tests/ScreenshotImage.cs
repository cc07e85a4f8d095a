using Raylib_cs;

namespace Stonewatch.Desktop.Tests;

/// <summary>A saved screenshot read back with raylib's image loader (no window needed): its size, how varied it is, and the colour of a band of rows.</summary>
internal sealed record ScreenshotImage(int Width, int Height, int DistinctColors, float CommonestShare)
{
    private delegate T PixelsReader<T>(ReadOnlySpan<Color> pixels, int width, int height);

    public static ScreenshotImage Read(string file) => ReadPixels(file, static (pixels, width, height) =>
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in pixels)
        {
            int key = c.R << 16 | c.G << 8 | c.B;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return new ScreenshotImage(width, height, counts.Count, (float)counts.Values.Max() / pixels.Length);
    });

    /// <summary>The mean colour of the rows from <paramref name="top"/> to <paramref name="bottom"/> (shares of the height, 0 the top row).</summary>
    public static (float R, float G, float B) BandColor(string file, float top, float bottom) => ReadPixels(file, (pixels, width, height) =>
    {
        int from = (int)(top * height), to = (int)(bottom * height);
        double r = 0, g = 0, b = 0;
        foreach (var c in pixels[(from * width)..(to * width)])
        {
            (r, g, b) = (r + c.R, g + c.G, b + c.B);
        }
        double count = Math.Max(1, (to - from) * (double)width);
        return ((float)(r / count), (float)(g / count), (float)(b / count));
    });

    private static unsafe T ReadPixels<T>(string file, PixelsReader<T> read)
    {
        var image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            try
            {
                return read(new ReadOnlySpan<Color>(colors, image.Width * image.Height), image.Width, image.Height);
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
