using Stonewatch.Platform;
using Stonewatch.Sandbox;
using Stonewatch.Services;

namespace Stonewatch;

/// <summary>Every screen of the game, registered by name in one place.</summary>
public static class GameScreens
{
    /// <summary>The screen a plain start opens.</summary>
    public const string First = SandboxScreen.Name;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Screens.Register(SandboxScreen.Name, SandboxScreen.Build);
        runtime.Screens.Register(CommonScreen.Name, CommonScreen.Build);
    }
}
