using Stonewatch.Battle_UI;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class HpShareTests
{
    [Theory]
    [InlineData((1L << 24) + 1, 1L << 25)]                    // exactly halfway between two floats: ties go to even
    [InlineData((1L << 24) + 3, 1L << 25)]                    // halfway again, rounding up to the even one this time
    [InlineData(3 * ((1L << 24) + 1), 3 * (1L << 25))]       // the same tie behind a maximum that is no power of two
    [InlineData((1L << 40) + 1, 1L << 41)]                    // a tie just above a float's reach, in the billions
    [InlineData(1L, 3_000_000_000_000_000_000L)]              // a share so small the decimal keeps only ten digits
    [InlineData(long.MaxValue - 1, long.MaxValue)]            // the largest numbers, one hit point short
    [InlineData(7L, 7L)]                                      // full
    [InlineData(100723152939307424L, 344077348560198635L)]    // near a tie, a plain double division rounds down where the exact one rounds up
    [InlineData(10283320224197946L, 15347752004201494L)]      // and the other way
    public void A_bar_share_rounds_as_the_exact_quotient_does(long current, long max)
    {
        Assert.Equal(Exact(current, max), HpShare.Of(current, max));
    }

    [Fact]
    public void A_bar_share_rounds_as_the_exact_quotient_does_across_all_sizes_of_hit_points()
    {
        ulong state = 0x9E3779B97F4A7C15UL;
        for (int i = 0; i < 20_000; i++)
        {
            long max = (long)(Next(ref state) >> (1 + i % 63)) + 1;
            long current = (long)(Next(ref state) % (ulong)max);
            Assert.True(BitConverter.SingleToInt32Bits(Exact(current, max)) == BitConverter.SingleToInt32Bits(HpShare.Of(current, max)),
                $"{current} of {max} shows {HpShare.Of(current, max):R}, the exact share is {Exact(current, max):R}");
        }
    }

    private static float Exact(long current, long max) => Math.Clamp((float)((decimal)current / max), 0f, 1f);

    private static ulong Next(ref ulong state)
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }
}
