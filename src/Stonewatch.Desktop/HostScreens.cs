using Stonewatch.Platform;

namespace Stonewatch.Desktop;

/// <summary>Where the window learns the game's screens and which one it opens first.</summary>
internal static class HostScreens
{
    public const string StartScreen = "Showcase";

    public static void RegisterAll(Runtime runtime) => ShowcaseScreen.Register(runtime);
}
