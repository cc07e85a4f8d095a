using Stonewatch.Battle;
using Stonewatch.Battle.Rewards;

namespace Stonewatch.Tests.Battle.Rewards;

public sealed class ResultRewardsTests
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
}
