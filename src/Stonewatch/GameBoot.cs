using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Services;

namespace Stonewatch;

/// <summary>Builds a running game the same way for the window, the tests and the benchmarks.</summary>
public static class GameBoot
{
    /// <summary>
    /// Creates the runtime, applies the options, registers every screen, checks the tables and opens the first screen;
    /// tables that fail the check open the table error screen instead, and the log says why, once.
    /// </summary>
    public static Runtime Start(GameOptions options)
    {
        var runtime = new Runtime(options.Seed) { StrictErrors = options.StrictErrors };
        try
        {
            runtime.UseDataFolder(options.DataDir);
            if (options.ContentRoot is { } content)
            {
                runtime.Resources.ContentRoot = content;
            }
            if (options.Language is { } language)
            {
                runtime.Device.SystemLanguage = language;
            }
            if (options.Clock is { } clock)
            {
                runtime.Device.Clock = clock;
            }
            if (options.TextMetrics is { } metrics)
            {
                runtime.TextMetrics = metrics;
            }
            if (options.Audio is { } audio)
            {
                runtime.Audio.Backend = audio;
            }
            var publisher = PublisherSettings.Load(runtime.Resources.ContentRoot, runtime.Log);
            runtime.Device.StorePageUrl = options.StorePageUrl ?? publisher.StorePageUrl;
            VideoAd.Init(options.Videos ?? publisher.Videos);
            GoogleAdmob.Init(options.Banner ?? publisher.Banner);
            GPGSManager.SignInAtStart = options.SignInAtStart;
            runtime.Atlas = LoadAtlas(runtime);
            GameScreens.RegisterAll(runtime);
            // decided here, before any screen reads a table, so the whole game plays one set
            var tables = GameTables.Open(options.TablesDir);
            GameTables.Play(tables);
            if (tables.IsPlayable && options.StartScreen is { } screen)
            {
                DirectScreen.Open(runtime, screen);
            }
            else if (tables.IsPlayable)
            {
                runtime.Screens.Load(GameScreens.First);
            }
            else
            {
                runtime.Log.Error(new TableCheckException(tables).Message);
                runtime.Screens.Load(TableErrorScreen.Name);
            }
            return runtime;
        }
        catch
        {
            runtime.Dispose();
            throw;
        }
    }

    private static SpriteAtlas LoadAtlas(Runtime runtime)
    {
        string file = Path.Combine(runtime.Resources.ContentRoot, "assets", "atlas.json");
        if (!File.Exists(file))
        {
            runtime.Log.Warning($"No sprite atlas at {file}: sprites are drawn as plain boxes.");
            return SpriteAtlas.Empty;
        }
        try
        {
            return SpriteAtlas.Parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            runtime.Log.Error($"The sprite atlas {file} cannot be read ({error.Message}): sprites are drawn as plain boxes.");
            return SpriteAtlas.Empty;
        }
    }
}
