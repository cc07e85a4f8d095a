using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Sandbox;

/// <summary>Paints the sandbox's world: sky, hills, ground, the stone wall, four heroes and a few foes.</summary>
internal static class SandboxBattlefield
{
    /// <summary>Ground height of each lane, front to back.</summary>
    public static readonly float[] LaneY = [-250f, -175f, -100f, -25f];

    public const float WallX = -800f;
    public const float FoeStopX = -470f;
    public const float FoeSpawnX = 520f;
    public const float FigureScale = 1.45f;

    private const float lane_depth = 30f;

    private static readonly (string Head, WeaponKind Weapon, string Body, bool Shield)[] heroes =
    [
        ("hero_guard_man", WeaponKind.Sword1H, "B8322E", true),
        ("hero_elf_woman", WeaponKind.Bow, "3E8C4A", false),
        ("hero_mage_man", WeaponKind.Staff, "5B3EA8", false),
        ("hero_ninja", WeaponKind.ThrowingBlade, "2D2F3A", false),
    ];

    private static readonly (string Head, WeaponKind Weapon, string Body)[] foes =
    [
        ("enemy_goblin", WeaponKind.Dagger, "6E7F3A"),
        ("enemy_ogre", WeaponKind.Hammer, "7A4B2A"),
        ("enemy_skull", WeaponKind.Sword1H, "4F4F5E"),
        ("enemy_troll", WeaponKind.Axe, "5E6B70"),
    ];

    public static float LaneZ(int lane) => lane * lane_depth;

    public static void Build(GameObject root)
    {
        var world = root.AddChild("World");
        PaintBackdrop(world);
        BuildWall(world);
        var heroRoot = world.AddChild("Heroes");
        for (int lane = 0; lane < heroes.Length; lane++)
        {
            var (head, weapon, body, shield) = heroes[lane];
            var hero = heroRoot.AddChild($"Hero_{lane}");
            hero.transform.localPosition = new Vector3(-660f + lane * 28f, LaneY[lane], LaneZ(lane));
            hero.AddChild("Shadow", Shadow());
            var model = FigureBuilder.Build(new FigureSpec
            {
                Name = "Model",
                HeadSprite = head,
                BodyColor = Color.FromHex(body),
                Weapon = weapon,
                Shield = shield,
            });
            model.transform.localScale = new Vector3(FigureScale);
            model.SetParent(hero);
            hero.AddComponent(new SandboxHero { Lane = lane });
        }
        var foeRoot = world.AddChild("Foes");
        for (int lane = 0; lane < foes.Length; lane++)
        {
            var (head, weapon, body) = foes[lane];
            var foe = foeRoot.AddChild($"Foe_{lane}");
            foe.tag = "Enemy";
            foe.transform.localPosition = new Vector3(FoeSpawnX + lane * 90f, LaneY[lane], LaneZ(lane));
            foe.AddChild("Shadow", Shadow());
            var model = FigureBuilder.Build(new FigureSpec
            {
                Name = "Model",
                HeadSprite = head,
                BodyColor = Color.FromHex(body),
                LegColor = Color.FromHex("2E2A26"),
                Weapon = weapon,
            });
            // foes face the wall, to the left
            model.transform.localScale = new Vector3(-FigureScale, FigureScale, 1f);
            model.SetParent(foe);
            foe.AddComponent(new Platform.Physics.BoxTrigger { Size = new(70f, 140f), Offset = new(0f, 70f), Layer = 2 });
            foe.AddComponent(new SandboxFoe { Lane = lane });
        }
        world.AddChild("Shots");
        root.AddComponent<SandboxSkirmish>();
    }

    private static SpriteRenderer Shadow() =>
        new() { sprite = "fx_shadow", Shape = SpriteShape.Sprite, Size = new(110f, 26f), color = new Color(0f, 0f, 0f, 0.35f), Depth = 1f };

    private static void PaintBackdrop(GameObject world)
    {
        var sky = world.AddChild("Sky");
        string[] bands = ["5E9FD8", "74B1E2", "8CC2EA", "A6D2F0", "C2E1F5"];
        for (int i = 0; i < bands.Length; i++)
        {
            var band = sky.AddChild($"Band_{i}", Rect(new Vector2(2200f, 110f), bands[i], depth: 1000f));
            band.transform.localPosition = new Vector3(0f, 500f - i * 100f, 0f);
        }
        var sun = sky.AddChild("Sun", new SpriteRenderer { Shape = SpriteShape.Circle, Size = new(130f, 130f), color = Color.FromHex("FFF1B8"), Depth = 999f });
        sun.transform.localPosition = new Vector3(180f, 380f, 0f);
        var glow = sky.AddChild("SunGlow", new SpriteRenderer { sprite = "fx_glow", Shape = SpriteShape.Sprite, Size = new(320f, 320f), color = new Color(1f, 0.95f, 0.7f, 0.55f), Depth = 999.5f });
        glow.transform.localPosition = sun.transform.localPosition;
        var hills = world.AddChild("Hills");
        (float X, float Y, float D, string C)[] mounds =
        [
            (-700f, -60f, 700f, "7D9AAE"), (-150f, -120f, 900f, "6E8DA3"), (520f, -80f, 760f, "7D9AAE"),
            (-420f, -200f, 800f, "6C8F52"), (260f, -260f, 1000f, "648849"), (860f, -220f, 700f, "6C8F52"),
        ];
        for (int i = 0; i < mounds.Length; i++)
        {
            var (x, y, d, c) = mounds[i];
            var hill = hills.AddChild($"Hill_{i}", new SpriteRenderer { Shape = SpriteShape.Circle, Size = new(d, d * 0.55f), color = Color.FromHex(c), Depth = 900f - i });
            hill.transform.localPosition = new Vector3(x, y, 0f);
        }
        var ground = world.AddChild("Ground", Rect(new Vector2(2200f, 560f), "5F7F3A", depth: 800f));
        ground.transform.localPosition = new Vector3(0f, -300f, 0f);
        var road = world.AddChild("Road", Rect(new Vector2(2200f, 300f), "9C8660", depth: 790f));
        road.transform.localPosition = new Vector3(0f, -140f, 0f);
        for (int i = 0; i < 4; i++)
        {
            var rut = world.AddChild($"Rut_{i}", Rect(new Vector2(2200f, 4f), "8A7452", depth: 789f));
            rut.transform.localPosition = new Vector3(0f, LaneY[i] - 6f, 0f);
        }
    }

    private static void BuildWall(GameObject world)
    {
        var wall = world.AddChild("Wall");
        wall.tag = "Wall";
        for (int row = 0; row < 7; row++)
        {
            var block = wall.AddChild($"Stone_{row}", new SpriteRenderer { sprite = "wall_stone", Shape = SpriteShape.Sprite, Size = new(200f, 100f), Depth = 400f });
            block.transform.localPosition = new Vector3(WallX, -490f + row * 100f, 0f);
        }
        var top = wall.AddChild("Battlement", new SpriteRenderer { sprite = "wall_battlement", Shape = SpriteShape.Sprite, Size = new(200f, 100f), Depth = 399f });
        top.transform.localPosition = new Vector3(WallX, 210f, 0f);
    }

    private static SpriteRenderer Rect(Vector2 size, string hex, float depth) =>
        new() { Shape = SpriteShape.Rect, Size = size, color = Color.FromHex(hex), Depth = depth };
}
