/*
 * Holds the read-only descriptions from which projectile templates get their picture.
 * ShotTemplates pairs one look with each entry of its shot table, and its Projectile method calls
 * that look's Build under a child scaled by LookScale. Looks are mostly composed by copying a base
 * part and overriding its size, colour, place or order, so a change to a base part reaches the
 * looks that leave that property alone. Hit boxes are set separately in ShotTemplates: resizing a
 * part here changes the drawing and not what the shot hits.
 */
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// How each projectile looks, drawn from plain shapes and atlas sprites. Skill shots are larger, brighter and glow,
/// so their parts sit one order higher, over the glow.
/// </summary>
internal static class ShotLooks
{
    /// <summary>
    /// Static fields initialise from top to bottom, so the colours and base parts must stay above
    /// the looks that use them; a base part moved below its user would still be null there and make
    /// the type's initialisation fail.
    /// </summary>
    private static readonly Color wood = Color.FromHex("7A5230");
    private static readonly Color steel = Color.FromHex("C9D1D9");
    private static readonly Color dark_steel = Color.FromHex("5A6068");

    /// <summary>
    /// Order -1 puts it behind parts at the default 0. Size has no default but zero, so each look
    /// that uses it must give one.
    /// </summary>
    private static readonly ShotPart glow = new() { Name = "Glow", Sprite = "fx_glow", Order = -1 };
    /// <summary>
    /// Keeps Order 0, the lowest of the solid parts, so heads, collars and vanes at 1 cover its
    /// ends.
    /// </summary>
    private static readonly ShotPart shaft = new() { Name = "Shaft", Shape = SpriteShape.Capsule };

    // a square turned to a diamond on the tip of the shaft
    private static readonly ShotPart head = new() { Name = "Head", Rotation = 45f, Order = 1 };
    private static readonly ShotPart collar = new() { Name = "Collar", Order = 1 };
    private static readonly ShotPart tail = new() { Name = "Tail", Shape = SpriteShape.Capsule, Order = 1 };
    /// <summary>
    /// Order 2 keeps it over a tail or ring at 1.
    /// </summary>
    private static readonly ShotPart core = new() { Name = "Core", Shape = SpriteShape.Circle, Order = 2 };
    private static readonly ShotPart hub = new() { Name = "Hub", Shape = SpriteShape.Circle, Order = 1 };

    // the crescent a slash or a shock wave leads with, and the glint along it
    private static readonly ShotPart edge = new() { Name = "Edge", Sprite = "shape_ring" };
    /// <summary>
    /// Names no colour, so it comes out in ShotPart's default white.
    /// </summary>
    private static readonly ShotPart glint = new() { Name = "Glint", Shape = SpriteShape.Capsule, Order = 1 };

    /// <summary>
    /// The shaft reaches 29 units either side of the origin (58 / 2), so a head at 28 sits on its
    /// front tip and vanes at -26 near its rear end.
    /// </summary>
    public static readonly ShotLook Arrow = new()
    {
        Parts =
        [
            shaft with { Size = new(58f, 4f), Color = wood },
            head with { Size = new(11f, 11f), Color = steel, At = new(28f, 0f) },
            .. Vanes(-26f, Color.FromHex("D94B3D")),
        ],
    };

    /// <summary>
    /// The longer shaft ends at 38 (76 / 2), where the head is placed. Vanes at scale 1.4 are 19.6
    /// by 5.6, set 5.6 to either side of the axis.
    /// </summary>
    public static readonly ShotLook PowerArrow = new()
    {
        Glow = glow with { Size = new(130f, 56f), Color = new(1f, 0.8f, 0.25f, 0.95f), At = new(12f, 0f) },
        Parts =
        [
            shaft with { Size = new(76f, 6f), Color = Color.FromHex("E8B33A"), Order = 1 },
            head with { Size = new(16f, 16f), Color = Color.FromHex("FFF3C4"), At = new(38f, 0f), Order = 2 },
            .. Vanes(-34f, Color.FromHex("FFD54A"), scale: 1.4f),
        ],
    };

    /// <summary>
    /// The tail is centred at -16 and 46 long, so it runs from -39 to 7 and its front end is hidden
    /// under the core, which spans -10 to 10.
    /// </summary>
    public static readonly ShotLook MagicBolt = new()
    {
        Glow = glow with { Size = new(72f, 72f), Color = new(0.7f, 0.5f, 1f, 0.95f) },
        Parts =
        [
            tail with { Size = new(46f, 13f), Color = new(0.75f, 0.6f, 1f, 0.7f), At = new(-16f, 0f) },
            core with { Size = new(20f, 20f), Color = Color.FromHex("F4EDFF") },
        ],
    };

