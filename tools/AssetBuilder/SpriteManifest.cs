/*
 * Parses and validates the sprite list before anything is drawn. Parse reads each sprite through
 * ReadSprite, then checks for repeated names, and only then resolves aliases, since these must
 * point at a known sprite. The small readers below turn JSON values into sizes, colours and
 * numbers, and throw on bad input. ReadSprite catches the usual failures and rethrows them with
 * the sprite's name in front.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// The committed list of sprites to build ("sprites.json"): atlas limits, every sprite by name, and aliases that
/// give an existing sprite a second name. Errors name the sprite and the property.
/// </summary>
public sealed class SpriteManifest
{
    /// <summary>
    /// The defaults here and for the padding are repeated as fallbacks in Parse, which sets every
    /// property; change both places together.
    /// </summary>
    public int MaxSize { get; private init; } = 2048;
    public int Padding { get; private init; } = 2;
    public IReadOnlyList<SpriteEntry> Sprites { get; private init; } = [];

    /// <summary>Alias name → sprite name.</summary>
    public IReadOnlyDictionary<string, string> Aliases { get; private init; } = new Dictionary<string, string>();

    public static SpriteManifest Load(string file) => Parse(File.ReadAllText(file));

    public static SpriteManifest Parse(string json)
    {
        // Comments and trailing commas are accepted, so the list can be annotated by hand.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = document.RootElement;
        var sprites = new List<SpriteEntry>();
        foreach (var sprite in root.GetProperty("sprites").EnumerateObject())
        {
            sprites.Add(ReadSprite(sprite.Name, sprite.Value));
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            // EnumerateObject yields repeated JSON keys separately, so a sprite listed twice is
            // caught here rather than silently replaced.
            if (!names.Add(sprite.Name))
            {
                throw new InvalidDataException($"Sprite \"{sprite.Name}\" is listed twice.");
            }
        }
        var aliases = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root.TryGetProperty("aliases", out var aliasList))
        {
            foreach (var alias in aliasList.EnumerateObject())
            {
                string target = alias.Value.GetString() ?? "";
                // The set holds sprite names only, so an alias of another alias is refused too. If
                // an alias name is repeated, the later entry wins.
                if (!names.Contains(target) || names.Contains(alias.Name))
                {
                    throw new InvalidDataException($"Alias \"{alias.Name}\" must name a listed sprite (\"{target}\") and not reuse a sprite's name.");
                }
                aliases[alias.Name] = target;
            }
        }
        return new SpriteManifest
        {
            MaxSize = Int(root, "maxSize", 2048),
            Padding = Int(root, "padding", 2),
            Sprites = sprites,
            Aliases = aliases,
        };
    }

    private static SpriteEntry ReadSprite(string name, JsonElement value)
    {
        try
        {
            var (width, height) = ReadSize(value.GetProperty("size"));
            int[]? border = null;
            if (value.TryGetProperty("border", out var b))
            {
                border = b.EnumerateArray().Select(e => e.GetInt32()).ToArray();
                // The length is tested first, so the indexing after it cannot run off a short
                // array. Opposite sides may meet but not overlap: on a width of 32, left 16 and
                // right 16 pass, 16 and 17 do not.
                if (border.Length != 4 || border[0] + border[2] > width || border[1] + border[3] > height || border.Any(n => n < 0))
                {
                    throw new InvalidDataException("\"border\" must be four non-negative numbers [left, top, right, bottom] that fit the size.");
                }
            }
            var colors = value.TryGetProperty("colors", out var c) ? ReadColors(c) : [];
            // An icon takes precedence: when both \"icon\" and \"draw\" are present, the drawing
            // is not read.
            if (value.TryGetProperty("icon", out var icon))
            {
                string id = icon.GetString() ?? "";
                int colon = id.IndexOf(':', StringComparison.Ordinal);
                // Rejects a missing colon (-1), an empty set and an empty id. Only the first colon
                // splits, so \"a:b:c\" gives set \"a\" and id \"b:c\".
                if (colon <= 0 || colon == id.Length - 1)
                {
                    throw new InvalidDataException($"\"icon\" must read \"set:id\", not \"{id}\".");
                }
                // \"tint\" overrides \"colors\"; with neither, the array is empty and IconTint
                // leaves the icon as it is.
                var tint = value.TryGetProperty("tint", out var t) ? ReadColors(t) : colors;
                var look = new IconSpec(id[..colon], id[(colon + 1)..], tint, Int(value, "inset", 0));
                return new SpriteEntry(name, width, height, border, look, null);
            }
            if (value.TryGetProperty("draw", out var draw))
            {
                var look = new DrawSpec(draw.GetString() ?? "", colors, Float(value, "radius", 0), Float(value, "stroke", 0),
                    Int(value, "rows", 1), Int(value, "columns", 1), value.TryGetProperty("direction", out var d) ? d.GetString() ?? "" : "");
                return new SpriteEntry(name, width, height, border, null, look);
            }
            throw new InvalidDataException("it needs either \"icon\" or \"draw\".");
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or InvalidDataException or FormatException)
        {
            // Missing properties, wrong JSON types and bad colours raise different exceptions;
            // turning them into one type lets Program.Main report them, with the cause kept as the
            // inner exception.
            throw new InvalidDataException($"Sprite \"{name}\": {e.Message}", e);
        }
    }

    private static (int Width, int Height) ReadSize(JsonElement size)
    {
        // A single number means a square: 64 reads as 64x64.
        var (width, height) = size.ValueKind == JsonValueKind.Array
            ? (size[0].GetInt32(), size[1].GetInt32())
            : (size.GetInt32(), size.GetInt32());
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("\"size\" must be positive.");
        }
        return (width, height);
    }

    /// <summary>
    /// A lone string is accepted as a palette of one colour.
    /// </summary>
    private static SKColor[] ReadColors(JsonElement element) => element.ValueKind == JsonValueKind.Array
        ? element.EnumerateArray().Select(e => ParseColor(e.GetString() ?? "")).ToArray()
        : [ParseColor(element.GetString() ?? "")];

    /// <summary>"#RRGGBB" or "#RRGGBBAA", as in CSS.</summary>
    public static SKColor ParseColor(string text)
    {
        // The length test comes first, so reading the first character is valid even for empty
        // text. Short forms such as \"#FFF\" are refused.
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            throw new FormatException($"\"{text}\" is not a colour; write #RRGGBB or #RRGGBBAA.");
        }
        // Six digits put red in bits 16 to 23 and give full opacity. Eight digits push red up to
        // bits 24 to 31 and leave alpha lowest: \"#11223380\" gives red 0x11, green 0x22, blue
        // 0x33 and alpha 0x80.
        return text.Length == 7
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// The fallback covers only a missing property; a present value of the wrong type, null
    /// included, throws.
    /// </summary>
    private static int Int(JsonElement element, string property, int fallback) =>
        element.TryGetProperty(property, out var value) ? value.GetInt32() : fallback;

    private static float Float(JsonElement element, string property, float fallback) =>
        element.TryGetProperty(property, out var value) ? value.GetSingle() : fallback;
}
