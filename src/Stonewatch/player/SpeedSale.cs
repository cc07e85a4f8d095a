using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// Selling battle speed x2 for Jem: by the hour (minutes added to <see cref="PlayerData.SpeedTime"/>) or without limit.
/// A refusal names its Message table entry and changes nothing; the caller saves.
/// </summary>
public static class SpeedSale
{
    public const int UnlimitedOwned = 17;

    public static long HourPrice => GameTables.instance.systemConst.GetConst("Shop_Speed2_1Hour_Price");

    /// <summary>Minutes one timed purchase adds.</summary>
    public static int HourMinutes => GameTables.instance.systemConst.GetConst("Shop_Speed2_Time");

    public static long UnlimitedPrice => GameTables.instance.systemConst.GetConst("Shop_Speed2_Infinite_Price");

    /// <summary>
    /// Adds <see cref="HourMinutes"/>; a player with no time left has speed x2 switched on, one with time left keeps
    /// the switch as it was. Refused once unlimited speed is owned, since the minutes would buy nothing.
    /// </summary>
    public static OperationResult BuyHour(PlayerData player)
    {
        long price = HourPrice;
        if (Charge(player, price) is { } refusal)
        {
            return OperationResult.Refused(refusal);
        }
        // a hand-edited save may hold negative minutes: they count as none
        int left = Math.Max(0, player.SpeedTime);
        if (left == 0)
        {
            player.isOnSpeed2 = true;
        }
        player.SpeedTime = (int)Math.Min(int.MaxValue, (long)left + HourMinutes);
        return OperationResult.Paid(GoodsKind.Jem, price);
    }

    public static OperationResult BuyUnlimited(PlayerData player)
    {
        long price = UnlimitedPrice;
        if (Charge(player, price) is { } refusal)
        {
            return OperationResult.Refused(refusal);
        }
        player.isOnSpeed2 = true;
        player.isSpeedInfinite = true;
        return OperationResult.Paid(GoodsKind.Jem, price);
    }

    // both sales are refused once unlimited speed is owned, then for too little Jem; otherwise the price is paid
    private static int? Charge(PlayerData player, long price)
    {
        if (player.isSpeedInfinite)
        {
            return UnlimitedOwned;
        }
        return player.goods.TryAdd(GoodsKind.Jem, -price) ? null : HeroGrowth.ShortOfJem;
    }
}
