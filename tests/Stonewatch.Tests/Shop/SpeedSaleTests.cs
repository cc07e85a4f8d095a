using Stonewatch.Player;
using Stonewatch.Tests.Player;

namespace Stonewatch.Tests.Shop;

public sealed class SpeedSaleTests
{
    // shipped: an hour costs 100 Jem and adds 60 minutes; unlimited costs 3000 Jem

    // minutes left, switched on before -> minutes after, switched on after
    [Theory]
    [InlineData(0, false, 60, true)]              // no time left: the purchase switches speed x2 on
    [InlineData(25, false, 85, false)]            // time left: only minutes, the switch stays as the player left it
    [InlineData(25, true, 85, true)]
    [InlineData(-40, false, 60, true)]            // negative minutes (a hand-edited save) count as none
    [InlineData(int.MaxValue - 10, false, int.MaxValue, false)]
    public void An_hour_adds_its_minutes_and_takes_its_price(int left, bool on, int after, bool onAfter)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { isSpeedInfinite = false, SpeedTime = left, isOnSpeed2 = on };
        player.goods.Jem = 150;

        var result = SpeedSale.BuyHour(player);

        Assert.Equal(OperationResult.Paid(GoodsKind.Jem, 100), result);
        Assert.Equal((50L, after, onAfter), (player.goods.Jem, player.SpeedTime, player.isOnSpeed2));
    }

    [Fact]
    public void Unlimited_speed_switches_speed_x2_on_for_good()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { isSpeedInfinite = false };
        player.goods.Jem = 3000;

        Assert.Equal(OperationResult.Paid(GoodsKind.Jem, 3000), SpeedSale.BuyUnlimited(player));

        Assert.True(player.isSpeedInfinite && player.isOnSpeed2);
        Assert.Equal(0, player.goods.Jem);
    }

    // unlimited owned, Jem, buy unlimited (else an hour) -> refusal
    [Theory]
    [InlineData(true, 999999L, true, 17)]         // owned: checked before the Jem
    [InlineData(true, 0L, true, 17)]
    [InlineData(true, 999999L, false, 17)]        // minutes would buy nothing once unlimited is owned
    [InlineData(false, 2999L, true, 8)]
    [InlineData(false, 99L, false, 8)]
    public void A_refused_sale_names_its_message_and_changes_nothing(bool unlimited, long jem, bool buyUnlimited, int message)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { isSpeedInfinite = unlimited, SpeedTime = 0, isOnSpeed2 = false };
        player.goods.Jem = jem;

        var result = buyUnlimited ? SpeedSale.BuyUnlimited(player) : SpeedSale.BuyHour(player);

        Assert.Equal(OperationResult.Refused(message), result);
        Assert.Equal((jem, 0, false, unlimited), (player.goods.Jem, player.SpeedTime, player.isOnSpeed2, player.isSpeedInfinite));
    }
}
