using Stonewatch.Platform;

namespace Stonewatch.Desktop;

/// <summary>The screens the game registers, read from a throwaway runtime so a wrong --screen is refused before the window opens.</summary>
internal static class ScreenNames
{
    public static IReadOnlyList<string> Registered()
    {
        using var probe = new Runtime();
        GameScreens.RegisterAll(probe);
        return probe.Screens.RegisteredNames.ToList();
    }
}
