/*
 * Saves the packed image as a PNG and describes it in a JSON index built by hand, which keeps one
 * sprite to a line. Index merges frames and aliases into one ordinally sorted list; an alias is a
 * second name for a frame's rectangle and border and adds no pixels.
 */
using System.Text;
using System.Text.Json;

namespace AssetBuilder;

/// <summary>
/// Writes the atlas image and its index in the game's format:
/// {"image":"atlas.png","width":W,"height":H,"sprites":{"name":{"x":0,"y":0,"w":64,"h":64,"border":[l,t,r,b]}}}.
/// One sprite per line, sorted by name, so a rebuild's diff shows what moved.
/// </summary>
public static class AtlasWriter
{
    public const string ImageFile = "atlas.png";
    public const string IndexFile = "atlas.json";

    public static void Write(string folder, PixelImage image, IReadOnlyList<AtlasFrame> frames, IReadOnlyDictionary<string, string> aliases)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, ImageFile), image.EncodePng());
        File.WriteAllText(Path.Combine(folder, IndexFile), Index(image.Width, image.Height, frames, aliases));
    }

    public static string Index(int width, int height, IReadOnlyList<AtlasFrame> frames, IReadOnlyDictionary<string, string> aliases)
    {
        // Throws on a repeated frame name. An alias must name a frame: one that points to another
        // alias or to an unknown name throws at the lookup below.
        var byName = frames.ToDictionary(f => f.Name, StringComparer.Ordinal);
        var entries = frames.Select(f => (f.Name, Frame: f))
            .Concat(aliases.Select(a => (Name: a.Key, Frame: byName[a.Value])))
            .OrderBy(e => e.Name, StringComparer.Ordinal)
            .ToArray();
        var text = new StringBuilder();
        text.Append($"{{\"image\":\"{ImageFile}\",\"width\":{width},\"height\":{height},\"sprites\":{{\n");
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, f) = entries[i];
            // Serialize adds the quotes and escapes the name.
            text.Append($"  {JsonSerializer.Serialize(name)}:{{\"x\":{f.X},\"y\":{f.Y},\"w\":{f.Width},\"h\":{f.Height}");
            // The border key is left out when a sprite has none; otherwise four values are needed.
            if (f.Border is { } b)
            {
                text.Append($",\"border\":[{b[0]},{b[1]},{b[2]},{b[3]}]");
            }
            // Closes the entry, with no comma after the last because JSON forbids it.
            text.Append(i < entries.Length - 1 ? "},\n" : "}\n");
        }
        text.Append("}}\n");
        return text.ToString();
    }
}
