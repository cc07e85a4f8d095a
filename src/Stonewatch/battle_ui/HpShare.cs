namespace Stonewatch.Battle_UI;

/// <summary>How full a hit-point bar is.</summary>
public static class HpShare
{
    private const double tie_margin = 1.0 / (1L << 40);

    /// <summary>
    /// <paramref name="current"/> over <paramref name="max"/> as the exact quotient rounds to float, so billions of hit
    /// points still show their share; no maximum shows an empty bar.
    /// </summary>
    public static float Of(long current, long max)
    {
        if (max <= 0)
        {
            return 0f;
        }
        double quotient = (double)current / max;
        float share = (float)quotient;
        if (NearTie(quotient, share))
        {
            // a hit lands here about once in tens of thousands: the slow exact division settles it
            share = (float)((decimal)current / max);
        }
        return Math.Clamp(share, 0f, 1f);
    }

    /// <summary>
    /// True when <paramref name="quotient"/> lies so close to halfway between <paramref name="share"/> and a neighbouring
    /// float that the exact quotient might round the other way. The double quotient is within 2^-51 of the true one, and
    /// the decimal one within 2^-50 of it (or 10^-28 for a tiny share, the decimal's last place), far inside the margin.
    /// </summary>
    private static bool NearTie(double quotient, float share)
    {
        double margin = Math.Abs(quotient) * tie_margin + 1e-27;
        double below = ((double)MathF.BitDecrement(share) + share) * 0.5;
        double above = ((double)MathF.BitIncrement(share) + share) * 0.5;
        return quotient - below <= margin || above - quotient <= margin;
    }
}
