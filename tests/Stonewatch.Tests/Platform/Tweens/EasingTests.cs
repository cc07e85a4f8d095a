/*
 * Checks Easing.Evaluate as a pure function from an ease and a time to a progress value. Tests
 * over the whole Ease enum hold every curve to the same end points, while fixed samples and a scan
 * of two curves pin down the shapes in between.
 */
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Tests.Platform.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is covered by the end point tests without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared exactly. The plain formula 2^(10(t - 1)) for InExpo gives about 0.001 at 0, so
        // such curves need their ends set explicitly. Times outside 0 to 1 are held at the nearer
        // end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // Catches a jump between an explicitly set end value and the curve beside it.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    // ease, t -> value from the standard equations
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]     // 1 - cos(pi/4)
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]    // sin(pi/4)
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]        // 2^-5
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]     // dips below the start first
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]     // already past the end halfway
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]       // overshoots early and settles
    public void Eases_match_the_standard_curves(Ease ease, float t, float expected)
    {
        // Five decimals are compared. OutElastic at 0.1, for instance, is 1 + 2^-1 * sin(pi/6) =
        // 1.25, and InBounce at 0.5 is 1 - 0.765625.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.InOutElastic)]
    public void In_out_eases_pass_the_middle_at_one_half(Ease ease)
    {
        // The two halves meet here, so a wrongly scaled half shows as a value other than 0.5.
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Out_back_overshoots_and_out_bounce_comes_back_down()
    {
        float peak = 0f;
        bool fell = false;
        float last = 0f;
        // Samples 0.01 to 0.99 and leaves out the ends, whose values are fixed.
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
            float bounce = Easing.Evaluate(Ease.OutBounce, t);
            // Stays true once set. OutBounce first reaches 1 near t = 0.36 and then drops towards
            // 0.75; the margin ignores rounding noise.
            fell |= bounce < last - 1e-4f;
            last = bounce;
        }

        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(fell, "OutBounce never fell back");
    }
}
