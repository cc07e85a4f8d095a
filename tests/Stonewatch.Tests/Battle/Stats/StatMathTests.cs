using Stonewatch.Battle;

namespace Stonewatch.Tests.Battle.Stats;

public sealed class StatMathTests
{
    // a, b -> their saturated sum
    [Theory]
    [InlineData(-5L, 3L, -2L)]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]   // a negative overflow stops at the bottom, not the top
    [InlineData(long.MaxValue, long.MinValue, -1L)]   // opposite signs never overflow
    public void A_sum_saturates_instead_of_wrapping(long a, long b, long sum) => Assert.Equal(sum, StatMath.SaturatingAdd(a, b));

    // a, b -> their saturated product
    [Theory]
    [InlineData(-3L, -4L, 12L)]
    [InlineData(long.MaxValue, 2L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MaxValue)]   // two negatives overflow to the top
    [InlineData(long.MaxValue, -2L, long.MinValue)]   // a positive and a negative to the bottom
    [InlineData(-2L, long.MaxValue, long.MinValue)]   // whichever comes first
    public void A_product_saturates_with_the_sign_of_the_true_result(long a, long b, long product) =>
        Assert.Equal(product, StatMath.SaturatingMultiply(a, b));

    // value, per cent -> the percentage
    [Theory]
    [InlineData(1000L, 150L, 1500L)]
    [InlineData(5L, 50L, 2L)]                          // 2.5: the half goes to the even neighbour
    [InlineData(-1000L, 30L, -300L)]
    public void A_percentage_is_the_scaled_product_rounded_half_to_even(long value, long percent, long result) =>
        Assert.Equal(result, StatMath.Percent(value, percent));
}
