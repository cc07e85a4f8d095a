namespace Stonewatch.Battle;

/// <summary>
/// The battle's number rules. A percentage of a value is formed as a 64-bit product, turned into a single-precision
/// float, multiplied by 0.01 and rounded to the nearest integer with halves to even; sums saturate instead of
/// wrapping, so a long game's huge numbers never turn negative.
/// </summary>
public static class StatMath
{
    /// <summary>round(float(<paramref name="value"/> × <paramref name="percent"/>) × 0.01), halves to even.</summary>
    public static long Percent(long value, long percent)
    {
        long product = SaturatingMultiply(value, percent);
        float scaled = (float)product * 0.01f;
        return RoundToLong(scaled);
    }

    /// <summary>The nearest integer to <paramref name="value"/>, halves to even, clamped to the 64-bit range.</summary>
    public static long RoundToLong(float value)
    {
        float rounded = MathF.Round(value, MidpointRounding.ToEven);
        if (float.IsNaN(rounded))
        {
            return 0;
        }
        if (rounded >= 9.223372E+18f)
        {
            return long.MaxValue;
        }
        return rounded <= -9.223372E+18f ? long.MinValue : (long)rounded;
    }

    public static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // overflow when both operands share a sign the sum does not
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }
        return sum;
    }

    public static long SaturatingMultiply(long a, long b)
    {
        long product;
        try
        {
            product = checked(a * b);
        }
        catch (OverflowException)
        {
            product = (a < 0) == (b < 0) ? long.MaxValue : long.MinValue;
        }
        return product;
    }
}