    /// <summary>
    /// Three layers, hotter inwards: flame at order 1, heart at 2, core at 3. Heart and core copy
    /// the same base part, so the inner one needs its order raised to stay visible.
    /// </summary>
    public static readonly ShotLook FireBall = new()
    {
        Glow = glow with { Size = new(110f, 110f), Color = new(1f, 0.45f, 0.1f, 0.7f) },
        Parts =
        [
            tail with { Name = "Flame", Size = new(70f, 38f), Color = Color.FromHex("FF7A1A"), At = new(-10f, 0f) },
            core with { Name = "Heart", Size = new(36f, 36f), Color = Color.FromHex("FFC23D") },
            core with { Size = new(18f, 18f), Color = Color.FromHex("FFF6D0"), Order = 3 },
        ],
    };

    /// <summary>
    /// Two bars crossed at right angles, with the hub at order 1 covering the crossing.
    /// </summary>
    public static readonly ShotLook ThrowingBlade = new()
    {
        Spins = true,
        Parts =
        [
            new() { Name = "Blade_0", Size = new(48f, 8f), Color = steel, Rotation = 45f },
            new() { Name = "Blade_1", Size = new(48f, 8f), Color = steel, Rotation = -45f },
            hub with { Size = new(10f, 10f), Color = dark_steel },
        ],
    };

    /// <summary>
    /// Leaves the name to its copies, since the three blades differ only in name and rotation.
    /// </summary>
    private static readonly ShotPart spin_blade = new() { Shape = SpriteShape.Capsule, Size = new(60f, 12f), Color = Color.FromHex("E6F6FF"), Order = 1 };

    /// <summary>
    /// Each blade passes through the centre and shows two tips, so turns of 0, 60 and 120 degrees
    /// give six tips evenly spaced. The glow stays outside the spinning child.
    /// </summary>
    public static readonly ShotLook SpinBlade = new()
    {
        Glow = glow with { Size = new(90f, 90f), Color = new(0.4f, 0.8f, 1f, 0.55f) },
        Spins = true,
        Parts =
        [
            spin_blade with { Name = "Blade_0" },
            spin_blade with { Name = "Blade_1", Rotation = 60f },
            spin_blade with { Name = "Blade_2", Rotation = 120f },
            hub with { Size = new(18f, 18f), Color = Color.FromHex("3A8FD9"), Order = 2 },
        ],
    };

    /// <summary>
    /// The head sits on the shaft's end at 46 (92 / 2) and the collar 8 units behind it.
    /// </summary>
    public static readonly ShotLook ThrowingSpear = new()
    {
        Parts =
        [
            shaft with { Size = new(92f, 5f), Color = wood },
            head with { Size = new(13f, 13f), Color = steel, At = new(46f, 0f) },
            collar with { Size = new(5f, 9f), Color = dark_steel, At = new(38f, 0f) },
        ],
    };

    /// <summary>
    /// The same build as the plain spear, with the head at 60 (120 / 2) and the collar 12 behind.
    /// Each part's order is one higher than there.
    /// </summary>
    public static readonly ShotLook PiercingSpear = new()
    {
        Glow = glow with { Size = new(170f, 50f), Color = new(0.6f, 0.85f, 1f, 0.9f), At = new(20f, 0f) },
        Parts =
        [
            shaft with { Size = new(120f, 7f), Color = Color.FromHex("D8E6F0"), Order = 1 },
            head with { Size = new(20f, 20f), Color = Color.white, At = new(60f, 0f), Order = 2 },
            collar with { Size = new(6f, 14f), Color = Color.FromHex("4FA3E0"), At = new(48f, 0f), Order = 2 },
        ],
    };

    /// <summary>
    /// The ring is an atlas sprite, so AddTo ignores its shape. At 40 across it leaves a gap around
    /// the 20-unit core.
    /// </summary>
    public static readonly ShotLook ChargedOrb = new()
    {
        Glow = glow with { Size = new(64f, 64f), Color = new(0.3f, 1f, 0.75f, 0.75f) },
        Parts =
        [
            new() { Name = "Ring", Sprite = "shape_ring", Size = new(40f, 40f), Color = Color.FromHex("B6FFE4"), Order = 1 },
            core with { Size = new(20f, 20f), Color = Color.FromHex("EFFFF8") },
        ],
    };

    // glowing cracks in the rock
    private static readonly ShotPart crack = new() { Shape = SpriteShape.Capsule, Order = 2 };

