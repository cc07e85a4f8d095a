/*
 * Wins a stage, waits for the buttons of the result screen and checks what the video button pays.
 * The video provider or the videos-off setting is put in place before the win, because the
 * button's label already depends on it when the result opens. TestVideo leaves the end of a video
 * to the test, which calls End with the outcome it wants. Payment is measured as the difference in
 * the player's goods around the click.
 */
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Result;

public sealed class AdRewardTests
{
    [Fact]
    public void A_watched_video_pays_the_credited_gold_once_however_often_it_is_asked()
    {
        using var game = ResultGame.InLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        // Read from the open result instead of written as a number, so the expected gold follows
        // whatever this win credited.
        long credited = UI_BattleResult.instance!.money;
        game.UntilButtons();
        Assert.Equal(credited.ToString("N0", CultureInfo.InvariantCulture), game.Text(ResultGame.VideoLabel));
        long before = ResultGame.Goods()[0];

        // Three ends but one showing: the first pays, the second repeats the callback, and the
        // second click must not open another video. Gold therefore rises by the credited amount
        // once.
        game.Click(ResultGame.Video);
        video.End();
        video.End();
        game.Click(ResultGame.Video);
        video.End();

        Assert.Equal(before + credited, ResultGame.Goods()[0]);
        Assert.Equal(1, video.Shown);
        Assert.Equal(Texts.Ui(216), game.Text(ResultGame.VideoLabel));
    }

    [Fact]
    public void A_video_that_became_ready_after_the_result_opened_pays_the_full_reward()
    {
        using var game = ResultGame.InLobby();
        var video = new TestVideo { Ready = false };
        VideoAd.Provider = video;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        Assert.Equal(Texts.Ui(215), game.Text(ResultGame.VideoLabel));
        long credited = UI_BattleResult.instance!.money;
        long before = ResultGame.Goods()[0];

        // Turns ready only after the label has settled on no video, so the click has to ask the
        // provider again instead of relying on what the result saw when it opened.
        video.Ready = true;
        game.Click(ResultGame.Video);
        video.End();

        Assert.Equal(before + credited, ResultGame.Goods()[0]);
    }

    [Theory]
    [InlineData(VideoResult.Skipped)]   // closed early
    [InlineData(VideoResult.Failed)]    // never played
    public void A_video_not_watched_to_the_end_pays_nothing(VideoResult result)
    {
        using var game = ResultGame.InLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        // Keeps all the goods, not only the gold, so a payment in any of them would show.
        long[] before = ResultGame.Goods();
        game.Click(ResultGame.Video);
        video.End(result);
        Assert.Equal(before, ResultGame.Goods());
        Assert.False(UI_BattleResult.instance!.isGetADReward);
    }

    [Fact]
    public void With_videos_turned_off_the_button_says_no_video_and_pressing_it_says_none_is_ready()
    {
        using var game = ResultGame.InLobby();
        VideoAd.Init(videos: false);
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        Assert.Equal(Texts.Ui(215), game.Text(ResultGame.VideoLabel));
        game.Click(ResultGame.Video);
        Assert.Equal(Texts.Message(3), game.Text(TitleGame.MessageText));
    }

    [Fact]
    public void A_win_whose_video_would_pay_nothing_shows_no_video_button()
    {
        using var game = ResultGame.InLobby();
        VideoAd.Provider = new TestVideo();
        // The four video amounts are cleared inside the callback, once StartBattle has set up the
        // battle they belong to and before the result is read.
        game.Win(() =>
        {
            Battle_Manager.instance.StartBattle(1001, 1);
            var stat = Battle_Manager.instance.BattleStat;
            stat.adMoney = stat.adJem = stat.adBook = stat.adHammer = 0;
        });
        game.UntilButtons();
        // The widget is still found when hidden, so its alpha is checked rather than its absence.
        Assert.Equal(0f, game.Find<Stonewatch.Platform.Ui.Widget>(ResultGame.Video).alpha);
    }
}
