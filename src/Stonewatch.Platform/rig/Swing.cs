namespace Stonewatch.Platform.Rig;

/// <summary>
/// The shape of an attack clip over normalized time: wind-up from the rest pose to the wound-up value until
/// <see cref="WindEnd"/>, a fast strike to the struck value until <see cref="StrikeEnd"/>, a hold until
/// <see cref="HoldEnd"/>, then an easy return to rest.
/// </summary>
internal readonly record struct Swing(float WindEnd, float StrikeEnd, float HoldEnd)
{
    public float Apply(float u, float rest, float wound, float struck)
    {
        if (u < WindEnd)
        {
            return Mix(rest, wound, PoseEase.OutQuad(u / WindEnd));
        }
        if (u < StrikeEnd)
        {
            return Mix(wound, struck, PoseEase.InOutQuad((u - WindEnd) / (StrikeEnd - WindEnd)));
        }
        if (u < HoldEnd)
        {
            return struck;
        }
        return u >= 1f ? rest : Mix(struck, rest, PoseEase.InOutSine((u - HoldEnd) / (1f - HoldEnd)));
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
