/*
 * Computes a figure's pose for one moment from its two states, their times and its gear, keeping
 * nothing between calls. Evaluate fills a fresh Pose in layers: legs and body from Run or Idle,
 * then the guard from Ready, then the body state's own changes, and last the arm state. Later
 * layers read what earlier ones wrote as their rest values, so the order of the calls matters.
 * Attacks shape their values with Swing, which starts from that rest and comes back to it.
 */
namespace Stonewatch.Platform.Rig;

/// <summary>
/// Procedural poses: the whole-body layer (idle breathing, run, victory, falls) and over it the arms
/// (ready guard per weapon, swings, casts, throws, the bow). Times are seconds into the state at speed 1.
/// </summary>
internal static class PoseSolver
{
    /// <summary>
    /// The numbers are shares of the clip, not seconds. A slash lasts 0.5 s, so it winds up until
    /// 0.2 s, strikes until 0.3 s and returns by 0.5 s; its equal last two values mean no hold.
    /// </summary>
    private static readonly Swing slash = new(0.4f, 0.6f, 0.6f);
    private static readonly Swing jab = new(0.4f, 0.55f, 0.62f);
    private static readonly Swing cast = new(0.35f, 0.5f, 0.7f);
    private static readonly Swing charge = new(0.7f, 0.85f, 0.85f);
    /// <summary>
    /// Equal first two values leave no strike phase, so the wound value gives way to the struck one
    /// at once. Callers pass the same number for both, or the limb would jump at 0.25.
    /// </summary>
    private static readonly Swing triumph = new(0.25f, 0.25f, 0.8f);

    public static Pose Evaluate(RigState body, float bodyTime, RigState arms, float armsTime, WeaponKind weapon, bool shield)
    {
        var pose = new Pose();
        float breath = MathF.Sin(bodyTime * (2f * MathF.PI / RigClips.idle_cycle));
        if (body == RigState.Run)
        {
            Run(ref pose, bodyTime);
        }
        else
        {
            Idle(ref pose, bodyTime, breath);
        }
        // Must come before the switch below: victory, falls and the running arms all start from
        // the guard angles set here.
        Ready(ref pose, weapon, shield, breath);
        float u = bodyTime / RigClips.Length(body);
        // Victory and the falls return at once, so they override whatever the arms are doing. Idle
        // and Run go on to the arm layer.
        switch (body)
        {
            case RigState.Victory:
                Victory(ref pose, u, weapon);
                return pose;
            case RigState.DieBack:
                Fall(ref pose, u, backward: true);
                return pose;
            case RigState.DieFront:
                Fall(ref pose, u, backward: false);
                return pose;
            case RigState.Run:
                SwingArms(ref pose, bodyTime, armed: weapon != WeaponKind.None || shield);
                break;
        }
        // From here u is the arms' own clock. A state without a case below, such as Ready, keeps
        // the guard; a swing past 1 yields its rest values.
        u = armsTime / RigClips.Length(arms);
        bool twoHanded = WeaponKinds.IsTwoHanded(weapon);
        switch (arms)
        {
            case RigState.Slash:
                Strike(ref pose, u, slash, twoHanded, arm: (135f, -65f), reach: (1f, 1f), direction: (170f, -35f), lean: (6f, -10f), step: (-1f, 3f));
                break;
            case RigState.Jab:
                Strike(ref pose, u, jab, twoHanded, arm: (-15f, -5f), reach: (0.35f, 1.05f), direction: (0f, -5f), lean: (4f, -10f), step: (-2f, 5f));
                break;
            case RigState.Cast:
                Cast(ref pose, u);
                break;
            case RigState.ChargeAttack:
                ChargedThrow(ref pose, u, twoHanded);
                break;
            case RigState.BowDraw:
                // The clamp holds a full draw for as long as the state lasts. OutQuad falls again
                // beyond 1, so without it the bow would be slack once more at u = 2, half a second
                // in.
                DrawBow(ref pose, Math.Min(1f, u));
                break;
            case RigState.BowRelease:
                ReleaseBow(ref pose);
                break;
        }
        return pose;
    }

