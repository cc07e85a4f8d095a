using System.Text.Json;

namespace Stonewatch.Platform.Render;

/// <summary>A named region of the atlas image, in pixels, with the borders a sliced sprite keeps unstretched.</summary>
public readonly record struct SpriteFrame(int Id, int X, int Y, int Width, int Height, int BorderLeft = 0, int BorderTop = 0, int BorderRight = 0, int BorderBottom = 0)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}

/// <summary>
/// The sprite index of the one atlas image: name → frame. Read from "atlas.json", written by the asset
/// builder: {"image":"atlas.png","width":W,"height":H,"sprites":{"name":{"x":0,"y":0,"w":64,"h":64,"border":[l,t,r,b]}}}.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteFrame> frames = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static SpriteAtlas Empty => new();

    public string ImageFile { get; private set; } = "atlas.png";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public IEnumerable<string> Names => frames.Keys;
    public int Count => frames.Count;

    public static SpriteAtlas Parse(string json)
    {
        var atlas = new SpriteAtlas();
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        atlas.ImageFile = root.TryGetProperty("image", out var image) ? image.GetString() ?? "atlas.png" : "atlas.png";
        atlas.Width = root.GetProperty("width").GetInt32();
        atlas.Height = root.GetProperty("height").GetInt32();
        int id = 0;
        foreach (var sprite in root.GetProperty("sprites").EnumerateObject())
        {
            var v = sprite.Value;
            int[] border = v.TryGetProperty("border", out var b) ? b.EnumerateArray().Select(e => e.GetInt32()).ToArray() : [0, 0, 0, 0];
            if (border.Length != 4)
            {
                throw new FormatException($"Sprite \"{sprite.Name}\" has a border of {border.Length} numbers, not 4.");
            }
            atlas.frames[sprite.Name] = new SpriteFrame(id++, v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(),
                v.GetProperty("w").GetInt32(), v.GetProperty("h").GetInt32(), border[0], border[1], border[2], border[3]);
        }
        return atlas;
    }

    public void Add(string name, SpriteFrame frame) => frames[name] = frame with { Id = frames.Count };

    public bool Contains(string name) => frames.ContainsKey(name);

    public bool TryGet(string name, out SpriteFrame frame) => frames.TryGetValue(name, out frame);

    /// <summary>The frame of <paramref name="name"/>; an empty frame (drawn as a plain box) with one log line when missing.</summary>
    public SpriteFrame Get(string name, GameLog? log = null)
    {
        if (frames.TryGetValue(name, out var frame))
        {
            return frame;
        }
        if (reportedMissing.Add(name))
        {
            log?.Warning($"Sprite \"{name}\" is not in the atlas.");
        }
        return default;
    }
}
