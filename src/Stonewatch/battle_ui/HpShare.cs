namespace Stonewatch.Battle_UI;

/// <summary>How full a hit-point bar is.</summary>
public static class HpShare
{
    /// <summary>
    /// <paramref name="current"/> over <paramref name="max"/>, divided exactly before the one rounding to float, so
    /// billions of hit points still show their share; no maximum shows an empty bar.
    /// </summary>
    public static float Of(long current, long max) =>
        max <= 0 ? 0f : Math.Clamp((float)((decimal)current / max), 0f, 1f);
}