    /// <summary>Where the drawing hand sits along the arms' line so it holds the string's middle.</summary>
    public static float StringHandReach(float bowArmReach, float pull) =>
        (bowArmReach * FigureGeometry.arm_length + FigureGeometry.BowTip.X - FigureGeometry.bow_draw_length * pull) / FigureGeometry.arm_length;

    private static void Idle(ref Pose pose, float time, float breath)
    {
        pose.BodyY = 0.6f * breath;
        // The 0.8 radians put the head about 0.3 s ahead of the breath, so the two don't move in
        // lockstep.
        pose.HeadAngle = 1.5f * MathF.Sin(time * (2f * MathF.PI / RigClips.idle_cycle) + 0.8f);
        pose.LegLAngle = -4f;
        pose.LegRAngle = 5f;
    }

    private static void Run(ref Pose pose, float time)
    {
        // At a quarter cycle, 0.125 s, stride is 1: the left leg is 32 degrees forward, the right
        // 32 back, and the lift is 0.
        float phase = time * (2f * MathF.PI / RigClips.run_cycle);
        float stride = MathF.Sin(phase);
        pose.LegLAngle = 32f * stride;
        pose.LegRAngle = -32f * stride;
        // highest where the legs pass each other, as a runner springs off the ground
        pose.StanceY = 3f * MathF.Abs(MathF.Cos(phase));
        pose.BodyAngle = -7f;
        pose.HeadAngle = 5f;
    }

    private static void Ready(ref Pose pose, WeaponKind weapon, bool shield, float breath)
    {
        pose.WeaponDirection = WeaponKinds.ReadyDirection(weapon);
        if (weapon == WeaponKind.Bow)
        {
            (pose.ArmRAngle, pose.ArmRReach) = (-25f, 1f);
            (pose.ArmLAngle, pose.ArmLReach) = (-35f, 0.75f);
        }
        else if (WeaponKinds.IsTwoHanded(weapon))
        {
            (pose.ArmRAngle, pose.ArmRReach) = (-40f, 0.85f);
            (pose.ArmLAngle, pose.ArmLReach) = (-46f, 0.8f);
        }
        else
        {
            (pose.ArmRAngle, pose.ArmRReach) = (-55f, 0.95f);
            (pose.ArmLAngle, pose.ArmLReach) = shield ? (-25f, 0.75f) : (-75f, 0.95f);
        }
        // Added after the guard is chosen, so each stance breathes alike. Unarmed running
        // overwrites both angles and loses it.
        pose.ArmRAngle += 1.5f * breath;
        pose.ArmLAngle += 1.5f * breath;
    }

    private static void SwingArms(ref Pose pose, float time, bool armed)
    {
        // Uses the same phase as Run, which keeps arms and legs in step. Armed figures only sway 8
        // degrees around their guard, so the weapon stays ready.
        float stride = MathF.Sin(time * (2f * MathF.PI / RigClips.run_cycle));
        if (armed)
        {
            pose.ArmLAngle -= 8f * stride;
            pose.ArmRAngle += 8f * stride;
            return;
        }
        // free arms swing against the legs
        pose.ArmLAngle = -85f - 35f * stride;
        pose.ArmRAngle = -85f + 35f * stride;
    }

