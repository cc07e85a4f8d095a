/*
 * Follows a rewarded video from the shop's button to the gems in the save. One group of tests uses
 * the built-in sponsor break and lets its seconds pass; the other puts a TestVideo into
 * VideoAd.Provider and ends the video by hand with a chosen result. The provider and the current
 * reward case are static on VideoAd, so a test sets its provider before it clicks the button.
 * Payment does not depend on the shop still being open.
 */
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Shop;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using TestVideo = Stonewatch.Tests.Result.TestVideo;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Shop;

/// <summary>Gems for a watched video, with the desktop's sponsor break (real seconds) or a video service the test drives.</summary>
public sealed class ShopVideoTests
{
    // shipped: a watched video pays 20 Jem
    private const long ad_jem = 20;

    [Fact]
    public void A_break_waited_out_pays_its_gems_saves_and_shows_them_rising_once()
    {
        using var game = StageGame.AtLobby();
        // Replaces the sound output with a recorder, so that the reward's sound can be looked for
        // afterwards.
        var audio = new RecordingAudioBackend();
        game.Runtime.Audio.Backend = audio;
        long before = DataManager.playerData.goods.Jem;
        game.OpenShop();
        Assert.Equal(Color.white, game.Find<Widget>(ShopGame.ShowAd).color);
        // The popup's resting height, taken before it rises.
        float home = game.Find<Widget>(ShopGame.Popup).CanvasRect.Center.Y;

        game.Click(ShopGame.ShowAd);
        Assert.Equal(1f, game.Find<Widget>(ShopGame.Break).alpha);
        Assert.Equal(Color.gray, game.Find<Widget>(ShopGame.ShowAd).color);
        // A fifth of a second more than the break lasts, so it has run out when the checks begin.
        game.Step(SponsorBreakWindow.Seconds + 0.2f);

        Assert.Equal(before + ad_jem, HeroGame.Saved().goods.Jem);
        Assert.Equal((before + ad_jem).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text("Battle/Ui/Goods/Lbl_Jem"));
        Assert.Equal("20", game.Text(ShopGame.Popup + "/Lbl_Value"));
        Assert.Contains(UI_ADReward.Sound, audio.OneShots());
        Assert.Equal(Color.white, game.Find<Widget>(ShopGame.ShowAd).color);
        // Long enough for the popup to rise 50 units and fade out; the Jem is then read again to
        // show that this animation pays nothing more.
        game.Step(1.1f);
        Assert.Equal(0f, game.Find<Widget>(ShopGame.Popup).alpha);
        Assert.Equal(home + 50f, game.Find<Widget>(ShopGame.Popup).CanvasRect.Center.Y, 0.5f);
        Assert.Equal(before + ad_jem, DataManager.playerData.goods.Jem);
    }

    // how the video ended -> paid
    [Theory]
    [InlineData(VideoResult.Finished, true)]
    [InlineData(VideoResult.Skipped, false)]
    [InlineData(VideoResult.Failed, false)]
    public void Only_a_video_watched_to_the_end_pays(VideoResult ending, bool paid)
    {
        using var game = StageGame.AtLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        long before = DataManager.playerData.goods.Jem;
        game.OpenShop();

        game.Click(ShopGame.ShowAd);
        // The result is delivered within this call, so Jem and popup are checked without stepping
        // a frame.
        video.End(ending);

        Assert.Equal(before + (paid ? ad_jem : 0), DataManager.playerData.goods.Jem);
        Assert.Equal(paid ? 1f : 0f, game.Find<Widget>(ShopGame.Popup).alpha);
    }

    [Fact]
    public void A_break_closed_early_pays_nothing_and_the_back_key_that_closes_it_leaves_the_shop_open()
    {
        using var game = StageGame.AtLobby();
        long before = DataManager.playerData.goods.Jem;
        game.OpenShop();

        game.Click(ShopGame.ShowAd);
        game.Step(1f);
        game.PressBack();
        // The break's whole length passes after it was closed; a countdown still running would pay
        // here and fail the test.
        game.Step(SponsorBreakWindow.Seconds);

        Assert.Equal(0f, game.Find<Widget>(ShopGame.Break).alpha);
        Assert.True(game.IsLoaded(UI_Shop_Manager.ScreenName));
        Assert.Equal(before, DataManager.playerData.goods.Jem);
        // Closing early must leave the button usable, so a new break can start.
        game.Click(ShopGame.ShowAd);
        Assert.Equal(1f, game.Find<Widget>(ShopGame.Break).alpha);
    }

    [Fact]
    public void With_videos_turned_off_the_button_is_grey_and_says_no_video_is_ready()
    {
        using var game = StageGame.AtLobby();
        // Turned off before the shop opens, so that the button is already grey when first seen.
        VideoAd.Init(false);
        game.OpenShop();

        Assert.Equal(Color.gray, game.Find<Widget>(ShopGame.ShowAd).color);
        game.Click(ShopGame.ShowAd);

        Assert.Equal(Texts.Message(ShopText.NoVideoReady), game.Message());
    }

    [Fact]
    public void A_second_video_asked_for_while_the_shops_is_open_is_refused_and_the_open_one_pays_the_shop_once()
    {
        using var game = StageGame.AtLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        long before = DataManager.playerData.goods.Jem;
        game.OpenShop();
        game.Click(ShopGame.ShowAd);

        // Two requests arrive while the video is open, one for another reward and one from the
        // shop itself; the provider must still have been asked once.
        VideoAd.ShowRewardedVideo(VideoAd.RewardCase.battleReward);
        UI_Shop_Manager.instance!.ClickShowAD();
        Assert.Equal(1, video.Shown);
        video.End();

        // The refused request must not replace the reward case, or the gems would be booked as a
        // battle reward.
        Assert.Equal(VideoAd.RewardCase.getJem, VideoAd.rewardCase);
        Assert.Equal(before + ad_jem, DataManager.playerData.goods.Jem);
    }

    [Fact]
    public void A_video_that_ends_after_the_shop_closed_still_pays_and_saves_its_gems()
    {
        using var game = StageGame.AtLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        long before = DataManager.playerData.goods.Jem;
        game.OpenShop();
        game.Click(ShopGame.ShowAd);
        game.Click(ShopGame.Close);
        // The shop is gone before the video reports its end, so the payment cannot rely on the
        // screen that asked for it.
        game.StepUntil(() => game.IsLoaded("Lobby"), maxSeconds: 2f);

        video.End();

        Assert.Equal(before + ad_jem, HeroGame.Saved().goods.Jem);
        // The currency bar outlives the shop and must show the new sum in the lobby.
        Assert.Equal((before + ad_jem).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text("Battle/Ui/Goods/Lbl_Jem"));
    }
}
