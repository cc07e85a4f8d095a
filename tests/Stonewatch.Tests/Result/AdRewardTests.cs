using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Result;

public sealed class AdRewardTests
{
    // multipliers (money, jem, book, hammer) -> currency paid and its amount, for credited amounts 100, 20, 3, 7
    [Theory]
    [InlineData(1, 0, 0, 0, ADRewardType.Money, 100)]   // a multiplier of 1 doubles the currency
    [InlineData(0, 2, 0, 0, ADRewardType.Jem, 40)]      // the first multiplier of at least 1 is taken
    [InlineData(0, 3, 5, 0, ADRewardType.Jem, 60)]      // later currencies wait their turn
    [InlineData(0, 0, 0, 1, ADRewardType.Hammer, 7)]    // the last currency counts too
    [InlineData(0, 0, 0, 0, ADRewardType.Money, 0)]     // no multiplier reaches 1: nothing to pay
    public void The_video_pays_the_first_currency_whose_multiplier_is_at_least_one(long adMoney, long adJem, long adBook, long adHammer, ADRewardType type, long amount)
    {
        var stat = new BattleStat { adMoney = adMoney, adJem = adJem, adBook = adBook, adHammer = adHammer };
        long paid = new ResultRewards(100, 20, 3, 7).AdOffer(stat, out var currency);
        Assert.Equal(amount, paid);
        Assert.Equal(type, currency);
    }

    [Fact]
    public void A_watched_video_pays_the_credited_gold_once_however_often_it_is_asked()
    {
        using var game = ResultGame.InLobby();
        var video = new TestVideo();
        VideoAd.Provider = video;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        long credited = UI_BattleResult.instance!.money;
        game.UntilButtons();
        Assert.Equal(credited.ToString("N0", CultureInfo.InvariantCulture), game.Text(ResultGame.VideoLabel));
        long before = ResultGame.Goods()[0];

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
        long[] before = ResultGame.Goods();
        game.Click(ResultGame.Video);
        video.End(result);
        Assert.Equal(before, ResultGame.Goods());
        Assert.False(UI_BattleResult.instance!.isGetADReward);
    }

    [Fact]
    public void Without_a_video_service_the_button_says_no_video_and_pressing_it_says_none_is_ready()
    {
        using var game = ResultGame.InLobby();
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
        game.Win(() =>
        {
            Battle_Manager.instance.StartBattle(1001, 1);
            var stat = Battle_Manager.instance.BattleStat;
            stat.adMoney = stat.adJem = stat.adBook = stat.adHammer = 0;
        });
        game.UntilButtons();
        Assert.Equal(0f, game.Find<Stonewatch.Platform.Ui.Widget>(ResultGame.Video).alpha);
    }
}
