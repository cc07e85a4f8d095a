namespace AssetBuilder;

/// <summary>Builds every sprite of a manifest, packs them and writes the atlas and the list of icon sources.</summary>
public sealed class AtlasBuilder(string iconsFolder, TextWriter log) : IDisposable
{
    private readonly Dictionary<string, IconSet> sets = new(StringComparer.Ordinal);

    public void Build(SpriteManifest manifest, string outFolder)
    {
        var sprites = manifest.Sprites.Select(BuildSprite).ToArray();
        var (image, frames) = AtlasComposer.Compose(sprites, manifest.Padding, manifest.MaxSize);
        AtlasWriter.Write(outFolder, image, frames, manifest.Aliases);
        SourceList.Write(Path.Combine(outFolder, SourceList.FileName), manifest);
        log.WriteLine($"{frames.Length} sprites and {manifest.Aliases.Count} aliases in a {image.Width}x{image.Height} atlas, written to {outFolder}.");
    }

    public void Dispose()
    {
        foreach (var set in sets.Values)
        {
            set.Dispose();
        }
    }

    private BuiltSprite BuildSprite(SpriteEntry entry)
    {
        try
        {
            PixelImage image;
            if (entry.Icon is { } icon)
            {
                image = SvgRasterizer.Render(Set(icon.Set).ToSvg(icon.Id), entry.Width, entry.Height, icon.Inset);
                IconTint.Apply(image, icon.Tint);
            }
            else
            {
                image = SpritePainter.Paint(entry.Drawing!, entry.Width, entry.Height);
            }
            return new BuiltSprite(entry.Name, image, entry.Border);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidDataException)
        {
            throw new InvalidDataException($"Sprite \"{entry.Name}\": {e.Message}", e);
        }
    }

    // the sets are large (the emoji set is about 100 MB of JSON), so each is read once and only when a sprite needs it
    private IconSet Set(string prefix)
    {
        if (!sets.TryGetValue(prefix, out var set))
        {
            log.WriteLine($"Reading icon set {prefix}...");
            sets[prefix] = set = IconSet.Load(iconsFolder, prefix);
        }
        return set;
    }
}
