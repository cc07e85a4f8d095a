using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Scenery;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle's world: the field, the rampart on the left with its ten hero positions in two files of five, the five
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
    public const float WallFaceX = -560f;

    private const float WallMidY = -130f;

    private static readonly float[] file_x = [-720f, -860f];

    public static void Build(GameObject world)
    {
        Backdrop.Paint(world, BackdropPalette.Day, road: false);
        PaintLanes(world);
        BuildRampart(world);
        var heroes = world.AddChild("HeroPositions");
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            int lane = i % Lanes;
            var spot = heroes.AddChild($"Pos_{i}", new CharacterPosition { zStep = lane, isEnemy = false });
            spot.transform.localPosition = new Vector3(file_x[i / Lanes], LaneY[lane] + 40f, -5f);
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
        var road = world.AddChild("Road", new SpriteRenderer { Shape = SpriteShape.Rect, Size = new(2200f, 520f), color = Color.FromHex("9C8660"), Depth = 790f });
        road.transform.localPosition = new Vector3(0f, -130f, 0f);
        for (int lane = 0; lane < Lanes; lane++)
        {
            var rut = world.AddChild($"Rut_{lane}", new SpriteRenderer { Shape = SpriteShape.Rect, Size = new(2200f, 4f), color = Color.FromHex("8A7452"), Depth = 789f });
            rut.transform.localPosition = new Vector3(0f, LaneY[lane] - 8f, 0f);
        }
    }

    private static void BuildRampart(GameObject world)
    {
        var wall = world.AddChild("Wall", new WallDamage());
        wall.tag = "Wall";
        // the wall's origin is the middle of its face: enemy shots fly there
        wall.transform.localPosition = new Vector3(WallFaceX, WallMidY, 0f);
        for (int column = 0; column < 2; column++)
        {
            for (int row = 0; row < 8; row++)
            {
                var stone = wall.AddChild($"Stone_{column}_{row}", new SpriteRenderer { sprite = "wall_stone", Shape = SpriteShape.Sprite, Size = new(200f, 100f), Depth = 600f });
                stone.transform.localPosition = new Vector3(-860f + column * 200f - WallFaceX, -490f + row * 100f - WallMidY, 0f);
            }
        }
        for (int row = 0; row < 8; row++)
        {
            var face = wall.AddChild($"Face_{row}", new SpriteRenderer { sprite = "wall_battlement", Shape = SpriteShape.Sprite, Size = new(100f, 100f), Depth = 599f });
            face.transform.localPosition = new Vector3(10f, -490f + row * 100f - WallMidY, 0f);
        }
        wall.AddComponent(new Platform.Physics.BoxTrigger { Size = new(80f, 1100f), Layer = CombatantTemplate.HitLayer });
    }
}
