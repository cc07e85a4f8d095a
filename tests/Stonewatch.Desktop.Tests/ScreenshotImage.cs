using Raylib_cs;

namespace Stonewatch.Desktop.Tests;

/// <summary>A saved screenshot read back with raylib's image loader (no window needed): its size and how varied it is.</summary>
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
}
