using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Starts a battle from a screen that has already closed itself (the stage window, the result's "again"): a start
/// that fails leaves the player in the lobby with a message, never on a bare field with no window and no way back.
/// </summary>
internal static class BattleStart
{
    /// <summary>Message: the battle start failed, back in the lobby; {0} what went wrong.</summary>
    public const int FailedText = 57;

    /// <summary>Runs <paramref name="start"/>; true when it started, false when it failed and the lobby is back.</summary>
    public static bool Run(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception error)
        {
            // whatever a damaged state or table breaks, the way back must hold, so no failure is let through here
            Log.Error($"The battle could not start: {error}");
            BackToLobby();
            MessageWindow.instance.ShowWindow(Texts.Message(FailedText, error.Message));
            return false;
        }
    }

    private static void BackToLobby()
    {
        var battle = Battle_Manager.instance;
        battle.StopAllCoroutines();
        battle.battleState = BattleState.Ready;
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.LoadLobbyScene();
            hud.ShowLobbyControls();
        }
    }
}
