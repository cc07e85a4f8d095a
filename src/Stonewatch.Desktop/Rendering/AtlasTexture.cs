using Raylib_cs;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// The one texture every shape and sprite is drawn from: the sprite atlas image with an anti-aliased disc and a white
/// block added below it. Rectangles, lines, circles and sprites then share one texture, so raylib sends a frame's
/// shapes as a few batches of quads instead of one fan of triangles per circle. Without an atlas index, sprites draw
/// as plain boxes and the texture holds the disc and the block only.
/// </summary>
internal sealed class AtlasTexture : IDisposable
{
    // large enough that the widest hill still has a crisp rim when stretched
    private const int disc_size = 512;
    // transparent white around the disc, so filtering at its edge never reaches an atlas sprite
    private const int disc_pad = 2;
    private const int block_size = 8;

    private AtlasTexture(Texture2D texture, bool loaded, int shapesTop)
    {
        (Texture, IsLoaded) = (texture, loaded);
        Disc = new Rectangle(disc_pad, shapesTop + disc_pad, disc_size, disc_size);
        // the block's inner half only, so filtering never blends in its transparent surroundings
        var block = new Rectangle(disc_size + 2 * disc_pad + block_size / 4, shapesTop + block_size / 4, block_size / 2, block_size / 2);
        Raylib.SetShapesTexture(texture, block);
    }

    public Texture2D Texture { get; }

    /// <summary>Whether the atlas sprites are on the texture.</summary>
    public bool IsLoaded { get; }

    /// <summary>Where the filled disc lies on <see cref="Texture"/>: white, its edge faded over one of its pixels.</summary>
    public Rectangle Disc { get; }

    /// <summary>Uploads the image behind <paramref name="index"/> from <paramref name="assetsFolder"/> with the shapes below it; an empty index uploads the shapes only.</summary>
    public static AtlasTexture Load(string assetsFolder, SpriteAtlas index)
    {
        var sprites = Raylib.GenImageColor(1, 1, Raylib_cs.Color.Blank);
        bool loaded = index.Count > 0;
        if (loaded)
        {
            Raylib.UnloadImage(sprites);
            string imageFile = Path.Combine(assetsFolder, index.ImageFile);
            sprites = Raylib.LoadImage(imageFile);
            if (!Raylib.IsImageValid(sprites))
            {
                throw new IOException($"The sprite atlas image could not be loaded: {imageFile}");
            }
        }
        int shapesTop = loaded ? sprites.Height : 0;
        var image = Compose(sprites, shapesTop);
        Raylib.UnloadImage(sprites);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            throw new IOException("The sprite atlas could not be uploaded.");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new AtlasTexture(texture, loaded, shapesTop);
    }

    private static unsafe Image Compose(Image sprites, int shapesTop)
    {
        Raylib.ImageFormat(ref sprites, PixelFormat.UncompressedR8G8B8A8);
        int width = Math.Max(sprites.Width, disc_size + 2 * disc_pad + block_size);
        int height = shapesTop + disc_size + 2 * disc_pad;
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(255, 255, 255, 0));
        var to = (uint*)image.Data;
        if (shapesTop > 0)
        {
            var from = (uint*)sprites.Data;
            for (int y = 0; y < sprites.Height; y++)
            {
                new ReadOnlySpan<uint>(from + y * sprites.Width, sprites.Width).CopyTo(new Span<uint>(to + y * width, sprites.Width));
            }
        }
        float radius = disc_size * 0.5f;
        for (int y = 0; y < disc_size; y++)
        {
            for (int x = 0; x < disc_size; x++)
            {
                // coverage of the pixel by the disc, from its centre's distance to the rim
                float dx = x + 0.5f - radius;
                float dy = y + 0.5f - radius;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                to[(shapesTop + disc_pad + y) * width + disc_pad + x] = White((byte)MathF.Round(coverage * 255f));
            }
        }
        for (int y = 0; y < block_size; y++)
        {
            for (int x = 0; x < block_size; x++)
            {
                to[(shapesTop + y) * width + disc_size + 2 * disc_pad + x] = White(255);
            }
        }
        return image;
    }

    // RGBA bytes in memory order, read as one little-endian word
    private static uint White(byte alpha) => 0x00FFFFFFu | ((uint)alpha << 24);

    public void Dispose()
    {
        // raylib falls back to its own white pixel for shapes
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(Texture);
    }
}
