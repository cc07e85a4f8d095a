/*
 * Turns a figure's weapon kind and two colours into a small tree of sprites under the hand. Build
 * picks the measurements, and Blade, Hafted, Star or Bow adds a root part named "Weapon" at the
 * hand's origin, then hangs the other parts on it. Child positions are therefore measured from the
 * grip, and turning the root carries the whole weapon along. Only a bow also hands its renderers
 * back, so that its parts can be moved separately.
 */
using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Rig;

/// <summary>
/// Builds the weapon in the right hand. A weapon's frame has +x along it from the grip; the animator turns
/// it. A bow keeps the arm's frame: limbs up and down, the arrow along +x toward the target.
/// </summary>
internal static class WeaponBuilder
{
    /// <summary>
    /// Base sorting order; parts add 0 to 3 to it, so shifting it moves whole weapons without
    /// changing how their parts overlap.
    /// </summary>
    private const int order = 8;

    /// <summary>The "Weapon" part under <paramref name="hand"/>, or null when the hand is empty; a bow's renderers go to <paramref name="bow"/>.</summary>
    public static Transform? Build(GameObject hand, FigureSpec look, out SpriteRenderer[] bow)
    {
        // Set before the switch so that every kind but the bow, the empty hand included, yields an
        // empty array and not null.
        bow = [];
        var metal = look.WeaponColor;
        var wood = look.WeaponGripColor;
        switch (look.Weapon)
        {
            case WeaponKind.Sword1H:
                return Blade(hand, metal, wood, length: 34f, width: 5f, guard: 12f, hilt: 9f);
            case WeaponKind.Sword2H:
                return Blade(hand, metal, wood, length: 52f, width: 6.5f, guard: 16f, hilt: 14f);
            case WeaponKind.Dagger:
                return Blade(hand, metal, wood, length: 17f, width: 4f, guard: 8f, hilt: 7f);
            case WeaponKind.Spear:
                // Head positions count from the grip, not from the shaft's rear end: this shaft
                // spans -28 to 44, so a head starting at 42 overlaps it by 2 and leaves no gap.
                return Hafted(hand, wood, from: -28f, length: 72f, width: 3.5f, head => PartFactory.Add(head, "Head", new(42f, 0f),
                    SpriteShape.Capsule, new(18f, 6f), PartFactory.FromStart, metal, order + 1));
            case WeaponKind.Axe:
                return Hafted(hand, wood, from: -6f, length: 40f, width: 3.5f, head => PartFactory.Add(head, "Head", new(28f, -4f),
                    SpriteShape.Rect, new(10f, 15f), PartFactory.Centre, metal, order + 1));
            case WeaponKind.Hammer:
                return Hafted(hand, wood, from: -8f, length: 48f, width: 4f, head => PartFactory.Add(head, "Head", new(40f, 0f),
                    SpriteShape.Rect, new(14f, 22f), PartFactory.Centre, metal, order + 1));
            case WeaponKind.Staff:
                return Hafted(hand, wood, from: -34f, length: 72f, width: 4f, head => PartFactory.Add(head, "Orb", new(40f, 0f),
                    SpriteShape.Circle, new(11f, 11f), PartFactory.Centre, metal, order + 1));
            case WeaponKind.Wand:
                return Hafted(hand, wood, from: -3f, length: 24f, width: 3f, head => PartFactory.Add(head, "Tip", new(22f, 0f),
                    SpriteShape.Circle, new(7f, 7f), PartFactory.Centre, metal, order + 1));
            case WeaponKind.ThrowingBlade:
                return Star(hand, metal, wood);
            case WeaponKind.Bow:
                return Bow(hand, wood, metal, out bow);
            default:
                return null;
        }
    }

    private static Transform Blade(GameObject hand, Color metal, Color grip, float length, float width, float guard, float hilt)
    {
        // the fist covers the hilt; guard and blade start just past it
        const float fist = 4.5f;
        // The negative pivot moves the rectangle forward while the transform stays at the grip, so
        // the weapon still turns about the fist. For a length of 34 the pivot is about -0.13 and
        // the blade spans 4.5 to 38.5.
        var blade = PartFactory.Add(hand, "Weapon", Vector2.Zero, SpriteShape.Rect, new(length, width), new(-fist / length, 0.5f), metal, order + 1);
        var node = blade.gameObject;
        PartFactory.Add(node, "Guard", new(fist, 0f), SpriteShape.Rect, new(3f, guard), PartFactory.Centre, grip, order + 2);
        // Starts behind the fist and ends exactly where the blade begins: a hilt of 9 runs from
        // -4.5 to 4.5. The pommel is centred on its rear end.
        PartFactory.Add(node, "Hilt", new(fist - hilt, 0f), SpriteShape.Rect, new(hilt, width * 0.7f), PartFactory.FromStart, grip, order);
        PartFactory.Add(node, "Pommel", new(fist - hilt, 0f), SpriteShape.Circle, new(width, width), PartFactory.Centre, grip, order);
        return node.transform;
    }

