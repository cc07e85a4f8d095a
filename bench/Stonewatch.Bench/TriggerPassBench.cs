using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Bench;

/// <summary>
/// One game-loop tick (one fixed step and its trigger pass) of a crowded field: enemy hit boxes walking left
/// and projectiles flying right, wrapping at the edges so every iteration carries the same load. Projectiles
/// skip each other by layer, as the game's do. Allocated should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class TriggerPassBench
{
    private const int enemy_layer = 1;
    private const int projectile_layer = 2;
    private const float field_width = 1920f;   // world units
    private const float field_height = 1080f;

    private Runtime runtime = null!;
    private float step;
    private int hits;

    [Params(300)] public int Enemies;
    [Params(1000)] public int Projectiles;

    /// <summary>Broad-phase cell edge in world units; 128 is the default.</summary>
    [Params(64f, 128f)] public float CellSize;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 7);
        runtime.Triggers.CellSize = CellSize;
        step = runtime.Clock.fixedDeltaTime;
        var field = new GameObject("Field");
        runtime.World.Attach(field, "Battle");
        var rng = runtime.Random;
        for (int i = 0; i < Enemies; i++)
        {
            var volume = new BoxTrigger { Size = new Vector2(48f, 72f), Layer = enemy_layer, CollidesWith = 1u << projectile_layer };
            Place(field, "Enemy", volume, new Vector2(-rng.Range(20f, 60f), 0f), rng);
        }
        for (int i = 0; i < Projectiles; i++)
        {
            var volume = new CircleTrigger { Radius = 6f, Layer = projectile_layer, CollidesWith = 1u << enemy_layer };
            Place(field, "Bullet", volume, new Vector2(rng.Range(300f, 600f), rng.Range(-60f, 60f)), rng).AddComponent(new HitCounter(this));
        }
        // long enough for every projectile to have crossed the field and met enemies
        for (int i = 0; i < 200; i++)
        {
            runtime.Loop.Tick(step);
        }
        if (hits == 0)
        {
            throw new InvalidOperationException("No projectile met an enemy while warming up: the field measures nothing.");
        }
    }

    [Benchmark]
    public void OneTick() => runtime.Loop.Tick(step);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    private static GameObject Place(GameObject field, string tag, TriggerVolume volume, Vector2 velocity, RandomSource rng)
    {
        var item = new GameObject(tag) { tag = tag };
        item.transform.localPosition = new Vector3(rng.Range(0f, field_width), rng.Range(0f, field_height), 0f);
        item.AddComponent(volume);
        item.AddComponent(new Drift { Velocity = velocity });
        item.SetParent(field);
        return item;
    }

    /// <summary>Moves at a constant velocity in world units per second, wrapping around the field.</summary>
    private sealed class Drift : Behaviour
    {
        public Vector2 Velocity { get; init; }

        public override void FixedUpdate()
        {
            var p = transform.localPosition;
            float x = Wrap(p.X + Velocity.X * Time.fixedDeltaTime, field_width);
            float y = Wrap(p.Y + Velocity.Y * Time.fixedDeltaTime, field_height);
            transform.localPosition = new Vector3(x, y, p.Z);
        }

        private static float Wrap(float value, float size) => value < 0f ? value + size : value >= size ? value - size : value;
    }

    /// <summary>Counts the enemies projectiles meet, so the callbacks do a little work as the game's do.</summary>
    private sealed class HitCounter(TriggerPassBench bench) : Behaviour
    {
        public override void OnTriggerEnter(TriggerVolume other)
        {
            if (other.CompareTag("Enemy"))
            {
                bench.hits++;
            }
        }
    }
}
