/*
 * Builds the sandbox scene under a given root: backdrop and wall first, then one hero and one foe
 * per lane from two tables whose index is the lane number. The public constants are shared with
 * SandboxFoe, which walks from the spawn side to FoeStopX and returns to FoeSpawnX after a fall.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Scenery;

namespace Stonewatch.Sandbox;

/// <summary>Paints the sandbox's world: sky, hills, ground, the stone wall, four heroes and a few foes.</summary>
internal static class SandboxBattlefield
{
    /// <summary>Ground height of each lane, front to back.</summary>
    public static float[] LaneY => Backdrop.LaneY;

    public const float WallX = -800f;
    /// <summary>
    /// Lies to the right of the foremost hero, who stands at -660 + 3 * 28 = -576, so foes halt 106
    /// units short of him.
    /// </summary>
    public const float FoeStopX = -470f;
    public const float FoeSpawnX = 520f;
    public const float FigureScale = 1.45f;

    private const float lane_depth = 30f;

    /// <summary>
    /// The index is the lane, so there can be no more rows than LaneY has entries; the same holds
    /// for foes.
    /// </summary>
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

    /// <summary>
    /// Lanes 0 to 3 lie at depths 0, 30, 60 and 90.
    /// </summary>
    public static float LaneZ(int lane) => lane * lane_depth;

    public static void Build(GameObject root)
    {
        var world = root.AddChild("World");
        Backdrop.Paint(world, BackdropPalette.Day);
        Backdrop.BuildWall(world, WallX);
        var heroRoot = world.AddChild("Heroes");
        for (int lane = 0; lane < heroes.Length; lane++)
        {
            var (head, weapon, body, shield) = heroes[lane];
            var hero = heroRoot.AddChild($"Hero_{lane}");
            hero.transform.localPosition = new Vector3(-660f + lane * 28f, LaneY[lane], LaneZ(lane));
            hero.AddChild("Shadow", Backdrop.Shadow());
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
            // The 90-unit stagger starts the foes at 520, 610, 700 and 790, so they reach the wall
            // one after another.
            foe.transform.localPosition = new Vector3(FoeSpawnX + lane * 90f, LaneY[lane], LaneZ(lane));
            foe.AddChild("Shadow", Backdrop.Shadow());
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
            // The parent must keep the name Foe's child "Model", as SandboxFoe finds its animator
            // by that path.
            model.SetParent(foe);
            foe.AddComponent(new Platform.Physics.BoxTrigger { Size = new(70f, 140f), Offset = new(0f, 70f), Layer = 2 });
            foe.AddComponent(new SandboxFoe { Lane = lane });
        }
        world.AddChild("Shots");
        // SandboxFoe.Awake requires this component on gameObject.Root, so root has to be that
        // topmost object and the foes must not awake before this line has run.
        root.AddComponent<SandboxSkirmish>();
    }
}