    private static Transform Hafted(GameObject hand, Color wood, float from, float length, float width, Func<GameObject, SpriteRenderer> head)
    {
        // Puts the grip inside the shaft: from -28 with length 72 gives a pivot of about 0.39,
        // leaving 28 behind the hand and 44 ahead. The head callback then receives the shaft's
        // object as its parent.
        var shaft = PartFactory.Add(hand, "Weapon", Vector2.Zero, SpriteShape.Rect, new(length, width), new(-from / length, 0.5f), wood, order);
        head(shaft.gameObject);
        return shaft.transform;
    }

    private static Transform Star(GameObject hand, Color metal, Color hub)
    {
        // The pivot starts this square at 1.2, so its centre lies at 1.2 + 6 = 7.2. The second
        // square, turned 45 degrees to make eight points, and the hub both sit there; a new size
        // or pivot means a new 7.2.
        var point = PartFactory.Add(hand, "Weapon", Vector2.Zero, SpriteShape.Rect, new(12f, 12f), new(-0.1f, 0.5f), metal, order);
        PartFactory.Add(point.gameObject, "Edge", new(7.2f, 0f), SpriteShape.Rect, new(12f, 12f), PartFactory.Centre, metal, order, rotation: 45f);
        PartFactory.Add(point.gameObject, "Hub", new(7.2f, 0f), SpriteShape.Circle, new(4.5f, 4.5f), PartFactory.Centre, hub, order + 1);
        return point.transform;
    }

    private static Transform Bow(GameObject hand, Color wood, Color tip, out SpriteRenderer[] parts)
    {
        var grip = PartFactory.Add(hand, "Weapon", Vector2.Zero, SpriteShape.Rect, new(4f, 9f), PartFactory.Centre, wood, order + 2);
        var node = grip.gameObject;
        float half = FigureGeometry.bow_grip_half;
        var limbSize = new Vector2(FigureGeometry.bow_limb_length, 3f);
        // The limbs mirror each other across the arrow's line, so offset and angle must change
        // sign together.
        var upper = PartFactory.Add(node, "LimbUpper", new(0f, half), SpriteShape.Capsule, limbSize, PartFactory.FromStart, wood, order + 1, FigureGeometry.bow_limb_angle);
        var lower = PartFactory.Add(node, "LimbLower", new(0f, -half), SpriteShape.Capsule, limbSize, PartFactory.FromStart, wood, order + 1, -FigureGeometry.bow_limb_angle);
        var arrow = PartFactory.Add(node, "Arrow", Vector2.Zero, SpriteShape.Rect, new(34f, 1.8f), PartFactory.FromStart, wood, order + 3);
        // A child of the arrow, so it follows when the arrow moves; it is not in the returned
        // array.
        PartFactory.Add(arrow.gameObject, "Arrowhead", new(34f, 0f), SpriteShape.Rect, new(5f, 5f), PartFactory.Centre, tip, order + 3, rotation: 45f);
        var stringColor = Color.FromHex("EDE6D6");
        // Both strings start as 1 by 1 squares at the grip and span nothing yet; at unit size, a
        // scale along x equals the string's length.
        var stringUpper = PartFactory.Add(node, "StringUpper", Vector2.Zero, SpriteShape.Rect, new(1f, 1f), PartFactory.FromStart, stringColor, order);
        var stringLower = PartFactory.Add(node, "StringLower", Vector2.Zero, SpriteShape.Rect, new(1f, 1f), PartFactory.FromStart, stringColor, order);
        // Callers can tell these apart only by index, so keep the order: limbs, grip, arrow, then
        // strings, upper before lower.
        parts = [upper, lower, grip, arrow, stringUpper, stringLower];
        return node.transform;
    }
}
