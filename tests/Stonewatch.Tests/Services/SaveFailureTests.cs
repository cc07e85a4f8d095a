/*
 * Breaks saving in several ways and follows what the player is told, what stays in memory and what
 * reaches the disk after the repair. Each entry in faults pairs a way to break a running game with
 * the way to mend it, and SavePoint triggers the kind of save that the fault hits. The quit tests
 * load a lobby beside the shared screen and press Back there. Progress counts as kept when it is
 * loaded from disk again, as the values in memory were never lost.
 */
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Meta;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Meta;

namespace Stonewatch.Tests.Services;

/// <summary>
/// Saves that cannot be written: the player hears of it once, plays on, and keeps the progress once the folder can be
/// written again; the quit window will not let the progress go without offering to save it again. CI runs as root,
/// where permissions stop nothing, so the failures are made by what stands in the way or by the store's own fault seam.
/// </summary>
public sealed class SaveFailureTests
{
    private const string unsaved_window = "Common/QuitWindow/Spr_Unsaved";
    private const string unsaved_text = unsaved_window + "/Lbl_Question";
    private const string retry = unsaved_window + "/Btn_Retry";
    private const string quit_anyway = unsaved_window + "/Btn_QuitAnyway";
    private const string keep_playing = unsaved_window + "/Btn_KeepPlaying";

    /// <summary>
    /// Reason is the wording the player must see. Settings marks a fault that spares the player's
    /// save and hits the settings file alone, which changes both how a save is triggered and what
    /// can be checked.
    /// </summary>
    private sealed record Fault(string Reason, bool Settings, Action<TestGame> Break, Action<TestGame> Mend);

    private static string Blocker(TestGame game) => Path.Combine(game.DataDir, "blocked");

    private static readonly Dictionary<string, Fault> faults = new()
    {
        ["the data folder is a file"] = new("is a file, not a folder", false,
            game =>
            {
                // Break runs twice in one test. After the mend, saving makes a real folder at this
                // path, and it has to go before a file can take its place.
                if (Directory.Exists(Blocker(game)))
                {
                    Directory.Delete(Blocker(game), recursive: true);
                }
                File.WriteAllText(Blocker(game), "");
                game.Runtime.UseDataFolder(Blocker(game));
            },
            game => File.Delete(Blocker(game))),
        ["a folder in the save's place"] = new("PlayerData is a folder, not a file", false,
            game =>
            {
                // A folder cannot be created where a file of that name stands, and by the second
                // break a good save is there. Deleting a file that does not exist does nothing.
                File.Delete(Path.Combine(game.DataDir, DataManager.PlayerFile));
                Directory.CreateDirectory(Path.Combine(game.DataDir, DataManager.PlayerFile));
            },
            game => Directory.Delete(Path.Combine(game.DataDir, DataManager.PlayerFile))),
        ["a full disk"] = new("No space left on device", false,
            game => game.Runtime.Storage.WriteFault = _ => new IOException("No space left on device"),
            game => game.Runtime.Storage.WriteFault = null),
        ["a full disk for the settings alone"] = new("No space left on device", true,
            game => game.Runtime.Storage.WriteFault = name => name == DataManager.SettingFile ? new IOException("No space left on device") : null,
            game => game.Runtime.Storage.WriteFault = null),
    };

    /// <summary>
    /// Hands the tests the names and not the faults, which hold delegates; the test looks its fault
    /// up by name.
    /// </summary>
    public static TheoryData<string> Faults => new(faults.Keys);

