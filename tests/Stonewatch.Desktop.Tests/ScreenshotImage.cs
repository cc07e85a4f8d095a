using Raylib_cs;

namespace Stonewatch.Desktop.Tests;

/// <summary>A saved screenshot read back with raylib's image loader (no window needed): its size, how varied it is, and the colour of a band of rows.</summary>
internal sealed record ScreenshotImage(int Width, int Height, int DistinctColors, float CommonestShare)
{
    public static unsafe ScreenshotImage Read(string file)
    {
        var image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var counts = new Dictionary<int, int>();
            int pixels = image.Width * image.Height;
            for (int i = 0; i < pixels; i++)
            {
                var c = colors[i];
                int key = c.R << 16 | c.G << 8 | c.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            Raylib.UnloadImageColors(colors);
            return new ScreenshotImage(image.Width, image.Height, counts.Count, (float)counts.Values.Max() / pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The mean colour of the rows from <paramref name="top"/> to <paramref name="bottom"/> (shares of the height, 0 the top row).</summary>
    public static unsafe (float R, float G, float B) BandColor(string file, float top, float bottom)
    {
        var image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            int from = (int)(top * image.Height), to = (int)(bottom * image.Height);
            double r = 0, g = 0, b = 0;
            for (int y = from; y < to; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var c = colors[y * image.Width + x];
                    (r, g, b) = (r + c.R, g + c.G, b + c.B);
                }
            }
            Raylib.UnloadImageColors(colors);
            double count = Math.Max(1, (to - from) * (double)image.Width);
            return ((float)(r / count), (float)(g / count), (float)(b / count));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
