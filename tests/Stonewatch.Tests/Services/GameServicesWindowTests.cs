/*
 * Plays through sign-in, achievements and leaderboards by clicking and typing as a player would,
 * then compares what the windows show with what the current client holds. Tests about the name
 * window begin at FirstStart and answer it by hand; the others set ChooseName on the local client,
 * which supplies a name without the window. That hook must be set before whatever triggers the
 * sign-in. Client and the managers are reached through statics, so after a restart the same
 * expressions are used to check the new run.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Shop;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Services;

/// <summary>
/// The game services as a player meets them: a name asked once at the first start, achievements unlocked by playing
/// with a toast for each, the two leaderboards fed by results, and the windows that show them.
/// </summary>
public sealed class GameServicesWindowTests
{
    public const string NameWindow = CommonGame.NameWindow;
    public const string NamePrompt = NameWindow + "/Lbl_Prompt";
    public const string NameShown = NameWindow + "/Field_Name/Lbl_Name";
    public const string Achievements = "Common/AchievementsWindow/Spr_Window";
    public const string Leaderboards = "Common/LeaderboardsWindow/Spr_Window";
    public const string Toast = "Common/Toast/Spr_Toast";
    public const string TitleAchievements = "Title/Ui/Menu/Btn_Achievement";

    private static IGameServices Client => GPGSManager.Client;

    private static bool Shown(TestGame game, string path) => game.Find<Widget>(path).IsVisible;

    /// <summary>
    /// Text goes in before the key, both ahead of a single step, so a key such as Backspace acts on
    /// what was just typed. An empty string sends the key alone.
    /// </summary>
    private static void Type(TestGame game, string typed, string? key = null)
    {
        game.Runtime.Input.Type(typed);
        if (key is not null)
        {
            game.Runtime.Input.PressKey(key);
        }
        game.Step(TestGame.FrameSeconds);
    }

    /// <summary>
    /// Given an earlier game, this restarts it rather than starting afresh, which lets a test see
    /// whether the player is remembered. The extra step after WaitReady gives the name window a
    /// frame to appear.
    /// </summary>
    private static TestGame FirstStart(TestGame? before = null)
    {
        var game = (before?.Restart(signIn: true) ?? TestGame.Start(signIn: true)).WaitReady();
        game.Step(TestGame.FrameSeconds);
        return game;
    }

    // through the title to the lobby, then signed in as a player who named themselves
    private static TestGame SignedInLobby()
    {
        var game = StageGame.AtLobby();
        ((LocalGameServices)Client).ChooseName = reply => reply("Mina");
        // Checks the reply as well as asking for it: the name comes from the hook above, so
        // sign-in is expected to succeed with no window to answer.
        Client.SignIn(signedIn => Assert.True(signedIn));
        return game;
    }

    /// <summary>Signs the player in, asks for a window and unlocks an achievement over it, its toast fully in.</summary>
    internal static void ShowWithToast(TestGame game, Action<GPGSManager> show)
    {
        ((LocalGameServices)Client).ChooseName = reply => reply("Mina");
        // The name hook has to be in place by now, because showing a window is what signs the
        // player in. The unlock comes afterwards, since a signed-out player earns nothing.
        show(GPGSManager.instance!);
        GPGSManager.instance!.UnlockAchievement(GPGSIds.achievement_hard_clear);
        game.Step(1f);
    }

    [Fact]
    public void A_name_typed_at_the_first_start_signs_in_and_is_not_asked_for_again_after_a_restart()
    {
        using var game = FirstStart();
        Assert.True(Shown(game, NameWindow));
        // The bar is the caret, so the bar alone means an empty name. It also adds one to the
        // length measured further down.
        Assert.Equal("|", game.Text(NameShown));

        // OK on an empty name keeps the window up and swaps the prompt for the refusal, which
        // states the length limit.
        game.Click(CommonGame.NameOk);
        Assert.Equal(Texts.Message(GameServicesWindowText.NameRefused, LocalGameServices.MaxNameLength), game.Text(NamePrompt));
        Assert.False(Client.IsSignedIn);

        // what is not a letter, a digit or a space is not taken; backspace takes the last one back
        Type(game, " Mina 7!x", "Backspace");
        Assert.Equal(" Mina 7|", game.Text(NameShown));
        // The field already holds 7 characters, so 40 more overrun the limit and the surplus is
        // dropped instead of the whole input being refused.
        Type(game, new string('a', 40));
        Assert.Equal(LocalGameServices.MaxNameLength + 1, game.Text(NameShown).Length);
        // Removes exactly the letters that fitted, limit minus 7, leaving " Mina 7" with its
        // leading space. Enter then accepts it as OK would, and the signed-in name has lost that
        // space.
        for (int i = 0; i < LocalGameServices.MaxNameLength - " Mina 7".Length; i++)
        {
            Type(game, "", "Backspace");
        }
        Type(game, "", "Enter");

        Assert.False(Shown(game, NameWindow));
        Assert.Equal((true, "Mina 7"), (Client.IsSignedIn, Client.PlayerName));
        // The first game is handed over, so the second start has to find the name that was stored
        // by the first.
        using var again = FirstStart(game);
        Assert.False(Shown(again, NameWindow));
        Assert.Equal((true, "Mina 7"), (Client.IsSignedIn, Client.PlayerName));
    }

    [Fact]
    public void Not_now_leaves_the_player_signed_out_and_the_next_start_or_the_title_achievements_asks_again()
    {
        using var game = FirstStart();
        game.Click(CommonGame.NameNotNow);
        Assert.False(Shown(game, NameWindow));
        Assert.False(Client.IsSignedIn);
        // going on to the battle loads the shared screen again, and it does not ask a second time
        game.StartToLobby();
        Assert.False(Shown(game, NameWindow));

        using var again = FirstStart(game);
        Assert.True(Shown(again, NameWindow));
        again.Click(CommonGame.NameNotNow);

        // Asking for achievements while signed out brings the name window back even though it was
        // declined at this start. Declining again ends in a message, which must be closed before
        // the menu can be clicked once more.
        again.Click(TitleAchievements);
        Assert.True(Shown(again, NameWindow));
        again.Click(CommonGame.NameNotNow);
        Assert.Equal(Texts.Message(GameServicesText.NotSignedIn), again.Text(TitleGame.MessageText));
        again.Click(TitleGame.MessageOk);

        // This time the name is given, and the achievements window follows directly without a
        // second click on the menu.
        again.Click(TitleAchievements);
        Type(again, "Mina");
        again.Click(CommonGame.NameOk);
        Assert.True(Shown(again, Achievements));
        again.Click(Achievements + "/Btn_Close");
        Assert.False(Shown(again, Achievements));
        again.Click(TitleAchievements);
        Assert.True(Shown(again, Achievements));
        Assert.False(Shown(again, NameWindow));
        // one unlocked while the list is open shows there at once
        GPGSManager.instance!.UnlockAchievement(GPGSIds.achievement_hell_clear);
        // Row_5 is where this achievement stands in the list, since rows are numbered by their
        // index in GameServicesWindowText.Achievements. No frame is stepped between the unlock and
        // this read.
        Assert.Equal("Unlocked 2026-03-02", again.Text($"{Achievements}/List/Row_5/Lbl_State"));
    }

    // stage key -> what its win unlocks, in order: the 33rd stage of Hard earns its clear, Abyss has none
    [Theory]
    [InlineData(2033, new[] { GPGSIds.achievement_first_win, GPGSIds.achievement_hard_clear })]
    [InlineData(5033, new[] { GPGSIds.achievement_first_win })]
    public void A_won_battle_unlocks_its_achievements_toasts_each_in_turn_and_the_window_dates_them(int stage, string[] unlocked)
    {
        using var game = SignedInLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(stage, 1));
        Assert.Equal(unlocked, Client.Achievements.Select(a => a.Id));

        // Toasts queue instead of covering one another. Stepping by exactly one toast's time
        // brings up the next, so two unlocks need two rounds before the toast is hidden.
        foreach (string id in unlocked)
        {
            Assert.True(Shown(game, Toast));
            Assert.Equal(Texts.Ui(GameServicesWindowText.AchievementName(id)!.Value), game.Text(Toast + "/Lbl_Name"));
            game.Step(AchievementToast.Seconds);
        }
        Assert.False(Shown(game, Toast));

        GPGSManager.instance!.ShowAchievement();
        game.Step(TestGame.FrameSeconds);
        // Walks the whole list rather than the unlocked part, so a row wrongly marked as unlocked,
        // or left undimmed while locked, fails too.
        for (int i = 0; i < GameServicesWindowText.Achievements.Count; i++)
        {
            string row = $"{Achievements}/List/Row_{i}";
            bool isUnlocked = unlocked.Contains(GameServicesWindowText.Achievements[i].Id);
            Assert.Equal(Texts.Ui(GameServicesWindowText.Achievements[i].Name), game.Text(row + "/Lbl_Name"));
            Assert.Equal(isUnlocked ? "Unlocked 2026-03-02" : "Locked", game.Text(row + "/Lbl_State"));
            Assert.Equal(isUnlocked ? 1f : AchievementsWindow.LockedAlpha, game.Find<Widget>(row).alpha);
        }
    }

    [Fact]
    public void The_first_summons_unlocks_its_achievement_once_with_one_toast()
    {
        using var game = SignedInLobby();
        // Set before the shop opens, so that the player has gems to summon with.
        DataManager.playerData.goods.Jem = 60;
        game.OpenShop();
        game.Click(ShopGame.Tab("Hero"));
        game.Click(ShopGame.SummonButton(1));
        Assert.Equal([GPGSIds.achievement_first_summons], Client.Achievements.Select(a => a.Id));
        Assert.Equal(Texts.Ui(506), game.Text(Toast + "/Lbl_Name"));
        // One toast's time is enough to tell one toast from two: a second in the queue would still
        // be showing here.
        game.Step(AchievementToast.Seconds);
        Assert.False(Shown(game, Toast));
    }

    [Fact]
    public void A_stage_result_reports_its_gold_and_a_boss_rush_result_the_record_and_the_window_shows_both_boards()
    {
        using var game = SignedInLobby();
        // Found before the battles and checked after them, so IsOpen below holds only if this same
        // window is the one that gets opened.
        var leaderboards = game.Find<LeaderboardsWindow>();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        // Read before the boss rush begins, while the figure still belongs to the stage battle.
        long gold = Battle_Manager.instance.BattleStat.totalMoney;
        game.UntilButtons();
        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 5f);
        game.Win(() => Battle_Manager.instance.StartBossRushBattle());
        long record = DataManager.playerData.BossRushRecord;
        // Rules out a pass on empty results, as both boards need a real score to show.
        Assert.True(gold > 0 && record > 0);

        GPGSManager.instance!.ShowLeaderBoard();
        game.Step(TestGame.FrameSeconds);
        Assert.True(leaderboards.IsOpen);
        foreach (var (board, name, score) in new[] { (0, "Most Gold in a Battle", gold), (1, "Boss Rush Record", record) })
        {
            string path = $"{Leaderboards}/Board_{board}";
            Assert.Equal(name, game.Text(path + "/Lbl_Board"));
            // The expected score is grouped by thousands, so 1234 would be shown as 1,234.
            Assert.Equal(["1", "Mina", score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), "2026-03-02"],
                new[] { "Lbl_Rank", "Lbl_Name", "Lbl_Score", "Lbl_Date" }.Select(label => game.Text($"{path}/Row_0/{label}")));
            // There was one stage result and one boss rush result, so a second row would mean that
            // a score reached the wrong board or was reported twice.
            Assert.False(Shown(game, path + "/Row_1"));
            Assert.Equal($"Your best: {score:N0} (rank 1)", game.Text(path + "/Lbl_Best"));
        }
    }

    [Fact]
    public void A_signed_out_player_wins_and_reports_nothing_and_an_empty_board_says_so()
    {
        using var game = StageGame.AtLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        Assert.False(Shown(game, Toast));
        ((LocalGameServices)Client).ChooseName = reply => reply("Mina");
        // The name hook is set after the win, so the player signs in here and not earlier. The
        // empty lists that follow show that a win made while signed out is not credited later.
        GPGSManager.instance!.ShowLeaderBoard();
        game.Step(TestGame.FrameSeconds);
        Assert.Empty(Client.Achievements);
        Assert.Equal("No runs yet.", game.Text($"{Leaderboards}/Board_0/Lbl_Best"));
        Assert.False(Shown(game, $"{Leaderboards}/Board_0/Row_0"));
    }
}
