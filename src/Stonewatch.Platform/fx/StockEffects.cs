/*
 * Keeps a fixed table of particle templates, with each template's key as a constant so that code
 * can refer to an effect by the same string it is registered under. Register walks the table and
 * hands the templates to an EffectSystem one at a time. The templates are init-only records, so
 * the one static table can serve several systems. Entries made from the shared base keep its
 * square shape, spin and sorting order unless they set their own.
 */
namespace Stonewatch.Platform.Fx;

/// <summary>
/// The effects every runtime starts with, sized for a view about 1080 world units high. Bursts end on their
/// own; <see cref="Fire"/> and <see cref="Trail"/> emit until stopped or until the object carrying them goes.
/// </summary>
public static class StockEffects
{
    public const string HitSpark = "HitSpark";
    public const string MagicBurst = "MagicBurst";
    /// <summary>
    /// EmitSeconds stays 0, which is what keeps the rate running. A spread of 40 around the default
    /// direction of 90 launches between 70 and 110 degrees, and negative gravity speeds the rise.
    /// Capacity comes to 40 × 0.8 = 32, plus 1, so 33 particles.
    /// </summary>
    public const string Fire = "Fire";
    public const string SmokePuff = "SmokePuff";
    /// <summary>
    /// Replaces the base's spin and order with 540 and 60. A spread of 140 launches between 20 and
    /// 160 degrees, so every particle starts upwards before gravity pulls it down.
    /// </summary>
    public const string GoldSparkle = "GoldSparkle";
    public const string Impact = "Impact";
    public const string Firework = "Firework";
    /// <summary>
    /// SpeedMin stays 0, so particles drift at 0 to 20 units per second and remain close to where
    /// they were emitted.
    /// </summary>
    public const string Trail = "Trail";

    // squares that tumble as they fly
    private static readonly ParticleTemplate spark = new() { Shape = ParticleShape.Square, Spin = 360f, SortingOrder = 50 };

    // each entry: what it emits and for how long; how the particles move; how they look
    private static readonly ParticleTemplate[] all =
    [
        spark with
        {
            Name = HitSpark, BurstCount = 12, LifetimeMin = 0.15f, LifetimeMax = 0.35f,
            SpeedMin = 250f, SpeedMax = 600f, Gravity = 400f, Drag = 3f,
            StartSize = 14f, EndSize = 2f, StartColor = new(1f, 0.97f, 0.75f), EndColor = new(1f, 0.55f, 0.1f, 0f),
        },
        new()
        {
            Name = MagicBurst, BurstCount = 24, LifetimeMin = 0.4f, LifetimeMax = 0.8f,
            SpeedMin = 120f, SpeedMax = 320f, Drag = 2f,
            StartSize = 22f, EndSize = 4f, StartColor = new(0.7f, 0.55f, 1f), EndColor = new(0.3f, 0.8f, 1f, 0f), SortingOrder = 50,
        },
        new()
        {
            Name = Fire, RatePerSecond = 40f, LifetimeMin = 0.4f, LifetimeMax = 0.8f,
            SpeedMin = 40f, SpeedMax = 110f, Spread = 40f, Gravity = -120f, SpawnRadius = 12f,
            StartSize = 30f, EndSize = 6f, StartColor = new(1f, 0.85f, 0.3f), EndColor = new(0.9f, 0.2f, 0.05f, 0f), SortingOrder = 40,
        },
        new()
        {
            Name = SmokePuff, BurstCount = 10, LifetimeMin = 0.8f, LifetimeMax = 1.4f,
            SpeedMin = 20f, SpeedMax = 80f, Gravity = -40f, Drag = 1f, SpawnRadius = 10f,
            StartSize = 30f, EndSize = 70f, StartColor = new(0.55f, 0.55f, 0.55f, 0.6f), EndColor = new(0.4f, 0.4f, 0.4f, 0f), SortingOrder = 30,
        },
        spark with
        {
            Name = GoldSparkle, BurstCount = 14, LifetimeMin = 0.5f, LifetimeMax = 0.9f,
            SpeedMin = 60f, SpeedMax = 200f, Spread = 140f, Gravity = 300f, Spin = 540f,
            StartSize = 12f, EndSize = 4f, StartColor = new(1f, 0.84f, 0.2f), EndColor = new(1f, 0.95f, 0.6f, 0f), SortingOrder = 60,
        },
        new()
        {
            Name = Impact, BurstCount = 14, LifetimeMin = 0.25f, LifetimeMax = 0.5f,
            SpeedMin = 150f, SpeedMax = 420f, Gravity = 900f,
            StartSize = 12f, EndSize = 6f, StartColor = new(0.75f, 0.05f, 0.05f), EndColor = new(0.45f, 0f, 0f, 0f), SortingOrder = 45,
        },
        new()
        {
            Name = Firework, BurstCount = 80, LifetimeMin = 1f, LifetimeMax = 1.8f,
            SpeedMin = 200f, SpeedMax = 480f, Gravity = 180f, Drag = 1.2f,
            StartSize = 10f, EndSize = 3f, StartColor = new(1f, 0.9f, 0.4f), EndColor = new(1f, 0.3f, 0.6f, 0f), SortingOrder = 100,
        },
        // drawn just behind whatever carries it
        new()
        {
            Name = Trail, RatePerSecond = 60f, LifetimeMin = 0.2f, LifetimeMax = 0.4f,
            SpeedMax = 20f,
            StartSize = 14f, EndSize = 2f, StartColor = new(1f, 1f, 1f, 0.7f), EndColor = new(0.7f, 0.8f, 1f, 0f), SortingOrder = -1,
        },
    ];

    public static void Register(EffectSystem effects)
    {
        // Static fields are initialised in textual order, so the shared base must stay declared
        // above this table; below it, the base would still be null when the entries copy it.
        foreach (var template in all)
        {
            effects.Register(template);
        }
    }
}
