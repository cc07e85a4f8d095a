/*
 * Checks the lobby's sign for whether a reward video can be watched. It is shown or hidden through
 * its alpha, 1 in the lobby and 0 from the battle until the result is closed, and its text follows
 * what the video service reports. A lobby opened with no video also sets isAdOverView, which is
 * looked up in the save as well as on the live player.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;

namespace Stonewatch.Tests.Battle.Hud;

public sealed class AdDisplayTests
{
    private const string Indicator = "Battle/Ui/Hud/Spr_AdDisplay";
    private const string IndicatorText = "Battle/Ui/Hud/Spr_AdDisplay/Lbl_AdDisplay";

    // videos offered -> the lobby's indicator text and colour, and whether the first miss is kept in the save
    [Theory]
    [InlineData(true, "Video ready", UIData.LabelColor.Positive, false)]
    [InlineData(false, "No video", UIData.LabelColor.Warning, true)]
    public void The_lobby_shows_whether_a_video_is_ready_and_the_save_keeps_the_first_time_none_was(
        bool videos, string text, UIData.LabelColor color, bool overView)
    {
        using var game = TestGame.Start().WaitReady();
        // Set before the lobby opens, because the sign and the flag are read from that first
        // entry.
        VideoAd.Init(videos);
        game.StartToLobby();
        game.Step(0.5f);

        Assert.Equal(1f, game.Find<Widget>(Indicator).alpha);
        Assert.Equal(text, game.Text(IndicatorText));
        Assert.Equal(UIData.SetColor(color), game.Find<Label>(IndicatorText).color);
        Assert.Equal(overView, DataManager.playerData.isAdOverView);
        Assert.Equal(overView, HeroGame.Saved().isAdOverView);
    }

    [Fact]
    public void The_indicator_gives_way_to_the_battle_and_comes_back_with_the_lobby()
    {
        using var game = ResultGame.InLobby();
        game.Step(0.5f);

        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        Assert.Equal(0f, game.Find<Widget>(Indicator).alpha);
        game.UntilButtons();
        // Checked again with the result's buttons up: the end of the battle alone does not bring
        // the sign back, leaving the result does.
        Assert.Equal(0f, game.Find<Widget>(Indicator).alpha);
        game.Click(ResultGame.Ok);
        game.Step(0.5f);

        Assert.Equal(1f, game.Find<Widget>(Indicator).alpha);
    }

    [Fact]
    public void A_video_reward_refreshes_the_indicator_with_what_the_service_has_left()
    {
        using var game = ResultGame.InLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        game.Click(ResultGame.Video);
        // Changed while the video is still running, so the sign can only say "No video" if the
        // service is asked again when it ends.
        video.Ready = false;

        video.End();

        Assert.Equal("No video", game.Text(IndicatorText));
        Assert.True(HeroGame.Saved().isAdOverView);
    }
}
