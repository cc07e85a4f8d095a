namespace Stonewatch.Platform.Rig;

/// <summary>The few easing curves the poses use, on 0..1.</summary>
internal static class PoseEase
{
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    public static float InQuad(float t) => t * t;

    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    public static float InOutSine(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.PI);

    /// <summary>Overshoots a little before settling: arms thrown up in triumph.</summary>
    public static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        float s = t - 1f;
        return 1f + s * s * ((overshoot + 1f) * s + overshoot);
    }
}