    /// <summary>
    /// Arm, reach, direction and step are absolute targets, while lean is added to the body angle
    /// already set. A one-handed slash from a guard of -55 has reached -55 + 190 * 0.75 = 87.5
    /// degrees at u = 0.2, halfway through the wind-up.
    /// </summary>
    private static void Strike(ref Pose pose, float u, in Swing swing, bool twoHanded,
        (float Wound, float Struck) arm, (float Wound, float Struck) reach, (float Wound, float Struck) direction,
        (float Wound, float Struck) lean, (float Wound, float Struck) step)
    {
        float restL = pose.ArmLAngle;
        pose.ArmRAngle = swing.Apply(u, pose.ArmRAngle, arm.Wound, arm.Struck);
        pose.ArmRReach = swing.Apply(u, pose.ArmRReach, reach.Wound, reach.Struck);
        pose.WeaponDirection = swing.Apply(u, pose.WeaponDirection, direction.Wound, direction.Struck);
        // The arguments are read before the assignment, so all three use the old angle. A runner
        // leaning -7 who slashes winds up to -1 and strikes to -17.
        pose.BodyAngle = swing.Apply(u, pose.BodyAngle, pose.BodyAngle + lean.Wound, pose.BodyAngle + lean.Struck);
        pose.HeadAngle = swing.Apply(u, pose.HeadAngle, pose.HeadAngle + 4f, pose.HeadAngle - 4f);
        pose.StanceX = swing.Apply(u, 0f, step.Wound, step.Struck);
        if (twoHanded)
        {
            // the second hand stays on the grip
            pose.ArmLAngle = swing.Apply(u, restL, arm.Wound - 6f, arm.Struck - 6f);
            // Depends on the right arm's reach as set above for this frame, so it must stay after
            // that line.
            pose.ArmLReach = pose.ArmRReach * 0.9f;
        }
        else
        {
            pose.ArmLAngle = swing.Apply(u, restL, restL + 15f, restL - 25f);
        }
    }

    /// <summary>
    /// Both arms rise and thrust together whatever the weapon. Legs and stance are left alone, so a
    /// running figure keeps its stride.
    /// </summary>
    private static void Cast(ref Pose pose, float u)
    {
        pose.ArmRAngle = cast.Apply(u, pose.ArmRAngle, 75f, -5f);
        pose.ArmRReach = cast.Apply(u, pose.ArmRReach, 0.9f, 1f);
        pose.ArmLAngle = cast.Apply(u, pose.ArmLAngle, 85f, 5f);
        pose.ArmLReach = cast.Apply(u, pose.ArmLReach, 0.9f, 0.95f);
        pose.WeaponDirection = cast.Apply(u, pose.WeaponDirection, 90f, 15f);
        pose.BodyAngle = cast.Apply(u, pose.BodyAngle, pose.BodyAngle + 5f, pose.BodyAngle - 6f);
        pose.HeadAngle = cast.Apply(u, pose.HeadAngle, pose.HeadAngle + 8f, pose.HeadAngle - 2f);
    }

    private static void ChargedThrow(ref Pose pose, float u, bool twoHanded)
    {
        float restL = pose.ArmLAngle;
        pose.ArmRAngle = charge.Apply(u, pose.ArmRAngle, 165f, -40f);
        pose.ArmRReach = charge.Apply(u, pose.ArmRReach, 1f, 1f);
        pose.WeaponDirection = charge.Apply(u, pose.WeaponDirection, 185f, -20f);
        pose.BodyAngle = charge.Apply(u, pose.BodyAngle, pose.BodyAngle + 14f, pose.BodyAngle - 16f);
        pose.HeadAngle = charge.Apply(u, pose.HeadAngle, pose.HeadAngle + 6f, pose.HeadAngle - 6f);
        pose.StanceX = charge.Apply(u, 0f, -3f, 6f);
        // Dips 1.5 below the current height and strikes back up to it, so the bounce of a run is
        // kept.
        pose.StanceY = charge.Apply(u, pose.StanceY, pose.StanceY - 1.5f, pose.StanceY);
        pose.LegLAngle = charge.Apply(u, pose.LegLAngle, -10f, 18f);
        pose.LegRAngle = charge.Apply(u, pose.LegRAngle, 12f, -12f);
        // A two-handed grip keeps the left arm 6 degrees below the right, as in the guard;
        // otherwise the left arm reaches forward, then sweeps back.
        pose.ArmLAngle = twoHanded
            ? charge.Apply(u, restL, 159f, -46f)
            : charge.Apply(u, restL, -15f, -100f);
    }

