namespace AssetBuilder;

/// <summary>
/// Gives every fully transparent pixel the colour of the nearest visible one (alpha stays 0). Filtering and
/// mipmaps mix neighbouring texels with straight alpha, so without this a sprite's outline picks up a dark fringe.
/// </summary>
public static class AlphaBleed
{
    public static void Apply(PixelImage image)
    {
        int width = image.Width;
        int height = image.Height;
        var pixels = image.Pixels;
        var filled = new bool[width * height];
        var queue = new Queue<int>();
        for (int i = 0; i < filled.Length; i++)
        {
            if (pixels[(i * 4) + 3] > 0)
            {
                filled[i] = true;
                queue.Enqueue(i);
            }
        }
        if (queue.Count == 0)
        {
            return;
        }
        // breadth first from every visible pixel at once: each transparent pixel copies the first neighbour to reach it
        while (queue.Count > 0)
        {
            int from = queue.Dequeue();
            int x = from % width;
            int y = from / width;
            Reach(from, x - 1, y);
            Reach(from, x + 1, y);
            Reach(from, x, y - 1);
            Reach(from, x, y + 1);
        }

        void Reach(int from, int x, int y)
        {
            if (x < 0 || y < 0 || x >= width || y >= height)
            {
                return;
            }
            int to = (y * width) + x;
            if (filled[to])
            {
                return;
            }
            filled[to] = true;
            pixels[to * 4] = pixels[from * 4];
            pixels[(to * 4) + 1] = pixels[(from * 4) + 1];
            pixels[(to * 4) + 2] = pixels[(from * 4) + 2];
            queue.Enqueue(to);
        }
    }
}
