using System.Collections;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;

namespace Stonewatch;

/// <summary>
/// Opens one screen directly (the window's <c>--screen</c>) on the state the title's Start would give it: the settings
/// the title loads, then the saved game continued, or a new game where there is no save. A screen never works on state
/// that was not loaded, so nothing it saves can replace the player's file with an empty player.
/// </summary>
public static class DirectScreen
{
    /// <summary>Opens <paramref name="screen"/> on the saved game or a new one; a save that cannot be read opens the title instead.</summary>
    /// <exception cref="InvalidOperationException">No screen of that name is registered; nothing was read.</exception>
    public static void Open(Runtime runtime, string screen)
    {
        if (!runtime.Screens.IsRegistered(screen))
        {
            throw new InvalidOperationException($"No screen named \"{screen}\" is registered (known: {string.Join(", ", runtime.Screens.RegisteredNames)}).");
        }
        DataManager.LoadSettingOrSystem(runtime.Device.SystemLanguage);
        SaveLoad<PlayerData>? load;
        try
        {
            load = DataManager.ContinueOrNewGame(out bool isNewGame);
            if (isNewGame)
            {
                // today's refill is given now, so the screen's day check finds nothing to save before the player does something that saves
                DailyReset.Apply(DataManager.playerData, runtime.Device.Today);
            }
        }
        catch (TableLoadException error)
        {
            // as on the title's Start no game can begin; the title opens and says why when Start is pressed
            runtime.Log.Error(error.Message);
            runtime.Screens.Load(GameScreens.First);
            return;
        }
        if (load is { Value: null } && DataManager.HasPlayerFile)
        {
            // a save that is there but gave nothing is left untouched: the title opens instead and says so on Start
            runtime.Log.Warning(Texts.Message(FlowText.SaveUnopenable, runtime.Storage.Folder));
            runtime.Screens.Load(GameScreens.First);
            return;
        }
        var root = Load(screen);
        if (load is not null && UI_Title.LoadNotice(load) is { } notice)
        {
            runtime.Log.Warning(notice);
            root.AddComponent(new LoadNotice { text = notice });
        }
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
