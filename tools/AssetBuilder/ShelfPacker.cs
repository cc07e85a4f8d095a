namespace AssetBuilder;

/// <summary>
/// Packs rectangles into the smallest image that holds them: tallest first, left to right on shelves. The width is a
/// power of two and the height is trimmed to what the shelves use (rounded up to 4). With few distinct heights (icon
/// sizes) shelves waste little, and the result depends only on the input.
/// </summary>
public static class ShelfPacker
{
    /// <returns>The image size and each rectangle's top-left corner, in input order.</returns>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxSize)
    {
        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ThenBy(i => i)
            .ToArray();
        (int Width, int Height, (int X, int Y)[] Places)? best = null;
        for (int width = 64; width <= maxSize; width *= 2)
        {
            var (height, places) = Shelve(sizes, order, width);
            height = (height + 3) / 4 * 4;
            // smallest area wins; on a tie the squarer image
            if (places is null || height > maxSize || (best is { } b && ((long)width * height > (long)b.Width * b.Height
                || ((long)width * height == (long)b.Width * b.Height && Math.Abs(width - height) >= Math.Abs(b.Width - b.Height)))))
            {
                continue;
            }
            best = (width, height, places);
        }
        return best ?? throw new InvalidOperationException($"The sprites do not fit in {maxSize}x{maxSize}; drop some or make them smaller.");
    }

    private static (int Height, (int X, int Y)[]? Places) Shelve(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int width)
    {
        var places = new (int X, int Y)[sizes.Count];
        int x = 0;
        int shelfTop = 0;
        int shelfHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > width)
            {
                return (0, null);
            }
            if (x + w > width)
            {
                shelfTop += shelfHeight;
                (x, shelfHeight) = (0, 0);
            }
            places[i] = (x, shelfTop);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return (shelfTop + shelfHeight, places);
    }
}
