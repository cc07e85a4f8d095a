using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Rig;

/// <summary>
/// A 2D character built from parts (see <see cref="FigureBuilder"/>): the rig's handles on them for the
/// animator's poses, for colouring and for aiming. Standing on its origin, facing +x; the object's own
/// transform belongs to the game (placement, mirroring, scale), the parts' to the animator.
/// </summary>
public sealed class Figure : Component
{
    internal Transform stance = null!;
    internal Transform body = null!;
    internal Transform head = null!;
    internal Transform armL = null!;
    internal Transform armR = null!;
    internal Transform handL = null!;
    internal Transform handR = null!;
    internal Transform legL = null!;
    internal Transform legR = null!;
    internal Transform? weapon;
    internal SpriteRenderer armLRenderer = null!;
    internal SpriteRenderer armRRenderer = null!;
    internal SpriteRenderer headRenderer = null!;
    internal SpriteRenderer? eyes;
    internal SpriteRenderer? hairMask;
    internal SpriteRenderer[] bodyRenderers = [];
    internal SpriteRenderer[] bowRenderers = [];
    internal WeaponKind weaponKind;
    internal bool shield;

    /// <summary>What the right hand holds.</summary>
    public WeaponKind Weapon => weaponKind;

    public bool HoldsBow => weaponKind == WeaponKind.Bow;

    public bool HasShield => shield;

    /// <summary>The arms' resting state: "ReadyMelee2H" for two-handed weapons, else "ReadyMelee1H".</summary>
    public string ReadyStateName => WeaponKinds.IsTwoHanded(weaponKind) ? RigClips.ready_two_handed : RigClips.ready_one_handed;

    public Animator Animator => GetRequiredComponent<Animator>();

    /// <summary>The back arm's node, turned about the shoulder; 0 degrees points straight ahead.</summary>
    public Transform ArmL => armL;

    /// <summary>The front arm's node; the weapon hangs under it.</summary>
    public Transform ArmR => armR;

    public SpriteRenderer Head => headRenderer;

    /// <summary>Torso, arms, hands and legs: the renderers that take a figure-wide colour.</summary>
    public IReadOnlyList<SpriteRenderer> BodyRenderers => bodyRenderers;

    /// <summary>The eyes of a drawn head; null for a sprite head.</summary>
    public SpriteRenderer? Eyes => eyes is { IsDestroyed: false } ? eyes : null;

    /// <summary>The hair cap over the head, until someone destroys it.</summary>
    public SpriteRenderer? HairMask => hairMask is { IsDestroyed: false } ? hairMask : null;

    /// <summary>
    /// The bow's renderers: upper limb, lower limb, grip, arrow, upper string, lower string. The arrow's object
    /// (index 3) sits on the string's middle, where a shot leaves. Empty unless the figure holds a bow.
    /// </summary>
    public IReadOnlyList<SpriteRenderer> BowRenderers => bowRenderers;

    /// <summary>
    /// Turns both arms toward <paramref name="worldTarget"/>, the angle from straight ahead clamped to
    /// <paramref name="minDegrees"/>..<paramref name="maxDegrees"/>; <paramref name="fixHorizontal"/> points them
    /// straight ahead whichever way the figure faces. Call it after the pose is applied (LateUpdate): the next
    /// frame's pose replaces it.
    /// </summary>
    public void AimArms(Vector3 worldTarget, float minDegrees = -40f, float maxDegrees = 40f, bool fixHorizontal = false)
    {
        float angle = 0f;
        if (!fixHorizontal)
        {
            // in the body's own frame, so mirroring, scale and a leaning torso all come out right
            var local = body.InverseTransformPoint(worldTarget) - armR.localPosition;
            angle = MathF.Atan2(local.Y, local.X) * (180f / MathF.PI);
        }
        angle = Math.Clamp(angle, minDegrees, maxDegrees);
        armL.localRotation = angle;
        armR.localRotation = angle;
    }

    internal void ApplyPose(in Pose pose)
    {
        stance.localPosition = new Vector3(pose.StanceX, pose.StanceY, 0f);
        stance.localRotation = pose.StanceAngle;
        body.localPosition = new Vector3(0f, FigureGeometry.hip_height + pose.BodyY, 0f);
        body.localRotation = pose.BodyAngle;
        head.localRotation = pose.HeadAngle;
        legL.localRotation = pose.LegLAngle;
        legR.localRotation = pose.LegRAngle;
        PlaceArm(armL, armLRenderer, handL, pose.ArmLAngle, pose.ArmLReach);
        PlaceArm(armR, armRRenderer, handR, pose.ArmRAngle, pose.ArmRReach);
        if (weapon is null)
        {
            return;
        }
        if (bowRenderers.Length == 0)
        {
            weapon.localRotation = pose.WeaponDirection - pose.ArmRAngle;
            return;
        }
        PlaceBowString(pose.BowPull, pose.ArrowShown > 0.5f);
    }

    private static void PlaceArm(Transform arm, SpriteRenderer renderer, Transform hand, float angle, float reach)
    {
        float span = FigureGeometry.arm_length * reach;
        float radius = FigureGeometry.arm_width * 0.5f;
        arm.localRotation = angle;
        // the round ends sit on the shoulder and the hand
        renderer.Size = new Vector2(span + FigureGeometry.arm_width, FigureGeometry.arm_width);
        renderer.Pivot = new Vector2(radius / renderer.Size.X, 0.5f);
        hand.localPosition = new Vector3(span, 0f, 0f);
    }

    private void PlaceBowString(float pull, bool arrowShown)
    {
        var tip = FigureGeometry.BowTip;
        var nock = new Vector2(tip.X - FigureGeometry.bow_draw_length * pull, 0f);
        PlaceString(bowRenderers[4], tip, nock);
        PlaceString(bowRenderers[5], new Vector2(tip.X, -tip.Y), nock);
        var arrow = bowRenderers[3].gameObject;
        arrow.transform.localPosition = new Vector3(nock.X, 0f, 0f);
        arrow.SetActive(arrowShown);
    }

    private static void PlaceString(SpriteRenderer piece, Vector2 from, Vector2 to)
    {
        var span = to - from;
        piece.transform.localPosition = new Vector3(from.X, from.Y, 0f);
        piece.transform.localRotation = MathF.Atan2(span.Y, span.X) * (180f / MathF.PI);
        piece.Size = new Vector2(span.Length(), piece.Size.Y);
    }
}
