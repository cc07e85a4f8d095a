/*
 * Checks the sponsor break, a window with a countdown that stands where a reward video would and
 * reports one result through a callback. Most tests start the shared screen, create a SponsorBreak
 * and pass a list's Add method to Show, so the list tells both which result came and how often.
 * Steps of game time then let the countdown end, or the test cuts it short by closing the window
 * or unloading the screen. The last test boots the game by itself to see which provider the
 * start-up option installs.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

public sealed class SponsorBreakTests
{
    /// <summary>
    /// Paths of the break's parts within the shared screen, by which the tests click and read them;
    /// they have to follow the layout of that screen.
    /// </summary>
    private const string Close = "Common/SponsorBreak/Spr_Window/Btn_Close";
    private const string Count = "Common/SponsorBreak/Spr_Window/Lbl_Count";
    private const string Tip = "Common/SponsorBreak/Spr_Window/Lbl_Tip";

    [Fact]
    public void Waiting_the_break_out_reports_finished_once_and_frees_it_for_the_next()
    {
        using var game = CommonGame.Start();
        var provider = new SponsorBreak();
        var results = new List<VideoResult>();
        Assert.True(provider.IsReady("battleReward"));

        provider.Show("battleReward", results.Add);
        Assert.False(provider.IsReady("battleReward"));
        Assert.Equal("Your reward comes in 5 s", game.Text(Count));
        // Stops half a second before the end and then goes half a second past it: with the 5 s on
        // the label, nothing is reported at 4.5 s and the result is there at 5.5 s.
        game.Step(SponsorBreakWindow.Seconds - 0.5f);
        Assert.Empty(results);
        game.Step(1f);

        Assert.Equal([VideoResult.Finished], results);
        // The closed window stays in the screen and is only made transparent, so it can still be
        // found here.
        Assert.Equal(0f, game.Find<Widget>("Common/SponsorBreak").alpha);
        Assert.True(provider.IsReady("battleReward"));
    }

    [Theory]
    [InlineData(false)]  // the close button
    [InlineData(true)]   // the back key
    public void Closing_early_reports_skipped_once(bool backKey)
    {
        using var game = CommonGame.Start();
        var provider = new SponsorBreak();
        var results = new List<VideoResult>();
        provider.Show("getJem", results.Add);
        game.Step(1f);
        if (backKey)
        {
            game.PressBack();
        }
        else
        {
            game.Click(Close);
        }
        // A full break length passes after the closing, so a countdown that was still running
        // would add Finished to the list.
        game.Step(SponsorBreakWindow.Seconds);
        Assert.Equal([VideoResult.Skipped], results);
    }

    [Theory]
    [InlineData(0f)]    // the battle paused
    [InlineData(3f)]    // the battle sped up
    public void The_countdown_runs_on_real_seconds_whatever_the_game_speed(float timeScale)
    {
        using var game = CommonGame.Start();
        var provider = new SponsorBreak();
        var results = new List<VideoResult>();
        Time.timeScale = timeScale;
        provider.Show("battleReward", results.Add);
        // After 4 of the 5 seconds a countdown in game time would have reached 12 at triple speed
        // and reported too early; at speed 0 it would never report, and the last check would fail.
        game.Step(SponsorBreakWindow.Seconds - 1f);
        Assert.Empty(results);
        game.Step(1.2f);
        Assert.Equal([VideoResult.Finished], results);
    }

    [Fact]
    public void A_second_show_while_one_is_open_fails_at_once_and_leaves_the_open_one_running()
    {
        using var game = CommonGame.Start();
        var provider = new SponsorBreak();
        var first = new List<VideoResult>();
        var second = new List<VideoResult>();
        provider.Show("battleReward", first.Add);
        provider.Show("getJem", second.Add);
        // No frame is stepped before this, so the refusal has to arrive within the Show call
        // itself.
        Assert.Equal([VideoResult.Failed], second);
        game.Step(SponsorBreakWindow.Seconds + 0.2f);
        Assert.Equal([VideoResult.Finished], first);
        // Checked again after the first break has ended, as its end must not reach the refused
        // caller too.
        Assert.Equal([VideoResult.Failed], second);
    }

    [Fact]
    public void A_break_the_shared_screen_takes_with_it_is_skipped_and_without_the_screen_a_show_fails_at_once()
    {
        using var game = CommonGame.Start();
        var provider = new SponsorBreak();
        var open = new List<VideoResult>();
        var later = new List<VideoResult>();
        provider.Show("battleReward", open.Add);
        // The break's window lives in this screen, so the unloading ends the open break without a
        // button or the countdown.
        game.Runtime.Screens.Unload(CommonScreen.Name);
        game.Step(TestGame.FrameSeconds);

        Assert.False(provider.IsReady("battleReward"));
        provider.Show("battleReward", later.Add);
        Assert.Equal([VideoResult.Skipped], open);
        Assert.Equal([VideoResult.Failed], later);
    }

    [Fact]
    public void Breaks_in_a_row_show_the_tips_in_turn_in_the_chosen_language()
    {
        using var game = CommonGame.Start(language: "ko");
        var provider = new SponsorBreak();
        var tips = new List<string>();
        // One round more than there are tips, so the last must show the first tip again. Closing
        // each break at once frees the provider for the next Show.
        for (int i = 0; i < SponsorText.Tips.Count + 1; i++)
        {
            provider.Show("battleReward", _ => { });
            tips.Add(game.Text(Tip));
            game.Click(Close);
        }
        Assert.Equal(Texts.Message(SponsorText.Tips[0]), tips[0]);
        Assert.Equal(tips[0], tips[^1]);
        // As many different texts as tips means that none was passed over or shown twice before
        // the turn began again.
        Assert.Equal(SponsorText.Tips.Count, tips.Distinct().Count());
    }

    [Theory]
    [InlineData(true, typeof(SponsorBreak))]
    [InlineData(false, typeof(NoVideoProvider))]
    public void The_publisher_switch_installs_the_break_or_no_video_at_start_up(bool videos, Type provider)
    {
        using var folder = new TempFolder();
        // Booted directly because the switch is an option read at start-up. The runtime is
        // declared after the folder and so is disposed before it, while its data directory still
        // exists.
        using var runtime = GameBoot.Start(new GameOptions { DataDir = folder.Path, StartScreen = CommonScreen.Name, Videos = videos });
        Assert.IsType(provider, VideoAd.Provider);
    }
}
