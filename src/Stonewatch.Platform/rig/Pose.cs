namespace Stonewatch.Platform.Rig;

/// <summary>One frame's placement of a figure's parts; angles in degrees (see <see cref="FigureGeometry"/>).</summary>
internal struct Pose
{
    /// <summary>The whole figure about its feet: a step, a jump, a fall.</summary>
    public float StanceX, StanceY, StanceAngle;

    /// <summary>The torso about the waist; head and arms go with it.</summary>
    public float BodyY, BodyAngle;

    public float HeadAngle;

    public float ArmLAngle, ArmRAngle;

    /// <summary>Hand distance from the shoulder as a share of the arm (below 1 reads as a bent elbow).</summary>
    public float ArmLReach, ArmRReach;

    public float LegLAngle, LegRAngle;

    /// <summary>The weapon's direction in the body's frame; a bow keeps to the arm's line instead.</summary>
    public float WeaponDirection;

    /// <summary>Bow string drawn back, 0..1.</summary>
    public float BowPull;

    /// <summary>Above 0.5 an arrow sits on the string.</summary>
    public float ArrowShown;

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        StanceX = Mix(a.StanceX, b.StanceX, t),
        StanceY = Mix(a.StanceY, b.StanceY, t),
        StanceAngle = Mix(a.StanceAngle, b.StanceAngle, t),
        BodyY = Mix(a.BodyY, b.BodyY, t),
        BodyAngle = Mix(a.BodyAngle, b.BodyAngle, t),
        HeadAngle = Mix(a.HeadAngle, b.HeadAngle, t),
        ArmLAngle = Mix(a.ArmLAngle, b.ArmLAngle, t),
        ArmRAngle = Mix(a.ArmRAngle, b.ArmRAngle, t),
        ArmLReach = Mix(a.ArmLReach, b.ArmLReach, t),
        ArmRReach = Mix(a.ArmRReach, b.ArmRReach, t),
        LegLAngle = Mix(a.LegLAngle, b.LegLAngle, t),
        LegRAngle = Mix(a.LegRAngle, b.LegRAngle, t),
        WeaponDirection = Mix(a.WeaponDirection, b.WeaponDirection, t),
        BowPull = Mix(a.BowPull, b.BowPull, t),
        ArrowShown = Mix(a.ArrowShown, b.ArrowShown, t),
    };

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
