/*
 * Plays the sponsor break from the result's video button and checks that the battle's gold is paid
 * a second time only when the break runs to its end. Settlement has already credited the gold
 * once, so each test notes the goods after UntilButtons and expects either that amount plus the
 * result's money or no change. Time is stepped against SponsorBreakWindow.Seconds, and the break's
 * visibility is read from its widget's alpha. The last test asks for a second video through
 * VideoAd to show that the purpose of the open one is kept.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Tests.Result;

/// <summary>The result's video button on the desktop, where the sponsor break installed at start-up plays the video.</summary>
public sealed class SponsorBreakRewardTests
{
    private const string Break = "Common/SponsorBreak";
    private const string Close = "Common/SponsorBreak/Spr_Window/Btn_Close";

    [Fact]
    public void A_break_waited_out_doubles_the_reward_once_and_blocks_the_result_while_it_runs()
    {
        using var game = ResultGame.InLobby();
        Assert.IsType<SponsorBreak>(VideoAd.Provider);
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        // The gold this battle paid at settlement. The video pays the same amount once more, so
        // the goods must end at before + credited.
        long credited = UI_BattleResult.instance!.money;
        game.UntilButtons();
        long before = ResultGame.Goods()[0];

        game.Click(ResultGame.Video);
        Assert.Equal(1f, game.Find<Widget>(Break).alpha);
        // The open break takes the input, so the result cannot be left while a reward is pending.
        Assert.Throws<InvalidOperationException>(() => game.Click(ResultGame.Ok));
        game.Step(SponsorBreakWindow.Seconds + 0.2f);

        Assert.Equal(before + credited, ResultGame.Goods()[0]);
        Assert.True(UI_BattleResult.instance!.isGetADReward);
        // The button still takes the click after the reward, but opens no break and pays nothing.
        game.Click(ResultGame.Video);
        Assert.Equal(0f, game.Find<Widget>(Break).alpha);
        Assert.Equal(before + credited, ResultGame.Goods()[0]);
    }

    [Fact]
    public void A_break_closed_early_pays_nothing_and_the_button_offers_it_again()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        long[] before = ResultGame.Goods();

        game.Click(ResultGame.Video);
        game.Step(2f);
        game.Click(Close);
        // Steps through a whole break's length after closing, so a countdown that kept running in
        // the background would have paid by now.
        game.Step(SponsorBreakWindow.Seconds);

        Assert.Equal(before, ResultGame.Goods());
        Assert.False(UI_BattleResult.instance!.isGetADReward);
        game.Click(ResultGame.Video);
        Assert.Equal(1f, game.Find<Widget>(Break).alpha);
    }

    // a shop video asked for while the result's break runs must not take over what the open break pays
    [Fact]
    public void A_second_video_asked_for_while_a_break_is_open_is_refused_and_the_open_one_pays_its_own_purpose_once()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        long credited = UI_BattleResult.instance!.money;
        game.UntilButtons();
        long before = ResultGame.Goods()[0];

        game.Click(ResultGame.Video);
        VideoAd.ShowRewardedVideo(VideoAd.RewardCase.getJem);
        // The refused request must leave the purpose as it was, since it decides what gets paid
        // when the open break ends.
        Assert.Equal(VideoAd.RewardCase.battleReward, VideoAd.rewardCase);
        game.Step(SponsorBreakWindow.Seconds + 0.2f);

        Assert.Equal(before + credited, ResultGame.Goods()[0]);
        var log = game.Runtime.Log;
        // One payout in the log, and none for the shop, rules out a second reward that the gold
        // count alone would not show.
        Assert.Single(log.Entries, entry => entry.Text.Contains("Offer a reward", StringComparison.Ordinal));
        Assert.False(log.Contains("shop has no video offer"));
    }
}
