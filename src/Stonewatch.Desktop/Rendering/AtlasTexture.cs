using Raylib_cs;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop.Rendering;

/// <summary>The one sprite atlas image on the GPU. Without an atlas index, sprites draw as plain boxes.</summary>
internal sealed class AtlasTexture : IDisposable
{
    private AtlasTexture(Texture2D texture, bool loaded) => (Texture, IsLoaded) = (texture, loaded);

    public Texture2D Texture { get; }

    public bool IsLoaded { get; }

    /// <summary>Uploads the image behind <paramref name="index"/> from <paramref name="assetsFolder"/>; an empty index loads nothing.</summary>
    public static AtlasTexture Load(string assetsFolder, SpriteAtlas index)
    {
        if (index.Count == 0)
        {
            return new AtlasTexture(default, loaded: false);
        }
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
