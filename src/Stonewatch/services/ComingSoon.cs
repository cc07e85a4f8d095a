using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>Screens the game names before they are built: a button that opens one says it is coming until the screen is registered.</summary>
public static class ComingSoon
{
    /// <summary>Message: this part of the game is still to come.</summary>
    public const int MessageKey = 200;

    /// <summary>True when <paramref name="screen"/> can be loaded; otherwise tells the player it is coming.</summary>
    public static bool IsHere(string screen)
    {
        if (Runtime.Current.Screens.IsRegistered(screen))
        {
            return true;
        }
        MessageWindow.instance.ShowWindow(Texts.Message(MessageKey));
        return false;
    }

    /// <summary>For a part of the game that has no screen yet.</summary>
    public static void Show() => MessageWindow.instance.ShowWindow(Texts.Message(MessageKey));
}
