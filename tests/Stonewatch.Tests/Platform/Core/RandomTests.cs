/*
 * Checks RandomSource for repeatable draws and for the bounds of its integer and float ranges.
 * Fixed seeds make each run draw the same numbers, so a failure can be reproduced.
 */
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

public sealed class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
    }

    // min, max -> every draw lies in the range and each end behaves as documented
    [Theory]
    [InlineData(0, 100)]    // the chance rolls of the game
    [InlineData(-5, 5)]     // negative lows
    [InlineData(7, 8)]      // a single value
    public void Integer_ranges_are_half_open_and_cover_every_value(int min, int max)
    {
        var random = new RandomSource(3);
        var seen = new HashSet<int>();
        // The widest case has 100 values, so each is expected about 200 times and a value never
        // seen points to the range, not to chance.
        for (int i = 0; i < 20000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // For -5 and 5 this is 10 distinct values, -5 to 4, since the upper end is left out.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_returns_its_low_end()
    {
        Assert.Equal(5, new RandomSource(1).Range(5, 5));
        // A high end below the low one counts as empty as well, so the result is 5 and not a value
        // between 2 and 5.
        Assert.Equal(5, new RandomSource(1).Range(5, 2));
    }

    [Fact]
    public void Float_ranges_are_closed_and_stay_inside()
    {
        var random = new RandomSource(9);
        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(random.Range(-0.2f, 0.2f), -0.2f, 0.2f);
        }
    }
}
