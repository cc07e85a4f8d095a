using Raylib_cs;

namespace Stonewatch.Desktop.Tests;

/// <summary>A saved screenshot read back with raylib's image loader (no window needed).</summary>
internal sealed record ScreenshotImage(int Width, int Height, int DistinctColors)
{
    public static unsafe ScreenshotImage Read(string file)
    {
        var image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                var c = colors[i];
                distinct.Add(c.R << 16 | c.G << 8 | c.B);
            }
            Raylib.UnloadImageColors(colors);
            return new ScreenshotImage(image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
