/*
 * Turns named icons from a parsed JSON set into standalone SVG text. Load finds and checks the set
 * file, and the constructor indexes its icons and aliases by name. ToSvg then has Resolve follow
 * aliases down to a real icon, while Transform wraps the body in SVG groups at each level on the
 * way back up. The indexes hold views into the parsed document, so ToSvg must be called before
 * Dispose.
 */
using System.Globalization;
using System.Text.Json;

namespace AssetBuilder;

/// <summary>
/// One Iconify JSON icon set ("icons.json" of an @iconify-json package): icon bodies with the set's default
/// box, plus aliases that point at a parent icon and may flip or rotate it.
/// </summary>
public sealed class IconSet : IDisposable
{
    /// <summary>
    /// Owned by this object; the JsonElement values in both dictionaries read from it and throw
    /// once it is disposed.
    /// </summary>
    private readonly JsonDocument document;
    private readonly Dictionary<string, JsonElement> icons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> aliases = new(StringComparer.Ordinal);
    private readonly double defaultWidth;
    private readonly double defaultHeight;

    private IconSet(string prefix, JsonDocument document)
    {
        this.document = document;
        Prefix = prefix;
        var root = document.RootElement;
        // The set's own box size applies to icons that give none; 16 applies when the set gives
        // none either.
        defaultWidth = Number(root, "width", 16);
        defaultHeight = Number(root, "height", 16);
        foreach (var icon in root.GetProperty("icons").EnumerateObject())
        {
            icons[icon.Name] = icon.Value;
        }
        if (root.TryGetProperty("aliases", out var aliasList))
        {
            foreach (var alias in aliasList.EnumerateObject())
            {
                aliases[alias.Name] = alias.Value;
            }
        }
    }

    public string Prefix { get; }

    /// <summary>Reads the set from "@iconify-json/PREFIX/icons.json" under <paramref name="folder"/> (or its node_modules).</summary>
    public static IconSet Load(string folder, string prefix)
    {
        // Tried in order, and the first existing file wins. The last form lets the folder be the
        // one that directly holds the set folders.
        string[] candidates =
        [
            Path.Combine(folder, "@iconify-json", prefix, "icons.json"),
            Path.Combine(folder, "node_modules", "@iconify-json", prefix, "icons.json"),
            Path.Combine(folder, prefix, "icons.json"),
        ];
        string file = candidates.FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException($"No icon set \"{prefix}\" under {folder} (looked for @iconify-json/{prefix}/icons.json).");
        using var stream = File.OpenRead(file);
        var document = JsonDocument.Parse(stream);
        string found = document.RootElement.GetProperty("prefix").GetString() ?? "";
        // The constructor never runs on a mismatch, so nothing else would own the document; it is
        // disposed here before throwing.
        if (found != prefix)
        {
            document.Dispose();
            throw new InvalidDataException($"{file} holds the set \"{found}\", not \"{prefix}\".");
        }
        return new IconSet(prefix, document);
    }

    /// <summary>A standalone SVG document of the icon, aliases resolved. Throws when the set lacks it.</summary>
    public string ToSvg(string name)
    {
        var (body, width, height) = Resolve(name, depth: 0);
        string w = width.ToString(CultureInfo.InvariantCulture);
        string h = height.ToString(CultureInfo.InvariantCulture);
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">{body}</svg>";
    }

    public void Dispose() => document.Dispose();

    private (string Body, double Width, double Height) Resolve(string name, int depth)
    {
        // Stops aliases that point at each other in a loop. ToSvg starts at depth 0, so eight
        // alias steps pass and a ninth throws.
        if (depth > 8)
        {
            throw new InvalidDataException($"Alias chain of {Prefix}:{name} is too long.");
        }
        // A real icon wins over an alias of the same name.
        if (icons.TryGetValue(name, out var icon))
        {
            return Transform(icon, icon.GetProperty("body").GetString() ?? "", Number(icon, "width", defaultWidth), Number(icon, "height", defaultHeight));
        }
        if (aliases.TryGetValue(name, out var alias))
        {
            string parent = alias.GetProperty("parent").GetString() ?? "";
            var (body, width, height) = Resolve(parent, depth + 1);
            // The parent's body arrives already transformed, so the alias's own changes are
            // applied on top. Its size defaults to the parent's resulting size, which a quarter
            // turn may have swapped.
            return Transform(alias, body, Number(alias, "width", width), Number(alias, "height", height));
        }
        throw new KeyNotFoundException($"The icon set \"{Prefix}\" has no icon \"{name}\".");
    }

    // Iconify's optional per-icon transforms: an origin shift, mirror flags and quarter turns.
    private static (string Body, double Width, double Height) Transform(JsonElement icon, string body, double width, double height)
    {
        double left = Number(icon, "left", 0);
        double top = Number(icon, "top", 0);
        // ToSvg's viewBox starts at 0 0, so a box starting elsewhere is moved there: left = -2
        // shifts the body right by 2.
        if (left != 0 || top != 0)
        {
            body = $"<g transform=\"translate({F(-left)} {F(-top)})\">{body}</g>";
        }
        bool hFlip = icon.TryGetProperty("hFlip", out var h) && h.GetBoolean();
        bool vFlip = icon.TryGetProperty("vFlip", out var v) && v.GetBoolean();
        // Mirroring negates coordinates, and the translate brings them back into the box: with
        // width 16, x = 3 becomes 16 - 3 = 13.
        if (hFlip || vFlip)
        {
            body = $"<g transform=\"translate({F(hFlip ? width : 0)} {F(vFlip ? height : 0)}) scale({(hFlip ? -1 : 1)} {(vFlip ? -1 : 1)})\">{body}</g>";
        }
        // Reduces any count of quarter turns to 0..3, negatives included: -1 gives 3 and 5 gives
        // 1.
        int turns = icon.TryGetProperty("rotate", out var r) ? ((r.GetInt32() % 4) + 4) % 4 : 0;
        for (int i = 0; i < turns; i++)
        {
            // Turning by 90 degrees sends y to -x, so the body is shifted right by the current
            // height. The box then swaps sides, 24x16 becoming 16x24, and the next turn must use
            // the swapped height.
            body = $"<g transform=\"translate({F(height)} 0) rotate(90)\">{body}</g>";
            (width, height) = (height, width);
        }
        return (body, width, height);
    }

    private static double Number(JsonElement element, string property, double fallback) =>
        element.TryGetProperty(property, out var value) ? value.GetDouble() : fallback;

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark; a comma would read as a separator
    /// in SVG.
    /// </summary>
    private static string F(double value) => value.ToString(CultureInfo.InvariantCulture);
}
