/*
 * Drives PlayCloudDataManager and GPGSManager directly, without the cloud windows, against the
 * local game services with the slot in a temporary folder. SignedInGame prepares a signed-in
 * player with a local save; Upload and Download then run one operation and return its CloudResult,
 * which the tests compare with the message on screen, the slot file, the local file and the game
 * in memory. The managers, the services client and the player's data are reached through static
 * members, so each test starts its game before touching them. HeldServices delays slot openings,
 * so that an operation can be watched while it is still under way.
 */
using Stonewatch.Data;
using Stonewatch.Platform.GameServices;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

/// <summary>
/// The saved-game slot from the game's side: uploads and downloads through the managers on the desktop's local
/// services, with the messages the player sees, a cloud copy checked as a local save is, and every failure ending
/// the operation with the local save and the slot as they were.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so games started within one
    /// test share this slot folder while separate tests do not.
    /// </summary>
    private readonly TempFolder shared = new();

    public void Dispose() => shared.Dispose();

    /// <summary>
    /// The cast throws once a test has put HeldServices in as the client, so Local has to be read
    /// before that swap.
    /// </summary>
    private static LocalGameServices Local => (LocalGameServices)GPGSManager.Client;

    private static string SlotFile(string folder) => Path.Combine(folder, PlayCloudDataManager.m_saveFileName);

    // a game whose player has a profile and keeps the slot in the shared folder, with some gold saved on this machine
    private TestGame SignedInGame(long money, string? dataDir = null)
    {
        var game = CommonGame.Start();
        if (dataDir is not null)
        {
            // The first game is dropped and another started on the caller's folder, which lets the
            // caller choose where the local save lives and inspect it there. One frame is stepped
            // and the message closed, so that the test begins without it.
            game.Dispose();
            game = TestGame.Start(screen: CommonScreen.Name, dataDir: dataDir);
            game.Step(TestGame.FrameSeconds);
            game.Click(CommonGame.MessageOk);
        }
        // The name is supplied before SignIn asks for it and the reply comes at once, so the
        // player is signed in by the time the slot folder is set.
        Local.ChooseName = reply => reply("Mina");
        Local.SignIn(signedIn => Assert.True(signedIn));
        // The refusal text is passed as the assertion's message, so a setup that fails here says
        // why.
        Assert.True(Local.TrySetSlotFolder(shared.Path, out string refusal), refusal);
        // The gold is set after SetNewGame and before Save, so memory and the local file start out
        // with the same amount.
        DataManager.SetNewGame();
        DataManager.playerData.goods.Money = money;
        Assert.True(DataManager.Save());
        return game;
    }

    /// <summary>
    /// Relies on the services answering within the call: the callback has filled the result before
    /// SaveCurrentGame returns. With HeldServices as the client the isProcessing check would fail,
    /// which is why the test that holds its answers calls the manager itself.
    /// </summary>
    private static CloudResult Upload()
    {
        CloudResult? result = null;
        PlayCloudDataManager.instance.SaveCurrentGame(r => result = r);
        Assert.False(PlayCloudDataManager.instance.isProcessing);
        return result!;
    }

    /// <summary>
    /// Works as Upload does. The downloaded game comes back only in the result's Data, which is
    /// null after a failure; putting it in place of the current game is a separate step.
    /// </summary>
    private static CloudResult Download()
    {
        CloudResult? result = null;
        PlayCloudDataManager.instance.LoadFromCloud(r => result = r);
        Assert.False(PlayCloudDataManager.instance.isProcessing);
        return result!;
    }

    private static string LocalFile(TestGame game) => File.ReadAllText(Path.Combine(game.DataDir, LocalSave.PlayerFile));

    [Fact]
    public void An_upload_while_signed_out_uploads_nothing_and_a_failed_sign_in_says_so()
    {
        using var game = CommonGame.Start();
        var result = Upload();
        Assert.Equal(CloudStatus.NotSignedIn, result.Status);
        // The upload has already ended with NotSignedIn, but the name question can only be
        // answered after a frame. Declining it is what brings up the message checked next.
        game.Step(TestGame.FrameSeconds);
        game.Click(CommonGame.NameNotNow);
        Assert.Equal(Texts.Message(GameServicesText.NotSignedIn), game.Text(CommonGame.MessageText));
        // The slot's default folder does not exist either, so the refused upload left nothing on
        // disk.
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, CloudFolder.DefaultName)));
        Assert.Equal(CloudStatus.NotSignedIn, Download().Status);
        Assert.NotNull(game.Runtime.World.FindPath(PlayCloudDataManager.ObjectName));
    }

    [Fact]
    public void A_game_saved_to_the_cloud_on_one_machine_replaces_the_local_game_of_another_only_when_adopted()
    {
        // Two data folders play the two machines; the shared slot folder is the only thing they
        // have in common.
        string home = Directory.CreateTempSubdirectory("stonewatch-home-").FullName;
        string laptop = Directory.CreateTempSubdirectory("stonewatch-laptop-").FullName;
        try
        {
            // The block ends the first game before the second starts, leaving its uploaded slot
            // with 777 gold behind.
            using (var first = SignedInGame(money: 777, dataDir: home))
            {
                Assert.Equal(CloudStatus.Success, Upload().Status);
            }
            using var second = SignedInGame(money: 5, dataDir: laptop);
            string before = LocalFile(second);

            var download = Download();

            Assert.Equal(CloudStatus.Success, download.Status);
            Assert.Equal(777, download.Data!.goods.Money);
            // The download reports 777 while memory still holds 5 and the local file is unchanged,
            // so downloading alone replaces nothing.
            Assert.Equal(5, DataManager.playerData.goods.Money);
            Assert.Equal(before, LocalFile(second));

            // Adopting changes both memory and the local file to 777, and the former local save
            // survives as exactly one PlayerData.replaced- file with its text intact.
            Assert.True(CloudCopy.Adopt(download.Data));
            Assert.Equal(777, DataManager.playerData.goods.Money);
            Assert.Contains("\"Money\":777", LocalFile(second));
            string kept = Assert.Single(Directory.GetFiles(laptop, "PlayerData.replaced-*"));
            Assert.Equal(before, File.ReadAllText(kept));
        }
        finally
        {
            // The second game is declared inside the try block, so it is disposed before its
            // folder is deleted here.
            Directory.Delete(home, recursive: true);
            Directory.Delete(laptop, recursive: true);
        }
    }

    [Fact]
    public void A_downloaded_copy_gets_the_fix_ups_and_repairs_of_a_local_load()
    {
        using var game = SignedInGame(money: 10);
        DataManager.playerData.isSpeedInfinite = false;
        DataManager.playerData.goods.Money = -5;   // a hand-edited copy
        // The altered data is written out and passed to SaveToCloud directly, with no local save
        // in between. The download below shows that it reached the slot.
        PlayCloudDataManager.instance.SaveToCloud(CloudCopy.Write(DataManager.playerData));

        var download = Download();

        Assert.Equal(CloudStatus.Success, download.Status);
        Assert.True(download.Data!.isSpeedInfinite);
        Assert.Equal(0, download.Data.goods.Money);
        // Only the currency repair is listed, with a count of 1: -5 became 0. Turning
        // isSpeedInfinite on is a fix-up that is not reported as a mend.
        Assert.Equal([new Mend(MendKind.CurrencyBelowZero, 1)], download.Mended);
    }

    [Fact]
    public void A_save_made_later_on_another_machine_is_kept_over_an_older_upload()
    {
        using var game = SignedInGame(money: 10);
        Assert.Equal(CloudStatus.Success, Upload().Status);
        // If the first upload was made at 12:00, the second is made at 11:00, so the slot counts
        // as the newer save and is kept.
        game.Clock.Set(game.Clock.Now.AddHours(-1));   // this machine's clock is behind

        var result = Upload();

        Assert.Equal(CloudStatus.NewerSaveKept, result.Status);
        Assert.Equal(ServiceStatus.NewerSaveKept, result.Service);
    }

    // the fault, the operation -> its status and the message shown ("" for none)
    public static TheoryData<Action<GameServiceFaults>, bool, CloudStatus, int> Failures => new()
    {
        { static f => f.FailOpen = true, true, CloudStatus.OpenFailed, GameServicesText.CloudSaveFailed },
        { static f => f.FailCommit = true, true, CloudStatus.CommitFailed, 0 },     // only logged
        { static f => f.FailOpen = true, false, CloudStatus.OpenFailed, GameServicesText.CloudLoadFailed },
        { static f => f.FailRead = true, false, CloudStatus.ReadFailed, GameServicesText.CloudLoadFailed },
        { static f => f.SlotUnreadable = true, false, CloudStatus.ReadFailed, GameServicesText.CloudLoadFailed },
    };

    /// <summary>
    /// The good upload leaves 10 gold in the slot, then the local game is saved with 99, so a copy
    /// in either direction would be noticed. The fault is switched on only after that, or the
    /// preparation would fail too. A message of 0 means that none is checked.
    /// </summary>
    [Theory, MemberData(nameof(Failures))]
    public void Each_failure_ends_the_operation_with_its_message_and_changes_neither_save(Action<GameServiceFaults> fail, bool upload, CloudStatus expected, int message)
    {
        using var game = SignedInGame(money: 10);
        Assert.Equal(CloudStatus.Success, Upload().Status);
        string slot = File.ReadAllText(SlotFile(shared.Path));
        DataManager.playerData.goods.Money = 99;
        Assert.True(DataManager.Save());
        string local = LocalFile(game);
        fail(Local.Faults);

        var result = upload ? Upload() : Download();

        Assert.Equal(expected, result.Status);
        Assert.Null(result.Data);
        Assert.Equal(slot, File.ReadAllText(SlotFile(shared.Path)));
        Assert.Equal(99, DataManager.playerData.goods.Money);
        if (message != 0)
        {
            // The save failure's text includes the service's status, while the load failure's text
            // is compared with an empty one.
            string status = message == GameServicesText.CloudSaveFailed ? nameof(ServiceStatus.StorageError) : "";
            Assert.Equal(Texts.Message(message, status), game.Text(CommonGame.MessageText));
        }
        // The local file is compared for downloads only; the gold in memory is checked for both
        // operations.
        if (!upload)
        {
            Assert.Equal(local, LocalFile(game));
        }
        // All four faults are cleared because the rows set different ones. The download then
        // succeeds on the slot left by the first upload.
        Local.Faults.FailOpen = Local.Faults.FailRead = Local.Faults.FailCommit = Local.Faults.SlotUnreadable = false;
        Assert.Equal(CloudStatus.Success, Download().Status);   // nothing stays under way: the player can try again
    }

    // what the slot file holds -> the download's status and message
    [Theory]
    [InlineData(null, CloudStatus.Empty, GameServicesText.CloudEmpty)]                  // never saved
    [InlineData("hello", CloudStatus.NotASave, GameServicesText.CloudLoadFailed)]       // not JSON
    [InlineData("{\"goods\":7}", CloudStatus.NotASave, GameServicesText.CloudLoadFailed)] // JSON, but a member of the wrong kind
    public void A_slot_without_a_usable_save_is_told_and_the_local_game_stays(string? content, CloudStatus expected, int message)
    {
        using var game = SignedInGame(money: 10);
        // With null there is no slot file at all, as before a first upload. The other rows write
        // the file directly, which lets it hold text no upload would produce.
        if (content is not null)
        {
            File.WriteAllText(SlotFile(shared.Path), content);
        }
        string local = LocalFile(game);

        var result = Download();

        Assert.Equal(expected, result.Status);
        Assert.Equal(Texts.Message(message), game.Text(CommonGame.MessageText));
        Assert.Equal(local, LocalFile(game));
        Assert.Equal(10, DataManager.playerData.goods.Money);
        // A rejected copy must not remain in the manager, where it could be taken for a loaded
        // game.
        Assert.Null(PlayCloudDataManager.instance.loadedData);
        if (content is not null)
        {
            Assert.Equal(content, File.ReadAllText(SlotFile(shared.Path)));
        }
    }

    // stage key, difficulty -> the achievements a win unlocks, in order
    [Theory]
    [InlineData(2033, StageData.Difficulty.Hard, new[] { GPGSIds.achievement_first_win, GPGSIds.achievement_hard_clear })]
    [InlineData(1033, StageData.Difficulty.Normal, new[] { GPGSIds.achievement_first_win, GPGSIds.achievement_clear_normal })]
    [InlineData(4033, StageData.Difficulty.Hell, new[] { GPGSIds.achievement_first_win, GPGSIds.achievement_hell_clear })]
    [InlineData(5033, StageData.Difficulty.Abyss, new[] { GPGSIds.achievement_first_win })]   // no achievement for the last two difficulties
    [InlineData(2032, StageData.Difficulty.Hard, new[] { GPGSIds.achievement_first_win })]
    public void A_win_unlocks_the_first_win_and_a_difficulty_s_last_stage(int stageKey, StageData.Difficulty difficulty, string[] expected)
    {
        using var game = SignedInGame(money: 0);
        var manager = new Stonewatch.Platform.GameObject("Services").AddComponent<GPGSManager>();
        manager.UnlockWin(stageKey, difficulty);
        // The order is compared too: 2033 on Hard gives the first win and then the Hard
        // achievement, while 2032 on Hard gives the first win alone.
        Assert.Equal(expected, Local.Achievements.Select(a => a.Id));
    }

    [Fact]
    public void A_screen_request_of_a_signed_out_player_who_declines_a_name_is_told_Message_4()
    {
        using var game = CommonGame.Start();
        int requests = 0;
        GPGSManager.Client.AchievementsRequested += () => requests++;
        var manager = new Stonewatch.Platform.GameObject("Services").AddComponent<GPGSManager>();

        manager.ShowAchievement();
        game.Step(TestGame.FrameSeconds);
        game.Click(CommonGame.NameNotNow);
        // Declining the name gives the message and leaves the request count at 0, so the screen
        // was not asked for.
        Assert.Equal((0, Texts.Message(GameServicesText.NotSignedIn)), (requests, game.Text(CommonGame.MessageText)));

        game.Click(CommonGame.MessageOk);
        Local.ChooseName = reply => reply("Mina");
        manager.ShowAchievement();   // signs in first, then asks for the screen
        Assert.Equal(1, requests);
        Assert.True(GPGSManager.Client.IsSignedIn);
    }

    [Fact]
    public void Scores_are_reported_for_a_signed_in_player_only()
    {
        using var game = CommonGame.Start();
        var manager = new Stonewatch.Platform.GameObject("Services").AddComponent<GPGSManager>();
        DataManager.playerData.BossRushRecord = 12;
        // This report of 12 is made while signed out. After LoginGPGS the record of 30 is
        // reported, and the leaderboard lists 30 alone.
        manager.Update_LeaderBoard_BossRush();
        Local.ChooseName = reply => reply("Mina");
        manager.LoginGPGS();
        DataManager.playerData.BossRushRecord = 30;
        manager.Update_LeaderBoard_BossRush();

        Assert.Equal([30L], GPGSManager.Client.Leaderboard(GPGSIds.leaderboard_boss_rush, top: 10).Select(e => e.Score));
    }

    [Fact]
    public void While_one_operation_is_under_way_another_is_refused_and_the_first_still_ends()
    {
        using var game = SignedInGame(money: 10);
        var held = new HeldServices(Local);
        GPGSManager.Client = held;
        CloudResult? upload = null, second = null, download = null;

        // The slot opening waits in the queue, so the call returns with the upload unfinished and
        // its callback not yet run.
        PlayCloudDataManager.instance.SaveCurrentGame(r => upload = r);
        Assert.True(PlayCloudDataManager.instance.isProcessing);
        PlayCloudDataManager.instance.SaveCurrentGame(r => second = r);
        PlayCloudDataManager.instance.LoadFromCloud(r => download = r);
        // Both later calls are answered Busy at once through their own callbacks, and the first
        // upload goes on waiting.
        Assert.Equal((CloudStatus.Busy, CloudStatus.Busy), (second?.Status, download?.Status));
        Assert.Null(upload);

        // Only the opening was held; the rest goes straight to the local services, so the upload
        // finishes within this call.
        held.Answer();
        Assert.Equal(CloudStatus.Success, upload?.Status);
        Assert.False(PlayCloudDataManager.instance.isProcessing);
        Assert.False(File.Exists(SlotFile(shared.Path) + ".bak"));   // one upload reached the slot
    }

    /// <summary>The local services with slot openings held until the test answers them, as a slow network would.</summary>
    internal sealed class HeldServices(LocalGameServices local) : IGameServices
    {
        private readonly Queue<Action> held = new();

        public bool IsSignedIn => local.IsSignedIn;
        public string? PlayerName => local.PlayerName;
        public IReadOnlyList<AchievementUnlock> Achievements => local.Achievements;

        /// <summary>
        /// Handlers are attached to the local services themselves, which raise the events; this
        /// class keeps no subscribers of its own.
        /// </summary>
        public event Action? AchievementsRequested { add => local.AchievementsRequested += value; remove => local.AchievementsRequested -= value; }
        public event Action? LeaderboardsRequested { add => local.LeaderboardsRequested += value; remove => local.LeaderboardsRequested -= value; }
        public event Action<AchievementUnlock>? AchievementUnlocked { add => local.AchievementUnlocked += value; remove => local.AchievementUnlocked -= value; }

        /// <summary>
        /// Answers in the order the openings were asked for, and goes on until the queue is empty,
        /// so an opening requested by one of the answers is handled in the same call. With nothing
        /// held it does nothing.
        /// </summary>
        public void Answer()
        {
            while (held.TryDequeue(out var answer))
            {
                answer();
            }
        }

        public void SignIn(Action<bool> completed) => local.SignIn(completed);
        public bool ShowAchievements() => local.ShowAchievements();
        public bool ShowLeaderboards() => local.ShowLeaderboards();
        public void UnlockAchievement(string id, Action<ServiceStatus>? completed = null) => local.UnlockAchievement(id, completed);
        public void ReportScore(string leaderboard, long score, Action<ScoreReport>? completed = null) => local.ReportScore(leaderboard, score, completed);
        public IReadOnlyList<ScoreEntry> Leaderboard(string leaderboard, int top) => local.Leaderboard(leaderboard, top);
        /// <summary>
        /// The local services are not called until Answer, so the slot is opened in the state it
        /// has then, not when the game asked for it.
        /// </summary>
        public void OpenSlot(string name, Action<ServiceStatus, SavedSlot?> completed) => held.Enqueue(() => local.OpenSlot(name, completed));
        public void ReadSlot(SavedSlot slot, Action<ServiceStatus, byte[]?> completed) => local.ReadSlot(slot, completed);
        public void CommitSlot(SavedSlot slot, byte[] bytes, Action<ServiceStatus> completed) => local.CommitSlot(slot, bytes, completed);
    }
}
