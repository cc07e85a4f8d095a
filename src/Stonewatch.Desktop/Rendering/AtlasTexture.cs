using Raylib_cs;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop.Rendering;

/// <summary>The one sprite atlas image on the GPU. Without an atlas in the assets, sprites draw as plain boxes.</summary>
internal sealed class AtlasTexture : IDisposable
{
    private AtlasTexture(Texture2D texture, bool loaded) => (Texture, IsLoaded) = (texture, loaded);

    public Texture2D Texture { get; }

    public bool IsLoaded { get; }

    /// <summary>Reads "atlas.json" in <paramref name="assetsFolder"/> into <paramref name="index"/> and uploads its image.</summary>
    public static AtlasTexture Load(string assetsFolder, out SpriteAtlas index)
    {
        string indexFile = Path.Combine(assetsFolder, "atlas.json");
        if (!File.Exists(indexFile))
        {
            index = SpriteAtlas.Empty;
            return new AtlasTexture(default, loaded: false);
        }
        index = SpriteAtlas.Parse(File.ReadAllText(indexFile));
        string imageFile = Path.Combine(assetsFolder, index.ImageFile);
        var texture = Raylib.LoadTexture(imageFile);
        if (!Raylib.IsTextureValid(texture))
        {
            throw new IOException($"The sprite atlas image could not be loaded: {imageFile}");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new AtlasTexture(texture, loaded: true);
    }

    public void Dispose()
    {
        if (IsLoaded)
        {
            Raylib.UnloadTexture(Texture);
        }
    }
}
