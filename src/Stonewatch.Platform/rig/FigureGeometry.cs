namespace Stonewatch.Platform.Rig;

/// <summary>
/// The figure's proportions in world units: about 100 tall standing on its origin, facing +x. Arm angles are
/// degrees from straight ahead (-90 hangs down); leg angles from straight down (positive swings forward).
/// </summary>
internal static class FigureGeometry
{
    public const float hip_height = 36f;
    public const float leg_length = 37f;
    public const float leg_width = 10f;
    public const float torso_width = 22f;
    public const float torso_height = 32f;
    public const float shoulder_height = 26f;
    public const float neck_height = 29f;
    public const float head_size = 32f;
    public const float arm_length = 24f;
    public const float arm_width = 8f;
    public const float hand_size = 9f;

    /// <summary>How far a lying figure is lifted so its back or chest rests on the ground.</summary>
    public const float lying_lift = 11f;

    /// <summary>Bow limbs leave the grip at this angle (degrees from the arm's line) and this length.</summary>
    public const float bow_limb_angle = 100f;
    public const float bow_limb_length = 24f;

    /// <summary>How far the string's middle comes back at full draw.</summary>
    public const float bow_draw_length = 16f;

    /// <summary>The limbs start this far above and below the grip.</summary>
    public const float bow_grip_half = 3f;

    /// <summary>The upper limb's tip in the bow's frame (x toward the target); the lower tip mirrors it in y.</summary>
    public static readonly System.Numerics.Vector2 BowTip = new(
        MathF.Cos(bow_limb_angle * (MathF.PI / 180f)) * bow_limb_length,
        bow_grip_half + MathF.Sin(bow_limb_angle * (MathF.PI / 180f)) * bow_limb_length);
}
