using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class GoodsMathTests
{
    // amount, value -> applied, amount after
    [Theory]
    [InlineData(30L, -30L, true, 0L)]                          // spending everything is allowed
    [InlineData(10L, -11L, false, 10L)]                        // one short: refused, untouched
    [InlineData(long.MaxValue - 5, 10L, true, long.MaxValue)]  // a gain stops at the largest amount
    [InlineData(1L, long.MaxValue, true, long.MaxValue)]       // the largest gain on top of any amount
    [InlineData(0L, long.MinValue, false, 0L)]                 // the largest spend neither overflows nor applies
    [InlineData(-20L, 5L, true, -15L)]                         // an amount an older save left below zero still gains
    [InlineData(-20L, -1L, false, -20L)]                       // but cannot be spent further
    [InlineData(5L, 0L, true, 5L)]                             // nothing added is no refusal
    [InlineData(-20L, 0L, true, -20L)]                         // not even on an amount below zero
    public void Adding_to_an_amount_saturates_gains_and_refuses_spends_it_cannot_cover(long amount, long value, bool applied, long after)
    {
        Assert.Equal(applied, GoodsMath.TryAdd(amount, value, out long result));
        Assert.Equal(after, result);
    }
}
