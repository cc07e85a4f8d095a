/*
 * Maps a tween's linear progress to eased progress through one stateless function. Tweener.Step
 * passes the played fraction of the current cycle, or one minus it on a reversed loop, and blends
 * start and end values by the result. The back and elastic curves leave 0..1 on the way, so
 * blended values can pass either end.
 */
namespace Stonewatch.Platform.Tweens;

/// <summary>The standard easing curves (Penner's equations). Every curve maps 0 to 0 and 1 to 1 exactly.</summary>
public static class Easing
{
    // overshoot of the back curves: about 10 % past the end
    private const float back = 1.70158f;
    /// <summary>
    /// About 2.595; the larger factor is for the in-out curve, whose halves each cover only half
    /// the range.
    /// </summary>
    private const float back_in_out = back * 1.525f;
    /// <summary>
    /// Radians per unit of phase, not a length of time: with phase 10t, one wave lasts 0.3 of the
    /// tween. The in-out version, with phase 20t, gives 0.225.
    /// </summary>
    private const float elastic_period = 2f * MathF.PI / 3f;
    private const float elastic_in_out_period = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress for linear progress <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The early returns also make the ends exact: the InExpo formula alone would give 2^-10,
        // about 0.001, at 0.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        // In-out curves join two half-size pieces at 0.5; InOutQuad gives 0.5 there and 0.875 at
        // 0.75. Linear and undefined values reach the last arm.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InQuart => Square(t * t),
            Ease.OutQuart => 1f - Square(Square(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - Square(Square(-2f * t + 2f)) / 2f,
            Ease.InExpo => float.Exp2(10f * t - 10f),
            Ease.OutExpo => 1f - float.Exp2(-10f * t),
            Ease.InOutExpo => t < 0.5f ? float.Exp2(20f * t - 10f) / 2f : (2f - float.Exp2(-20f * t + 10f)) / 2f,
            Ease.InBack => (back + 1f) * t * t * t - back * t * t,
            Ease.OutBack => 1f + (back + 1f) * Cube(t - 1f) + back * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((back_in_out + 1f) * 2f * t - back_in_out) / 2f
                : (Square(2f * t - 2f) * ((back_in_out + 1f) * (2f * t - 2f) + back_in_out) + 2f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InElastic => -float.Exp2(10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * elastic_period),
            Ease.OutElastic => float.Exp2(-10f * t) * MathF.Sin((t * 10f - 0.75f) * elastic_period) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(float.Exp2(20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * elastic_in_out_period)) / 2f
                : float.Exp2(-20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * elastic_in_out_period) / 2f + 1f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 at t = 1/d. Each later arc is shifted
        // and raised to meet its neighbour at 1, so these constants must change together. At t =
        // 0.5 the second arc gives 0.015625 + 0.75 = 0.765625.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
