/*
 * Reads the arguments as option and value pairs, in any order, and a repeated option keeps its
 * last value. Bad input throws an ArgumentException that carries the usage text.
 */
namespace AssetBuilder;

/// <summary>The command line: --icons DIR (holds @iconify-json/...), --out DIR (default "assets"), --manifest FILE.</summary>
public sealed record BuilderOptions(string IconsFolder, string OutFolder, string ManifestFile)
{
    public const string Usage = "usage: AssetBuilder --icons <folder containing @iconify-json/...> [--out assets] [--manifest sprites.json]";

    public static BuilderOptions Parse(IReadOnlyList<string> args)
    {
        string? icons = null;
        string outFolder = "assets";
        // The default manifest is looked for beside the program, whereas the default output folder
        // is relative to the current directory.
        string manifest = Path.Combine(AppContext.BaseDirectory, "sprites.json");
        for (int i = 0; i < args.Count; i++)
        {
            // The value is fetched before the option is recognised, so an unknown option at the
            // end is reported as lacking a value.
            string value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value.\n{Usage}");
            switch (args[i])
            {
                case "--icons": icons = value; break;
                case "--out": outFolder = value; break;
                case "--manifest": manifest = value; break;
                default: throw new ArgumentException($"Unknown option {args[i]}.\n{Usage}");
            }
            // Skips the value just used.
            i++;
        }
        return new BuilderOptions(icons ?? throw new ArgumentException($"--icons is required.\n{Usage}"), outFolder, manifest);
    }
}
