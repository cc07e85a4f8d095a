/*
 * Runs the build from the command line: parse the options, load the manifest, build the atlas; the
 * listed exception types become a message on standard error and exit code 1.
 */
namespace AssetBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var options = BuilderOptions.Parse(args);
            var manifest = SpriteManifest.Load(options.ManifestFile);
            // Disposed on leaving the try block, also when the build throws.
            using var builder = new AtlasBuilder(options.IconsFolder, Console.Out);
            builder.Build(manifest, options.OutFolder);
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
