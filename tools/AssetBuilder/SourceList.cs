using System.Text;

namespace AssetBuilder;

/// <summary>
/// Writes which icon each atlas sprite was drawn from, grouped by icon set with the set's licence, so the credits
/// can name every icon used. Drawn sprites are listed as our own work.
/// </summary>
public static class SourceList
{
    public const string FileName = "atlas-sources.md";

    private static readonly Dictionary<string, string> licences = new(StringComparer.Ordinal)
    {
        ["fluent-emoji"] = "Fluent Emoji, © Microsoft Corporation, MIT licence (licenses/fluent-emoji-MIT.txt)",
        ["game-icons"] = "game-icons.net, by Lorc, Delapouite and contributors, CC BY 3.0 (licenses/game-icons-CC-BY-3.0.txt)",
    };

    public static void Write(string file, SpriteManifest manifest) => File.WriteAllText(file, Text(manifest));

    public static string Text(SpriteManifest manifest)
    {
        var text = new StringBuilder();
        text.Append("# Atlas sources\n\nWritten by tools/AssetBuilder from tools/AssetBuilder/sprites.json; do not edit by hand.\n");
        text.Append("Each sprite of assets/atlas.png, with the icon it was rasterised from. Licences and authors: assets/CREDITS.md.\n");
        foreach (var group in manifest.Sprites.Where(s => s.Icon is not null).GroupBy(s => s.Icon!.Set).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            text.Append($"\n## {group.Key}\n\n{licences.GetValueOrDefault(group.Key, "licence: see assets/CREDITS.md")}\n\n");
            text.Append("| sprite | icon |\n|---|---|\n");
            foreach (var sprite in group.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                text.Append($"| {sprite.Name} | {sprite.Icon!.Id} |\n");
            }
        }
        var drawn = manifest.Sprites.Where(s => s.Drawing is not null).Select(s => s.Name).Order(StringComparer.Ordinal).ToArray();
        text.Append("\n## Drawn by the builder\n\nPainted in code by tools/AssetBuilder; part of this project.\n\n");
        text.Append(string.Join(", ", drawn)).Append('\n');
        if (manifest.Aliases.Count > 0)
        {
            text.Append("\n## Second names\n\n| name | same frame as |\n|---|---|\n");
            foreach (var alias in manifest.Aliases.OrderBy(a => a.Key, StringComparer.Ordinal))
            {
                text.Append($"| {alias.Key} | {alias.Value} |\n");
            }
        }
        return text.ToString();
    }
}
