namespace AssetBuilder;

/// <summary>
/// Lays the built sprites into one image: each sprite sits in a cell with <c>padding</c> pixels on every side,
/// filled by repeating its outermost rows and columns, so filtering at a sliced or scaled edge reads the sprite's own
/// colour and never a neighbour's. Colour is bled under each sprite's transparent pixels first (see <see cref="AlphaBleed"/>).
/// </summary>
public static class AtlasComposer
{
    public static (PixelImage Image, AtlasFrame[] Frames) Compose(IReadOnlyList<BuiltSprite> sprites, int padding, int maxSize)
    {
        var cells = sprites.Select(s => (s.Image.Width + (2 * padding), s.Image.Height + (2 * padding))).ToArray();
        var (width, height, places) = ShelfPacker.Pack(cells, maxSize);
        var atlas = new PixelImage(width, height);
        var frames = new AtlasFrame[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            AlphaBleed.Apply(sprite.Image);
            int x = places[i].X + padding;
            int y = places[i].Y + padding;
            Blit(sprite.Image, atlas, x, y, padding);
            frames[i] = new AtlasFrame(sprite.Name, x, y, sprite.Image.Width, sprite.Image.Height, sprite.Border);
        }
        return (atlas, frames);
    }

    // copies the sprite and extrudes it: a destination pixel outside the sprite takes the nearest edge pixel
    private static void Blit(PixelImage sprite, PixelImage atlas, int left, int top, int padding)
    {
        for (int dy = -padding; dy < sprite.Height + padding; dy++)
        {
            int sy = Math.Clamp(dy, 0, sprite.Height - 1);
            for (int dx = -padding; dx < sprite.Width + padding; dx++)
            {
                int sx = Math.Clamp(dx, 0, sprite.Width - 1);
                Buffer.BlockCopy(sprite.Pixels, sprite.Offset(sx, sy), atlas.Pixels, atlas.Offset(left + dx, top + dy), 4);
            }
        }
    }
}
