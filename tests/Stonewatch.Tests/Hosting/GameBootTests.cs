/*
 * Boots the game straight through GameBoot.Start, without the TestGame wrapper, to check how
 * start-up copes with a bad option and with missing or damaged content. Each test gives the game
 * its own temporary data folder. An unknown screen must throw and leave no current Runtime, while
 * atlas trouble must only leave a line in the log.
 */
using Stonewatch.Platform;

namespace Stonewatch.Tests.Hosting;

public sealed class GameBootTests
{
    [Fact]
    public void An_unknown_first_screen_stops_start_up_naming_the_screens_and_leaves_no_game_running()
    {
        using var saves = new TempFolder();
        var error = Assert.Throws<InvalidOperationException>(() => GameBoot.Start(new GameOptions
        {
            DataDir = saves.Path,
            StartScreen = "Nowhere",
        }));

        Assert.Contains("Sandbox", error.Message);
        Assert.False(Runtime.HasCurrent);
    }

    [Fact]
    public void Without_an_atlas_the_game_still_starts_and_says_why_sprites_are_plain()
    {
        using var saves = new TempFolder();
        using var content = new TempFolder();
        // Declared after the folders and so disposed before them: the game closes while its
        // folders are still there.
        using var runtime = GameBoot.Start(new GameOptions
        {
            DataDir = saves.Path,
            ContentRoot = content.Path,
        });

        Assert.True(runtime.Screens.IsLoaded(GameScreens.First));
        Assert.True(runtime.Log.Contains("No sprite atlas"));
    }

    [Fact]
    public void A_broken_atlas_index_is_reported_and_the_game_still_starts()
    {
        using var saves = new TempFolder();
        using var content = new TempFolder();
        Directory.CreateDirectory(Path.Combine(content.Path, "assets"));
        // The JSON breaks off after the sprites key, so the file is found but cannot be parsed,
        // which must be logged differently from a missing atlas.
        File.WriteAllText(Path.Combine(content.Path, "assets", "atlas.json"), "{\"width\": 8, \"sprites\": ");
        using var runtime = GameBoot.Start(new GameOptions
        {
            DataDir = saves.Path,
            ContentRoot = content.Path,
        });

        Assert.True(runtime.Screens.IsLoaded(GameScreens.First));
        Assert.True(runtime.Log.Contains("cannot be read"));
    }
}
