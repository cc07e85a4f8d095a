using Stonewatch.Flow;
using Stonewatch.Platform.GameServices;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Stages;
using static Stonewatch.Tests.Services.CloudGame;

namespace Stonewatch.Tests.Services;

/// <summary>
/// The lobby's Cloud Save and the title's Cloud Load as the player uses them: what each window shows, the messages of
/// every failure, a window that always closes so the player can try again, and a local save that only Yes replaces.
/// </summary>
public sealed class CloudWindowTests : IDisposable
{
    private readonly TempFolder shared = new();
    private readonly List<string> folders = [];

    public void Dispose()
    {
        shared.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    private string SlotFile => Path.Combine(shared.Path, PlayCloudDataManager.m_saveFileName);

    private string NewDataFolder()
    {
        string folder = Directory.CreateTempSubdirectory("stonewatch-cloud-").FullName;
        folders.Add(folder);
        return folder;
    }

    private TestGame SignedInLobby()
    {
        var game = StageGame.AtLobby();
        SignIn(shared.Path);
        return game;
    }

    // a title on its own data folder, whose local save holds some gold, signed in to the shared slot
    private TestGame SignedInTitle(long money, string? dataDir = null)
    {
        var game = TestGame.Start(dataDir: dataDir ?? NewDataFolder()).WaitReady();
        DataManager.SetNewGame();
        DataManager.playerData.goods.Money = money;
        Assert.True(DataManager.Save());
        SignIn(shared.Path);
        return game;
    }

    private static string LocalFile(TestGame game) => File.ReadAllText(Path.Combine(game.DataDir, LocalSave.PlayerFile));

    private static string StageText(Stonewatch.Player.PlayerData data) =>
        $"{Texts.Ui(230 + (int)data.difficulty)} {data.NormalStageIndex + 1}";

    [Fact]
    public void Cloud_save_uploads_the_lobby_s_game_and_shows_the_slot_s_date_and_stage()
    {
        using var game = SignedInLobby();
        DataManager.playerData.NormalStageIndex = 6;
        DataManager.playerData.goods.Money = 4321;

        game.Click(CloudSave);

        Assert.True(game.Shows(Saved));
        Assert.False(game.Shows(Saving));
        var slot = CloudCopy.Read(File.ReadAllText(SlotFile), out _, out _)!;
        Assert.Equal(4321, slot.goods.Money);
        Assert.Equal(slot.SaveDate, game.Text(Saved + "/Lbl_Date"));
        Assert.Equal($"{Texts.Ui(230)} 7", game.Text(Saved + "/Lbl_Stage"));
        Assert.Equal(4321, SaveCloud_Manager.instance.SavedPlayerData!.goods.Money);

        game.Click(SaveOk);
        Assert.False(SaveCloud_Manager.instance.IsOpen);
    }

    [Fact]
    public void Cloud_save_while_signed_out_uploads_nothing_tells_the_player_and_starts_sign_in()
    {
        using var game = StageGame.AtLobby();
        int prompts = 0;
        Local.ChooseName = reply =>
        {
            prompts++;
            reply(null);
        };

        game.Click(CloudSave);

        Assert.Equal(Texts.Message(GameServicesText.NotSignedIn), game.Message());
        Assert.Equal(1, prompts);
        Assert.False(SaveCloud_Manager.instance.IsOpen);
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, CloudFolder.DefaultName)));
    }

    // the fault, a slot saved before -> the message, whether the window still shows the slot (a failed commit shows
    // what the slot kept) and whether the slot is as it was
    public static TheoryData<Action<GameServiceFaults>, bool, int, bool, bool> SaveFailures => new()
    {
        { static f => f.FailOpen = true, true, GameServicesText.CloudSaveFailed, false, true },
        { static f => f.FailCommit = true, true, CloudText.CommitFailed, true, true },
        { static f => f.FailCommit = true, false, GameServicesText.CloudLoadFailed, false, true },   // nothing was ever saved to the slot
        { static f => f.FailRead = true, true, GameServicesText.CloudLoadFailed, false, false },    // uploaded, but could not be read back
    };

    [Theory, MemberData(nameof(SaveFailures))]
    public void A_failed_cloud_save_shows_its_message_and_a_retry_works(Action<GameServiceFaults> fail, bool savedBefore, int message, bool showsSlot, bool slotKept)
    {
        using var game = SignedInLobby();
        if (savedBefore)
        {
            game.Click(CloudSave);
            game.Click(SaveOk);
        }
        string? slot = File.Exists(SlotFile) ? File.ReadAllText(SlotFile) : null;
        DataManager.playerData.goods.Money = 99;
        fail(Local.Faults);

        game.Click(CloudSave);

        Assert.Equal(Texts.Message(message, nameof(ServiceStatus.StorageError)), game.Message());
        Assert.Equal(showsSlot, game.Shows(Saved));
        Assert.False(game.Shows(Saving));
        Assert.False(SaveCloud_Manager.instance.isProcessing);
        Assert.False(PlayCloudDataManager.instance.isProcessing);
        Assert.Equal(slotKept, slot == (File.Exists(SlotFile) ? File.ReadAllText(SlotFile) : null));

        game.Click(TitleGame.MessageOk);
        if (showsSlot)
        {
            game.Click(SaveOk);
        }
        Local.Faults.FailOpen = Local.Faults.FailCommit = Local.Faults.FailRead = false;
        game.Click(CloudSave);
        Assert.True(game.Shows(Saved));
        Assert.Equal(99, CloudCopy.Read(File.ReadAllText(SlotFile), out _, out _)!.goods.Money);
    }

    [Fact]
    public void Cloud_save_pressed_again_while_the_upload_runs_does_nothing()
    {
        using var game = SignedInLobby();
        var held = new CloudSaveTests.HeldServices(Local);
        GPGSManager.Client = held;

        game.Click(CloudSave);
        Assert.True(game.Shows(Saving));
        UI_Lobby.instance!.ClickCloudSave();   // the window covers the button: as a second tap landing before it shows
        held.Answer();

        Assert.True(game.Shows(Saved));
        Assert.False(File.Exists(SlotFile + ".bak"));   // one upload reached the slot
    }

    [Fact]
    public void A_cloud_save_from_another_data_folder_replaces_the_title_s_game_only_on_Yes_and_Start_continues_it()
    {
        using (var home = SignedInTitle(money: 777))
        {
            DataManager.playerData.isSpeedInfinite = false;   // a copy saved before the speed-up became free for all
            DataManager.playerData.NormalStageIndex = 11;
            PlayCloudDataManager.instance.SaveCurrentGame(result => Assert.Equal(CloudStatus.Success, result.Status));
        }
        string laptop = NewDataFolder();
        using var game = SignedInTitle(money: 5, laptop);
        string before = LocalFile(game);

        game.Click(TitleGame.Load);
        Assert.True(game.Shows(Confirm));
        Assert.Equal($"{Texts.Ui(230)} 12", game.Text(Confirm + "/Lbl_Stage"));
        Assert.Equal(CloudCopy.Read(File.ReadAllText(SlotFile), out _, out _)!.SaveDate, game.Text(Confirm + "/Lbl_Date"));
        game.Click(No);
        Assert.False(LoadCloud_Manager.instance.IsOpen);
        Assert.Equal(before, LocalFile(game));

        game.Click(TitleGame.Load);
        game.Click(Yes);

        Assert.Equal(Texts.Message(GameServicesText.CloudLoaded), game.Message());
        Assert.Equal(before, File.ReadAllText(Assert.Single(Directory.GetFiles(laptop, "PlayerData.replaced-*"))));
        game.Click(TitleGame.MessageOk);
        DataManager.playerData = new Stonewatch.Player.PlayerData();   // what Start continues is read from the file
        game.Click(TitleGame.Start);
        Assert.Equal(777, DataManager.playerData.goods.Money);
        Assert.Equal(11, DataManager.playerData.NormalStageIndex);
        Assert.True(DataManager.playerData.isSpeedInfinite);
    }

    // what the slot holds, the fault -> the message the title shows
    public static TheoryData<string?, Action<GameServiceFaults>?, int> LoadFailures => new()
    {
        { null, null, GameServicesText.CloudEmpty },                                  // nothing saved yet
        { "{\"goods\":", null, GameServicesText.CloudLoadFailed },                    // a damaged slot file
        { "ok", static f => f.FailOpen = true, GameServicesText.CloudLoadFailed },
        { "ok", static f => f.FailRead = true, GameServicesText.CloudLoadFailed },
        { "ok", static f => f.SlotUnreadable = true, GameServicesText.CloudLoadFailed },
    };

    [Theory, MemberData(nameof(LoadFailures))]
    public void A_cloud_load_that_fails_tells_why_changes_nothing_and_a_retry_works(string? slot, Action<GameServiceFaults>? fail, int message)
    {
        using var game = SignedInTitle(money: 5);
        if (slot == "ok")
        {
            PlayCloudDataManager.instance.SaveCurrentGame();
        }
        else if (slot is not null)
        {
            File.WriteAllText(SlotFile, slot);
        }
        string? held = File.Exists(SlotFile) ? File.ReadAllText(SlotFile) : null;
        string before = LocalFile(game);
        fail?.Invoke(Local.Faults);

        game.Click(TitleGame.Load);

        Assert.Equal(Texts.Message(message), game.Message());
        Assert.False(LoadCloud_Manager.instance.IsOpen);
        Assert.False(LoadCloud_Manager.instance.isProgress);
        Assert.Equal(before, LocalFile(game));
        Assert.Equal(held, File.Exists(SlotFile) ? File.ReadAllText(SlotFile) : null);
        Assert.Empty(Directory.GetFiles(game.DataDir, "PlayerData.replaced-*"));

        game.Click(TitleGame.MessageOk);
        Local.Faults.FailOpen = Local.Faults.FailRead = Local.Faults.SlotUnreadable = false;
        PlayCloudDataManager.instance.SaveCurrentGame();
        game.Click(TitleGame.Load);
        Assert.True(game.Shows(Confirm));
    }

    [Fact]
    public void Cloud_load_while_signed_out_signs_in_first_and_then_loads()
    {
        using var game = TestGame.Start().WaitReady();
        Local.ChooseName = reply => reply("Mina");
        game.Click(TitleGame.Load);
        Assert.True(PlayCloudDataManager.isAuthenticated);
        // signed in, the load went on: the slot of a first game is empty
        Assert.Equal(Texts.Message(GameServicesText.CloudEmpty), game.Message());
    }

    [Fact]
    public void Quitting_the_lobby_uploads_the_game_of_a_signed_in_player()
    {
        using var game = SignedInLobby();
        DataManager.playerData.goods.Money = 2468;
        game.PressBack();
        game.Click(CommonGame.QuitYes);

        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.Equal(2468, CloudCopy.Read(File.ReadAllText(SlotFile), out _, out _)!.goods.Money);
    }

    // who started the upload, whether the service answers -> quitting waits for the answer, or gives up after the bound
    [Theory]
    [InlineData(false, true)]    // the quit's own upload
    [InlineData(true, true)]     // the lobby's Cloud Save, still running when the player quits
    [InlineData(false, false)]   // a service that never answers keeps the game open no longer than the bound
    public void Quitting_during_an_upload_waits_for_it(bool fromCloudSave, bool answered)
    {
        using var game = SignedInLobby();
        var held = new CloudSaveTests.HeldServices(Local);
        GPGSManager.Client = held;
        if (fromCloudSave)
        {
            game.Click(CloudSave);
        }
        game.PressBack();
        game.Click(CommonGame.QuitYes);

        game.Step(1f);
        Assert.False(game.Runtime.Device.QuitRequested);
        Assert.Equal(Texts.Ui(CloudText.QuitWaiting), game.Text("Common/QuitWindow/Spr_Window/Lbl_Question"));
        if (answered)
        {
            held.Answer();
            game.Step(TestGame.FrameSeconds);
            Assert.True(game.Runtime.Device.QuitRequested);
            Assert.True(File.Exists(SlotFile));
            return;
        }
        game.Step(BackButtonManager.UploadWaitSeconds - 1.5f);
        Assert.False(game.Runtime.Device.QuitRequested);
        game.Step(1f);
        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.False(File.Exists(SlotFile));
    }

    // an upload under way -> closing the window quits once it is done; with none the window closes at once
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_waits_for_an_upload_under_way(bool uploading)
    {
        using var game = SignedInLobby();
        var held = new CloudSaveTests.HeldServices(Local);
        GPGSManager.Client = held;
        if (uploading)
        {
            game.Click(CloudSave);
        }

        game.Runtime.Device.RequestClose();
        game.Step(TestGame.FrameSeconds);

        Assert.Equal(!uploading, game.Runtime.Device.QuitRequested);
        if (uploading)
        {
            held.Answer();
            game.Step(TestGame.FrameSeconds);
            Assert.True(game.Runtime.Device.QuitRequested);
            Assert.True(File.Exists(SlotFile));
        }
    }
}
