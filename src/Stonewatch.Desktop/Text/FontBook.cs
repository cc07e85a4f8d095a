using Raylib_cs;

namespace Stonewatch.Desktop.Text;

/// <summary>
/// The regular and bold game fonts, rasterised once at a large size with bilinear filtering so scaled text stays
/// smooth. Raylib fonts hold only the glyphs asked for at load time, so text with a codepoint the fonts lack
/// marks them stale and the next <see cref="Refresh"/> rebuilds both with the union.
/// </summary>
internal sealed class FontBook : IDisposable
{
    public const int BaseSize = 48;

    /// <summary>Extra pixels between glyphs at drawing size; the font's own advances already space them.</summary>
    public const float Spacing = 0f;

    private readonly string regularFile;
    private readonly string boldFile;
    private readonly CodepointSet codepoints;
    private bool stale = true;

    public FontBook(string fontFolder, CodepointSet initial)
    {
        regularFile = Path.Combine(fontFolder, "NanumGothic.ttf");
        boldFile = Path.Combine(fontFolder, "NanumGothicBold.ttf");
        codepoints = initial;
        Refresh();
    }

    public Font Regular { get; private set; }

    public Font Bold { get; private set; }

    /// <summary>How many times the fonts were built (the first load counts).</summary>
    public int Loads { get; private set; }

    public int GlyphCount => codepoints.Count;

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>Notes the codepoints of the text the fonts lack; they join at the next <see cref="Refresh"/>.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (!codepoints.Covers(text))
        {
            stale |= codepoints.AddText(text);
        }
    }

    /// <summary>Rebuilds both fonts when text asked for codepoints they lack.</summary>
    public void Refresh()
    {
        if (!stale)
        {
            return;
        }
        stale = false;
        int[] wanted = codepoints.ToArray();
        var regular = Load(regularFile, wanted);
        var bold = Load(boldFile, wanted);
        Unload();
        (Regular, Bold) = (regular, bold);
        Loads++;
    }

    public void Dispose() => Unload();

    private static Font Load(string file, int[] wanted)
    {
        if (!File.Exists(file))
        {
            throw new FileNotFoundException($"The game font is missing: {file}", file);
        }
        var font = Raylib.LoadFontEx(file, BaseSize, wanted, wanted.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void Unload()
    {
        if (Loads == 0)
        {
            return;
        }
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
