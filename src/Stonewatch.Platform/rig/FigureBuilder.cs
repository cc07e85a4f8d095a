/*
 * Turns a FigureSpec into a tree of game objects, one sprite per body part, and returns its root.
 * Each part hangs under the one that carries it, so turning the body takes head, arms, weapon and
 * shield along. Torso, legs, arms and head get their pivot at the joint, which lets a pose be set
 * by plain rotations. Build then stores the transforms and renderers in the Figure component, and
 * sorts and rebinds only once the tree and those references are complete.
 */
using System.Numerics;
using Stonewatch.Platform.Render;
using static Stonewatch.Platform.Rig.FigureGeometry;

namespace Stonewatch.Platform.Rig;

/// <summary>
/// Builds a figure model as a detached template, posed ready:
/// <code>
/// Name                    Figure, Animator, LayerOrder
///   Stance                the whole body's node at the feet (falls, jumps, bobs)
///     LegL, LegR          hanging from the hip
///     Body                torso, turning about the waist
///       Head [Eyes] [HairMask]
///       ArmL  HandL [Shield]
///       ArmR  HandR [Weapon ...]
/// </code>
/// Copies made with <see cref="GameObject.Instantiate"/> animate on their own.
/// </summary>
public static class FigureBuilder
{
    /// <summary>
    /// Lower orders lie further back, and a hand takes its arm's order plus one: left arm 0 and
    /// hand 1, legs 2 and 3, torso 4, head with eyes and hair 5 to 7, right arm 14 and hand 15,
    /// shield 16.
    /// </summary>
    private const int order_arm_back = 0;
    private const int order_leg = 2;
    private const int order_body = 4;
    private const int order_head = 5;
    private const int order_arm_front = 14;
    private const int order_shield = 16;

    public static GameObject Build(FigureSpec look)
    {
        var root = new GameObject(look.Name);
        var figure = root.AddComponent(new Figure());
        var animator = root.AddComponent(new Animator());
        var layers = root.AddComponent(new LayerOrder());
        var stance = root.AddChild("Stance");

        var legL = Limb(stance, "LegL", new(-1f, hip_height), look.LegColor, order_leg);
        var legR = Limb(stance, "LegR", new(2f, hip_height), look.LegColor, order_leg + 1);
        // The pivot lies 0.06 * 32 = 1.9 units above the torso's lower edge, so it turns about the
        // waist and still overlaps the legs. Its children are placed from there: a shoulder at 26
        // is 62 above the feet.
        var torso = PartFactory.Add(stance, "Body", new(0f, hip_height), SpriteShape.Capsule, new(torso_width, torso_height),
            new(0.5f, 0.06f), look.BodyColor, order_body);
        var body = torso.gameObject;

        var head = Head(body, look, out var eyes, out var hair);
        var armL = Arm(body, "ArmL", "HandL", new(-1f, shoulder_height), look, order_arm_back, out var handL);
        var armR = Arm(body, "ArmR", "HandR", new(1f, shoulder_height), look, order_arm_front, out var handR);
        var weapon = WeaponBuilder.Build(handR.gameObject, look, out var bow);
        if (look.Shield)
        {
            // Hangs from the left hand to follow it, but its own order draws it in front of the
            // body while that hand stays behind.
            PartFactory.Add(handL.gameObject, "Shield", new(3f, 0f), SpriteShape.Capsule, new(9f, 30f), PartFactory.Centre, look.ShieldColor, order_shield);
        }

        figure.stance = stance.transform;
        figure.body = body.transform;
        figure.head = head.transform;
        figure.headRenderer = head;
        figure.eyes = eyes;
        figure.hairMask = hair;
        (figure.armL, figure.armLRenderer, figure.handL) = (armL.transform, armL, handL.transform);
        (figure.armR, figure.armRRenderer, figure.handR) = (armR.transform, armR, handR.transform);
        (figure.legL, figure.legR) = (legL.transform, legR.transform);
        figure.weapon = weapon;
        figure.bowRenderers = bow;
        figure.bodyRenderers = [torso, armL, handL, armR, handR, legL, legR];
        figure.weaponKind = look.Weapon;
        figure.shield = look.Shield;

        // Sort gives depths only to renderers present when it is called, so a part added
        // afterwards needs another Sort.
        layers.Sort();
        animator.Rebind();
        return root;
    }

    private static SpriteRenderer Limb(GameObject stance, string name, Vector2 hip, Color color, int order) =>
        // the top reaches a little above the hip so a swinging leg never shows a gap under the torso
        PartFactory.Add(stance, name, hip, SpriteShape.Capsule, new(leg_width, leg_length + 2f), new(0.5f, 1f - 2f / (leg_length + 2f)), color, order);

    private static SpriteRenderer Head(GameObject body, FigureSpec look, out SpriteRenderer? eyes, out SpriteRenderer? hair)
    {
        eyes = null;
        hair = null;
        var neck = new Vector2(1.5f, neck_height);
        // A sprite head brings its own face, so this path leaves eyes and hair null even when
        // HairColor is set.
        if (look.HeadSprite.Length > 0)
        {
            var face = PartFactory.Add(body, "Head", neck, SpriteShape.Sprite, new(head_size + 4f, head_size + 4f), new(0.5f, 0.1f), Color.white, order_head);
            face.sprite = look.HeadSprite;
            return face;
        }
        var head = PartFactory.Add(body, "Head", neck, SpriteShape.Circle, new(head_size, head_size), new(0.5f, 0.08f), look.SkinColor, order_head);
        eyes = PartFactory.Add(head.gameObject, "Eyes", new(8f, 16f), SpriteShape.Circle, new(4.5f, 4.5f), PartFactory.Centre, look.EyeColor, order_head + 1);
        if (look.HairColor is { } color)
        {
            hair = PartFactory.Add(head.gameObject, "HairMask", new(-2f, 25f), SpriteShape.Capsule, new(30f, 13f), PartFactory.Centre, color, order_head + 2);
        }
        return head;
    }

    private static SpriteRenderer Arm(GameObject body, string name, string handName, Vector2 shoulder, FigureSpec look, int order, out SpriteRenderer hand)
    {
        // The sprite is 24 + 8 = 32 long and its pivot is 4 / 32 = 0.125 along it, the centre of
        // the capsule's round end. The arm so turns about the middle of the shoulder, and the hand
        // at 24 sits on the centre of the other round end.
        var arm = PartFactory.Add(body, name, shoulder, SpriteShape.Capsule, new(arm_length + arm_width, arm_width),
            new(0.5f * arm_width / (arm_length + arm_width), 0.5f), look.BodyColor, order);
        hand = PartFactory.Add(arm.gameObject, handName, new(arm_length, 0f), SpriteShape.Circle, new(hand_size, hand_size), PartFactory.Centre, look.SkinColor, order + 1);
        return arm;
    }
}
