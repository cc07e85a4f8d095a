namespace Stonewatch.Battle.Rewards;

/// <summary>What one battle pays in each currency: a win its kills and its clear reward, a loss its kills without hammers.</summary>
public readonly record struct ResultRewards(long money, long jem, long book, long hammer)
{
    public static ResultRewards Settle(BattleStat stat, bool isWin) => isWin
        ? new(StatMath.SaturatingAdd(stat.totalMoney, stat.clearMoney), StatMath.SaturatingAdd(stat.totalJem, stat.clearJem),
            StatMath.SaturatingAdd(stat.totalBook, stat.clearBook), StatMath.SaturatingAdd(stat.totalHammer, stat.clearHammer))
        : new(stat.totalMoney, stat.totalJem, stat.totalBook, 0);

    public long Of(ADRewardType type) => type switch
    {
        ADRewardType.Money => money,
        ADRewardType.Jem => jem,
        ADRewardType.Book => book,
        _ => hammer,
    };

    /// <summary>
    /// The video's offer: the first currency, Money to Hammer, whose multiplier is at least 1, paying its amount times
    /// the multiplier; 0 when no multiplier reaches 1.
    /// </summary>
    public long AdOffer(BattleStat stat, out ADRewardType type)
    {
        (ADRewardType Type, long Multiplier)[] multipliers =
            [(ADRewardType.Money, stat.adMoney), (ADRewardType.Jem, stat.adJem), (ADRewardType.Book, stat.adBook), (ADRewardType.Hammer, stat.adHammer)];
        foreach (var (currency, multiplier) in multipliers)
        {
            if (multiplier >= 1)
            {
                type = currency;
                return StatMath.SaturatingMultiply(Of(currency), multiplier);
            }
        }
        type = ADRewardType.Money;
        return 0;
    }
}