    private static void DrawBow(ref Pose pose, float u)
    {
        float k = PoseEase.OutQuad(u);
        float restL = pose.ArmLReach;
        // Both arms close in on 0, straight ahead, because StringHandReach measures along one
        // common line.
        pose.ArmRAngle += (0f - pose.ArmRAngle) * k;
        pose.ArmLAngle += (0f - pose.ArmLAngle) * k;
        pose.ArmRReach = 1f;
        pose.BowPull = k;
        pose.ArrowShown = 1f;
        // Blends from the guard reach to the string, whose middle itself moves back with k. At
        // full draw the reach is (24 - 4.17 - 16) / 24, about 0.16.
        pose.ArmLReach = restL + (StringHandReach(1f, k) - restL) * k;
        pose.BodyAngle += 2f * k;
    }

    /// <summary>
    /// Takes no time: the same pose holds for the whole clip.
    /// </summary>
    private static void ReleaseBow(ref Pose pose)
    {
        pose.ArmRAngle = 0f;
        pose.ArmLAngle = 8f;
        pose.ArmRReach = 1f;
        // the string hand flies back past the shoulder's line as the arrow leaves
        pose.ArmLReach = StringHandReach(1f, 1f) - 0.1f;
        pose.BowPull = 0f;
        pose.ArrowShown = 0f;
    }

    private static void Victory(ref Pose pose, float u, WeaponKind weapon)
    {
        // One hop over the first 0.55 of the clip, 16 units high at u = 0.275. The arms stay up
        // until 0.8 and are back in the guard at 1.
        float jump = u < 0.55f ? MathF.Sin(MathF.PI * u / 0.55f) : 0f;
        float raise = u < 0.25f ? PoseEase.OutBack(u / 0.25f) : 1f;
        pose.StanceY = 16f * jump;
        pose.LegLAngle = -18f * jump;
        pose.LegRAngle = 22f * jump;
        pose.HeadAngle = 6f * raise;
        pose.ArmRAngle = triumph.Apply(u, pose.ArmRAngle, 115f, 115f);
        pose.ArmLAngle = triumph.Apply(u, pose.ArmLAngle, weapon == WeaponKind.Bow ? 60f : 100f, weapon == WeaponKind.Bow ? 60f : 100f);
        pose.ArmRReach = triumph.Apply(u, pose.ArmRReach, 1f, 1f);
        pose.ArmLReach = triumph.Apply(u, pose.ArmLReach, 0.9f, 0.9f);
        pose.WeaponDirection = triumph.Apply(u, pose.WeaponDirection, 100f, 100f);
    }

    private static void Fall(ref Pose pose, float u, bool backward)
    {
        // falls faster and faster, lands, rebounds a touch and lies still
        float e = u < 0.75f ? PoseEase.InQuad(u / 0.75f) : u < 1f ? 1f - 0.05f * MathF.Sin(MathF.PI * (u - 0.75f) / 0.25f) : 1f;
        // Positive angles tip the figure away from its facing, so a backward fall takes +1.
        float side = backward ? 1f : -1f;
        // Past the end of the clip e stays 1, so the figure remains lying at 88 degrees instead of
        // returning to rest.
        pose.StanceAngle = 88f * side * e;
        pose.StanceY = FigureGeometry.lying_lift * e;
        pose.StanceX = 0f;
        pose.BodyY = 0f;
        pose.HeadAngle = 12f * side * e;
        // arms flung out along the ground past the head, the weapon still in hand
        pose.ArmRAngle += (95f - pose.ArmRAngle) * e;
        pose.ArmLAngle += ((backward ? 102f : 85f) - pose.ArmLAngle) * e;
        pose.WeaponDirection += ((backward ? 80f : 120f) - pose.WeaponDirection) * e;
        pose.LegLAngle = (backward ? 4f : -6f) * e;
        pose.LegRAngle = 10f * e;
    }
}