    /// <summary>
    /// A plain circle looks the same at any angle, so the off-centre cracks are what make the spin
    /// visible. Both stay inside the rock's radius of 27: the farther one reaches at most about 24
    /// from the centre (8.9 away plus half its length, 15).
    /// </summary>
    public static readonly ShotLook MeteorOrb = new()
    {
        Glow = glow with { Size = new(130f, 130f), Color = new(1f, 0.4f, 0.1f, 0.65f) },
        Spins = true,
        Parts =
        [
            new() { Name = "Rock", Shape = SpriteShape.Circle, Size = new(54f, 54f), Color = Color.FromHex("5B3A2E"), Order = 1 },
            crack with { Name = "Crack_0", Size = new(30f, 6f), Color = Color.FromHex("FF8A2A"), At = new(4f, 8f), Rotation = 30f },
            crack with { Name = "Crack_1", Size = new(22f, 5f), Color = Color.FromHex("FFC23D"), At = new(-8f, -10f), Rotation = -40f },
        ],
    };

    /// <summary>
    /// The glint is 8 wide and centred at 11, so its front lies at 15, level with the front of the
    /// 30-wide edge. Change either width and the glint's place must follow.
    /// </summary>
    public static readonly ShotLook Slash = new()
    {
        Parts =
        [
            edge with { Size = new(30f, 86f), Color = new(0.9f, 0.97f, 1f, 0.9f) },
            glint with { Size = new(8f, 60f), At = new(11f, 0f) },
        ],
    };

    /// <summary>
    /// Keeps the slash's alignment at a larger size: the edge ends at 22 (44 / 2) and so does the
    /// glint (16 + 6).
    /// </summary>
    public static readonly ShotLook ShockWave = new()
    {
        Glow = glow with { Size = new(90f, 160f), Color = new(1f, 0.95f, 0.6f, 0.6f) },
        Parts =
        [
            edge with { Size = new(44f, 140f), Color = Color.FromHex("FFF3C4"), Order = 1 },
            glint with { Size = new(12f, 100f), At = new(16f, 0f), Order = 2 },
        ],
    };

    /// <summary>
    /// Laid out like the heroes' arrow but slightly shorter and in dark colours: the shaft ends at
    /// 27 and the head is at 26.
    /// </summary>
    public static readonly ShotLook EnemyArrow = new()
    {
        Parts =
        [
            shaft with { Size = new(54f, 4f), Color = Color.FromHex("3B2A1E") },
            head with { Size = new(11f, 11f), Color = Color.FromHex("2A2A2E"), At = new(26f, 0f) },
            .. Vanes(-24f, Color.FromHex("6B1E1E")),
        ],
    };

    /// <summary>
    /// The core is darker than the glow and tail, so it reads as a dark centre. The base orders, 1
    /// and 2, already lie above the glow.
    /// </summary>
    public static readonly ShotLook EnemyBolt = new()
    {
        Glow = glow with { Size = new(50f, 50f), Color = new(0.55f, 0.9f, 0.2f, 0.8f) },
        Parts =
        [
            tail with { Size = new(38f, 10f), Color = new(0.45f, 0.75f, 0.15f, 0.6f), At = new(-14f, 0f) },
            core with { Size = new(16f, 16f), Color = Color.FromHex("26331A") },
        ],
    };

    /// <summary>
    /// Facet and chip sit off centre at order 1, over the stone, so that the turning shows on a
    /// round body.
    /// </summary>
    public static readonly ShotLook EnemyRock = new()
    {
        Spins = true,
        Parts =
        [
            new() { Name = "Stone", Shape = SpriteShape.Circle, Size = new(30f, 30f), Color = Color.FromHex("7D7670") },
            new() { Name = "Facet", Shape = SpriteShape.Circle, Size = new(12f, 10f), Color = Color.FromHex("A39C94"), At = new(-5f, 6f), Order = 1 },
            new() { Name = "Chip", Size = new(8f, 8f), Color = Color.FromHex("57514C"), At = new(7f, -6f), Rotation = 20f, Order = 1 },
        ],
    };

    // feathers at the tail: two small vanes angled back from the shaft
    private static ShotPart[] Vanes(float x, Color color, float scale = 1f) =>
    [
        new() { Name = "Vane_0", Size = new(14f * scale, 4f * scale), Color = color, At = new(x, 4f * scale), Rotation = 25f, Order = 1 },
        new() { Name = "Vane_1", Size = new(14f * scale, 4f * scale), Color = color, At = new(x, -4f * scale), Rotation = -25f, Order = 1 },
    ];
}