    // a save point as the screens reach it: the settings window's Close, or any of the player's saves
    private static bool SavePoint(TestGame game, Fault fault)
    {
        if (!fault.Settings)
        {
            return DataManager.Save();
        }
        game.Click(SettingGame.OpenButton);
        game.Click(SettingGame.Close);
        // Clicking Close returns no result, so the outcome is read from the save health, turned
        // round to match the true for success of Save.
        return !DataManager.SaveHealth.IsFailing(DataManager.SettingFile);
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_save_is_told_once_play_goes_on_and_a_save_after_the_fix_keeps_the_progress(string name)
    {
        var fault = faults[name];
        using var game = CommonGame.Start();
        fault.Break(game);
        // Both files get a change, so whichever one the fault hits has something to lose.
        DataManager.playerData.goods.Money = 500;
        DataManager.settingData.On_Vibration = true;

        Assert.False(SavePoint(game, fault));
        game.Step(TestGame.FrameSeconds);
        Assert.True(MessageWindow.instance.IsOpen, "the player was not told the save failed");
        string told = game.Text(CommonGame.MessageText);
        // The message must name the folder and the reason, so that the player can act on it, and
        // say that nothing is lost yet.
        Assert.Contains(game.Runtime.Storage.Folder, told);
        Assert.Contains(fault.Reason, told);
        Assert.Contains("kept in memory", told);
        game.Click(CommonGame.MessageOk);

        // The fault is still in place, so this save fails as well, but a failure already reported
        // stays quiet.
        Assert.False(SavePoint(game, fault));
        game.Step(TestGame.FrameSeconds);
        Assert.False(MessageWindow.instance.IsOpen, "the same failure was told twice");
        game.Click(SettingGame.OpenButton);   // play goes on: nothing is left covering the screen
        game.Click(SettingGame.Close);

        fault.Mend(game);
        Assert.True(SavePoint(game, fault));
        // the settings' Close above failed too, and this save point wrote them again with the rest
        Assert.False(DataManager.SaveHealth.Unsaved);
        Assert.True(DataManager.LoadSetting().Value!.On_Vibration);
        // With the settings fault the save point is the settings window, so the player's money is
        // not part of what was saved.
        if (!fault.Settings)
        {
            Assert.Equal(500, DataManager.Load().Value!.goods.Money);
        }

        // back to normal: the next failure is news again
        fault.Break(game);
        Assert.False(SavePoint(game, fault));
        game.Step(TestGame.FrameSeconds);
        Assert.True(MessageWindow.instance.IsOpen, "a failure after the saves had recovered was not told");
    }

    [Fact]
    public void Quitting_with_unsaved_progress_offers_to_save_again_until_it_works()
    {
        using var game = OnTheLobby();
        var fault = faults["a full disk"];
        fault.Break(game);
        DataManager.playerData.goods.Money = 9876;

        game.PressBack();
        // Nothing has failed yet when Back is pressed, so the ordinary question appears. Yes tries
        // to save, and that failure turns the window into the offer to retry instead of quitting.
        game.Click(CommonGame.QuitYes);
        Assert.False(game.Runtime.Device.QuitRequested, "the game quit with its progress unsaved");
        Assert.True(BackButtonManager.instance.OffersRetry);
        Assert.Contains("has not been saved", game.Text(unsaved_text));
        Assert.Contains("No space left on device", game.Text(unsaved_text));
        Assert.False(MessageWindow.instance.IsOpen, "the quit window already says so; a message over it says it twice");

        // A retry that fails keeps the window up with new wording, so the player can see that the
        // click did something.
        game.Click(retry);
        Assert.False(game.Runtime.Device.QuitRequested);
        Assert.Contains("failed again", game.Text(unsaved_text));

        fault.Mend(game);
        // One click both saves and quits; the money is then read back from disk to show that the
        // save came first.
        game.Click(retry);
        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.Equal(9876, DataManager.Load().Value!.goods.Money);
    }

    // what the player answers when the quit window opens on unsaved progress -> whether the game quits
    [Theory]
    [InlineData(quit_anyway, true)]
    [InlineData(keep_playing, false)]
    public void The_unsaved_quit_window_lets_the_player_quit_anyway_or_keep_playing(string button, bool quits)
    {
        using var game = OnTheLobby();
        faults["a full disk"].Break(game);
        // Here the failure is known before Back is pressed, so the window opens straight on the
        // unsaved page. The failure message has to be closed first, as it would cover the buttons.
        Assert.False(DataManager.Save());
        game.Step(TestGame.FrameSeconds);
        game.Click(CommonGame.MessageOk);

        game.PressBack();
        Assert.True(BackButtonManager.instance.OffersRetry, "the quit window did not say the progress is unsaved");
        Assert.Equal(Ui(BackButtonManager.RetryText), game.Text(retry + "/Lbl"));
        game.Click(button);

        Assert.Equal(quits, game.Runtime.Device.QuitRequested);
        // Quitting leaves the window up while the game ends; playing on closes it.
        Assert.Equal(quits, BackButtonManager.instance.IsOpen);
    }

    [Fact]
    public void A_folder_that_is_a_file_is_told_after_the_daily_notice_and_the_progress_survives_the_fix()
    {
        using var folder = new TempFolder();
        string dataDir = Path.Combine(folder.Path, "Stonewatch");
        // A file takes the data folder's name before the game starts, so saving is impossible from
        // the first frame and no fault has to be applied.
        File.WriteAllText(dataDir, "");
        using var game = TestGame.Start(dataDir: dataDir).WaitReady();

        game.Click(TitleGame.Start);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name) && game.MessageOpen(), maxSeconds: 5f);
        // the new day's save failed at the same moment: its notice waits behind the daily one, not over it
        Assert.Contains("new day", game.Text(TitleGame.MessageText));
        game.Click(TitleGame.MessageOk);
        Assert.True(game.MessageOpen(), "the failed save was never told");
        Assert.Contains("is a file, not a folder", game.Text(TitleGame.MessageText));
        game.Click(TitleGame.MessageOk);
        Assert.True(UI_Goods.instance.UpdateMoney(321));
        long shown = DataManager.playerData.goods.Money;

        // With the file gone the folder can be made. The save had already failed, so Back leads to
        // the retry button without asking Yes first.
        File.Delete(dataDir);
        game.PressBack();
        game.Click(retry);
        Assert.True(game.Runtime.Device.QuitRequested);

        // The restart must find the money on disk, since the game that earned it is over.
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        Assert.Equal(shown, DataManager.playerData.goods.Money);
    }

    private static TestGame OnTheLobby()
    {
        var game = CommonGame.Start();
        // Loaded beside the shared screen and not in place of it, so the quit and message windows
        // stay available.
        game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        return game;
    }

    private static string Ui(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.UI, key);
}
