using System.Collections;
using Stonewatch.Battle_UI;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch;

/// <summary>
/// Opens one screen directly (the window's <c>--screen</c>) on the state the title's Start would give it: the settings
/// the title loads, then the saved game continued, or a new game where there is no save. A screen never works on state
/// that was not loaded, so nothing it saves can replace the player's file with an empty player.
/// </summary>
public static class DirectScreen
{
    public static void Open(Runtime runtime, string screen)
    {
        if (!runtime.Screens.IsRegistered(screen))
        {
            // refused by the screen manager, which names the registered screens, before anything is read
            runtime.Screens.Load(screen);
        }
        DataManager.LoadSettingOrSystem(runtime.Device.SystemLanguage);
        if (!DataManager.HasPlayerFile)
        {
            StartNewGame(runtime);
            Load(screen);
            return;
        }
        var load = DataManager.SetContinue();
        if (load.Value is null && DataManager.HasPlayerFile)
        {
            // a save that is there but gave nothing is left untouched: the title opens instead and says so on Start
            runtime.Log.Warning(Texts.Message(FlowText.SaveUnopenable, runtime.Storage.Folder));
            runtime.Screens.Load(GameScreens.First);
            return;
        }
        if (load.Value is null)
        {
            StartNewGame(runtime);
        }
        var root = Load(screen);
        if (UI_Title.LoadNotice(load) is { } notice)
        {
            runtime.Log.Warning(notice);
            root.AddComponent(new LoadNotice { text = notice });
        }
    }

    // today's refill is given now, so the screen's day check finds nothing to save before the player does something that saves
    private static void StartNewGame(Runtime runtime)
    {
        DataManager.SetNewGame();
        DailyReset.Apply(DataManager.playerData, runtime.Device.Today);
    }

    private static GameObject Load(string screen)
    {
        if (screen is BattleResultScreen.Name or DamageRankScreen.Name)
        {
            return SampleResult.Open(screen);
        }
        return Screens.Load(screen);
    }

    /// <summary>Tells the player, once the message window is up, what became of the save, as the title's Start does.</summary>
    private sealed class LoadNotice : Behaviour
    {
        public string text = "";

        public override void Start()
        {
            CommonScreen.EnsureLoaded();
            StartCoroutine(Tell());
        }

        private IEnumerator Tell()
        {
            yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
            MessageWindow.instance.ShowWindow(text);
        }
    }
}
