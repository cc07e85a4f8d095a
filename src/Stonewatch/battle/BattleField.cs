using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle;

/// <summary>
/// The battle's world: the road, the rampart on the left with its ten hero positions in two files of five, the five
/// lanes the enemies march along from the right, and the holders of live enemies, shots and pools.
/// </summary>
public static class BattleField
{
    public const int Lanes = 5;

    /// <summary>Ground height of each lane, front (0) to back.</summary>
    public static readonly float[] LaneY = [-330f, -230f, -130f, -30f, 70f];

    /// <summary>Where enemies enter, off the right edge.</summary>
    public const float SpawnX = 1100f;

    /// <summary>The rampart's front face, where melee enemies strike.</summary>
    public const float WallFaceX = -500f;

    private const float WallMidY = -130f;

    private static readonly float[] file_x = [-690f, -840f];

    // longer than the widest view of the field (32:9), so the road never ends on screen; it is paint only, the
    // battle reads the spawn points and the wall's face
    private const float road_length = 4000f;

    /// <summary>Builds the field into <paramref name="world"/>, after whatever scenery is already painted behind it.</summary>
    public static void Build(GameObject world)
    {
        PaintLanes(world);
        BuildRampart(world);
        var heroes = world.AddChild("HeroPositions");
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            int lane = i % Lanes;
            var spot = heroes.AddChild($"Pos_{i}", new CharacterPosition { zStep = lane, isEnemy = false });
            spot.transform.localPosition = new Vector3(file_x[i / Lanes], LaneY[lane], -5f);
        }
        var spawns = world.AddChild("EnemySpawns");
        for (int lane = 0; lane < Lanes; lane++)
        {
            var spawn = spawns.AddChild($"Pos_{lane}", new CharacterPosition { zStep = lane, isEnemy = true });
            spawn.transform.localPosition = new Vector3(SpawnX, LaneY[lane], 0f);
        }
        world.AddChild("Enemies");
        world.AddChild("Shots");
        world.AddChild("Pools");
    }

    private static void PaintLanes(GameObject world)
    {
        var road = world.AddChild("Road", new SpriteRenderer { Shape = SpriteShape.Rect, Size = new(road_length, 560f), color = Color.FromHex("9C8660"), Depth = 790f, Still = true });
        road.transform.localPosition = new Vector3(0f, -150f, 0f);
        for (int lane = 0; lane < Lanes; lane++)
        {
            var rut = world.AddChild($"Rut_{lane}", new SpriteRenderer { Shape = SpriteShape.Rect, Size = new(road_length, 4f), color = Color.FromHex("8A7452"), Depth = 789f, Still = true });
            rut.transform.localPosition = new Vector3(0f, LaneY[lane] - 8f, 0f);
        }
    }

    private static void BuildRampart(GameObject world)
    {
        var paving = world.AddChild("Paving");
        for (int column = 0; column < 6; column++)
        {
            for (int row = 0; row < 9; row++)
            {
                var tile = paving.AddChild($"Tile_{column}_{row}", new SpriteRenderer
                {
                    sprite = "wall_block",
                    Shape = SpriteShape.Sprite,
                    Size = new(70f, 70f),
                    color = Color.FromHex("D8D0BE"),
                    Depth = 700f,
                    Still = true,
                });
                tile.transform.localPosition = new Vector3(-925f + column * 70f, -430f + row * 70f, 0f);
            }
        }
        var wall = world.AddChild("Wall", new WallDamage());
        wall.tag = "Wall";
        // the wall's origin is the middle of its face: enemy shots fly there
        wall.transform.localPosition = new Vector3(WallFaceX, WallMidY, 0f);
        for (int row = 0; row < 6; row++)
        {
            var stone = wall.AddChild($"Stone_{row}", new SpriteRenderer { sprite = "wall_stone", Shape = SpriteShape.Sprite, Size = new(120f, 100f), Depth = 600f });
            stone.transform.localPosition = new Vector3(-60f, -300f + row * 100f, 0f);
        }
        var top = wall.AddChild("Battlement", new SpriteRenderer { sprite = "wall_battlement", Shape = SpriteShape.Sprite, Size = new(120f, 50f), Depth = 599f });
        top.transform.localPosition = new Vector3(-60f, 275f, 0f);
        var shade = wall.AddChild("Shade", new SpriteRenderer { Shape = SpriteShape.Rect, Size = new(16f, 600f), color = new Color(0f, 0f, 0f, 0.28f), Depth = 598f });
        shade.transform.localPosition = new Vector3(8f, -50f, 0f);
        wall.AddComponent(new Platform.Physics.BoxTrigger { Size = new(60f, 640f), Offset = new(-30f, -50f), Layer = SlashDummy.WallLayer, CollidesWith = CombatantTemplate.HitMeets });
    }
}
