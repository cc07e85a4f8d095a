/*
 * Defines the particle templates that shots use and registers them with the game's effect system.
 * The constants are the link between the two sides: ShotTemplates hands a name to a BulletFX as
 * its impact or trail, and the template of that name in the table describes what is emitted.
 * Entries copy one of three bases, puff, chips or trail, and override what differs; those bases
 * must stay above the table, which reads them while the type initialises. Every entry's end colour
 * has zero alpha, so particles fade out instead of vanishing at full strength.
 */
using Stonewatch.Platform.Fx;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// The particle effects of projectiles: trails carried in flight and bursts where they strike, registered once per
/// game beside the stock effects. Sizes suit the battle view (about 1080 world units high).
/// </summary>
internal static class ShotParticles
{
    /// <summary>
    /// For Arrow. Particles live up to 0.3 s, within the 0.4 s its impact effect stays out; keep
    /// that margin when lengthening a burst.
    /// </summary>
    public const string Splinters = "Shot_Splinters";
    /// <summary>
    /// For PowerArrow: 26 pieces against the plain arrow's 8, living up to 0.55 s of the effect's
    /// 0.7.
    /// </summary>
    public const string GoldBurst = "Shot_GoldBurst";
    /// <summary>
    /// At 70 a second and 1500 units a second, one particle is emitted about every 21 units of
    /// flight.
    /// </summary>
    public const string GoldTrail = "Shot_GoldTrail";
    /// <summary>
    /// For MagicBolt: 55 a second at speed 950 is one about every 17 units.
    /// </summary>
    public const string ArcaneTrail = "Shot_ArcaneTrail";
    /// <summary>
    /// Has no gravity of its own, unlike most bursts here, so it does not ask for a fall or a rise.
    /// </summary>
    public const string ArcaneBurst = "Shot_ArcaneBurst";
    /// <summary>
    /// For FireBall. Its negative gravity makes particles rise, and the spawn radius of 14 spreads
    /// them across the ball instead of a thin line.
    /// </summary>
    public const string Embers = "Shot_Embers";
    /// <summary>
    /// Starts fast, then drag of 2.5 slows it while a slight negative gravity lifts it. The longest
    /// life, 0.8 s, fits the effect's 1 s.
    /// </summary>
    public const string Blast = "Shot_Blast";
    /// <summary>
    /// For ThrowingBlade: short lives and strong gravity, so the sparks drop quickly.
    /// </summary>
    public const string SteelSparks = "Shot_SteelSparks";
    /// <summary>
    /// For SpinBlade: 60 a second at speed 1100 is one about every 18 units.
    /// </summary>
    public const string FrostTrail = "Shot_FrostTrail";
    public const string FrostBurst = "Shot_FrostBurst";
    /// <summary>
    /// For ThrowingSpear. It grows from 22 to 50 as it fades, the reverse of the sparks, which
    /// shrink.
    /// </summary>
    public const string Dust = "Shot_Dust";
    /// <summary>
    /// For PiercingSpear: lives of at most 0.3 s at 80 a second keep about 24 particles out at
    /// once.
    /// </summary>
    public const string LanceTrail = "Shot_LanceTrail";
    public const string LanceBurst = "Shot_LanceBurst";
    /// <summary>
    /// For ChargedOrb; shares MagicBolt's rate of 55 with slightly longer lives.
    /// </summary>
    public const string SpiritTrail = "Shot_SpiritTrail";
    public const string SpiritBurst = "Shot_SpiritBurst";
    /// <summary>
    /// The densest trail: 90 a second for up to 0.6 s means as many as 54 particles alive per
    /// meteor, so raising either number costs the most here.
    /// </summary>
    public const string MeteorTrail = "Shot_MeteorTrail";
    /// <summary>
    /// For MeteorOrb. Pieces live up to 0.9 s of the effect's 1 s, which leaves little room to
    /// lengthen them.
    /// </summary>
    public const string Cinders = "Shot_Cinders";
    /// <summary>
    /// For the Slash projectile, not the melee slash volume that ShotTemplates builds separately.
    /// </summary>
    public const string WindBurst = "Shot_WindBurst";
    /// <summary>
    /// Shared by ShockWave and EnemyRock, so a change alters both impacts. Both effects stay out
    /// 1.1 s to cover its 1 s life.
    /// </summary>
    public const string QuakeDust = "Shot_QuakeDust";
    /// <summary>
    /// For EnemyArrow. The longest life equals the effect's 0.6 s exactly, so a longer one needs
    /// ImpactSeconds raised too.
    /// </summary>
    public const string StoneChips = "Shot_StoneChips";
    /// <summary>
    /// For EnemyBolt: 50 a second at speed 850 is one about every 17 units.
    /// </summary>
    public const string VenomTrail = "Shot_VenomTrail";
    public const string VenomBurst = "Shot_VenomBurst";
    /// <summary>
    /// No entry in the shot table uses this name. It also serves RegisterAll as the mark that
    /// registration is done.
    /// </summary>
    public const string SlashArc = "Shot_SlashArc";

    // a round burst where a shot strikes, over what it hit
    private static readonly ParticleTemplate puff = new() { SortingOrder = 50 };

    // a burst of squares that tumble as they fly
    private static readonly ParticleTemplate chips = puff with { Shape = ParticleShape.Square, Spin = 360f };

    // a trail sits just behind the shot that carries it, each particle shrinking as it drifts off
    private static readonly ParticleTemplate trail = new() { SpeedMax = 25f, EndSize = 2f, SortingOrder = -1 };

    // each entry: what it emits and for how long; how the particles move; how they look
    private static readonly ParticleTemplate[] all =
    [
        chips with
        {
            Name = Splinters, BurstCount = 8, LifetimeMin = 0.12f, LifetimeMax = 0.3f,
            SpeedMin = 180f, SpeedMax = 420f, Gravity = 500f,
            StartSize = 10f, EndSize = 2f, StartColor = new(1f, 0.95f, 0.8f), EndColor = new(0.75f, 0.55f, 0.3f, 0f),
        },
        chips with
        {
            Name = GoldBurst, BurstCount = 26, LifetimeMin = 0.25f, LifetimeMax = 0.55f,
            SpeedMin = 220f, SpeedMax = 620f, Gravity = 300f,
            StartSize = 16f, EndSize = 3f, StartColor = new(1f, 0.95f, 0.55f), EndColor = new(1f, 0.6f, 0.1f, 0f),
        },
        trail with
        {
            Name = GoldTrail, RatePerSecond = 70f, LifetimeMin = 0.18f, LifetimeMax = 0.35f,
            StartSize = 14f, StartColor = new(1f, 0.9f, 0.45f, 0.9f), EndColor = new(1f, 0.55f, 0.1f, 0f),
        },
        trail with
        {
            Name = ArcaneTrail, RatePerSecond = 55f, LifetimeMin = 0.2f, LifetimeMax = 0.4f,
            StartSize = 16f, StartColor = new(0.85f, 0.7f, 1f, 0.9f), EndColor = new(0.45f, 0.3f, 1f, 0f),
        },
        puff with
        {
            Name = ArcaneBurst, BurstCount = 20, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
            SpeedMin = 120f, SpeedMax = 300f,
            StartSize = 20f, EndSize = 4f, StartColor = new(0.85f, 0.7f, 1f), EndColor = new(0.35f, 0.7f, 1f, 0f),
        },
        // embers rise off the fireball and scatter
        trail with
        {
            Name = Embers, RatePerSecond = 70f, LifetimeMin = 0.25f, LifetimeMax = 0.5f,
            SpeedMin = 20f, SpeedMax = 90f, Gravity = -160f, SpawnRadius = 14f,
            StartSize = 26f, EndSize = 4f, StartColor = new(1f, 0.85f, 0.3f), EndColor = new(0.85f, 0.15f, 0.05f, 0f),
        },
        puff with
        {
            Name = Blast, BurstCount = 40, LifetimeMin = 0.35f, LifetimeMax = 0.8f,
            SpeedMin = 160f, SpeedMax = 520f, Gravity = -60f, Drag = 2.5f,
            StartSize = 34f, EndSize = 6f, StartColor = new(1f, 0.85f, 0.35f), EndColor = new(0.8f, 0.12f, 0.05f, 0f),
        },
        chips with
        {
            Name = SteelSparks, BurstCount = 14, LifetimeMin = 0.12f, LifetimeMax = 0.3f,
            SpeedMin = 260f, SpeedMax = 640f, Gravity = 600f,
            StartSize = 9f, EndSize = 2f, StartColor = new(1f, 1f, 0.9f), EndColor = new(0.6f, 0.75f, 1f, 0f),
        },
        trail with
        {
            Name = FrostTrail, RatePerSecond = 60f, LifetimeMin = 0.2f, LifetimeMax = 0.4f,
            StartSize = 14f, StartColor = new(0.75f, 0.95f, 1f, 0.9f), EndColor = new(0.3f, 0.6f, 1f, 0f),
        },
        chips with
        {
            Name = FrostBurst, BurstCount = 24, LifetimeMin = 0.25f, LifetimeMax = 0.5f,
            SpeedMin = 200f, SpeedMax = 520f, Gravity = 200f,
            StartSize = 14f, EndSize = 3f, StartColor = new(0.85f, 1f, 1f), EndColor = new(0.3f, 0.55f, 1f, 0f),
        },
        puff with
        {
            Name = Dust, BurstCount = 9, LifetimeMin = 0.4f, LifetimeMax = 0.8f,
            SpeedMin = 40f, SpeedMax = 140f, Gravity = -30f, Drag = 1.5f,
            StartSize = 22f, EndSize = 50f, StartColor = new(0.62f, 0.55f, 0.45f, 0.7f), EndColor = new(0.5f, 0.45f, 0.38f, 0f),
        },
        trail with
        {
            Name = LanceTrail, RatePerSecond = 80f, LifetimeMin = 0.15f, LifetimeMax = 0.3f,
            StartSize = 12f, StartColor = new(1f, 1f, 1f, 0.85f), EndColor = new(0.55f, 0.8f, 1f, 0f),
        },
        chips with
        {
            Name = LanceBurst, BurstCount = 22, LifetimeMin = 0.15f, LifetimeMax = 0.4f,
            SpeedMin = 300f, SpeedMax = 760f, Gravity = 250f,
            StartSize = 12f, EndSize = 2f, StartColor = new(1f, 1f, 1f), EndColor = new(0.5f, 0.8f, 1f, 0f),
        },
        trail with
        {
            Name = SpiritTrail, RatePerSecond = 55f, LifetimeMin = 0.25f, LifetimeMax = 0.45f,
            StartSize = 18f, StartColor = new(0.6f, 1f, 0.8f, 0.85f), EndColor = new(0.1f, 0.75f, 0.6f, 0f),
        },
        puff with
        {
            Name = SpiritBurst, BurstCount = 22, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
            SpeedMin = 120f, SpeedMax = 340f,
            StartSize = 22f, EndSize = 4f, StartColor = new(0.7f, 1f, 0.85f), EndColor = new(0.1f, 0.7f, 0.55f, 0f),
        },
        // a meteor's trail is fire turning to smoke as it rises
        trail with
        {
            Name = MeteorTrail, RatePerSecond = 90f, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
            SpeedMin = 10f, SpeedMax = 60f, Gravity = -80f, SpawnRadius = 22f,
            StartSize = 38f, EndSize = 8f, StartColor = new(1f, 0.7f, 0.25f), EndColor = new(0.35f, 0.3f, 0.3f, 0f),
        },
        chips with
        {
            Name = Cinders, BurstCount = 30, LifetimeMin = 0.4f, LifetimeMax = 0.9f,
            SpeedMin = 120f, SpeedMax = 420f, Gravity = 500f,
            StartSize = 12f, EndSize = 3f, StartColor = new(1f, 0.75f, 0.25f), EndColor = new(0.6f, 0.1f, 0.05f, 0f),
        },
        puff with
        {
            Name = WindBurst, BurstCount = 18, LifetimeMin = 0.2f, LifetimeMax = 0.45f,
            SpeedMin = 250f, SpeedMax = 600f, Drag = 3f,
            StartSize = 18f, EndSize = 4f, StartColor = new(1f, 1f, 1f, 0.9f), EndColor = new(0.8f, 0.9f, 1f, 0f),
        },
        puff with
        {
            Name = QuakeDust, BurstCount = 16, LifetimeMin = 0.5f, LifetimeMax = 1f,
            SpeedMin = 60f, SpeedMax = 260f, Gravity = -20f, Drag = 2f,
            StartSize = 30f, EndSize = 80f, StartColor = new(0.85f, 0.78f, 0.6f, 0.75f), EndColor = new(0.6f, 0.55f, 0.45f, 0f),
        },
        chips with
        {
            Name = StoneChips, BurstCount = 10, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
            SpeedMin = 150f, SpeedMax = 380f, Gravity = 900f,
            StartSize = 10f, EndSize = 6f, StartColor = new(0.55f, 0.52f, 0.5f), EndColor = new(0.4f, 0.38f, 0.36f, 0f),
        },
        trail with
        {
            Name = VenomTrail, RatePerSecond = 50f, LifetimeMin = 0.2f, LifetimeMax = 0.4f,
            StartSize = 14f, StartColor = new(0.65f, 1f, 0.3f, 0.85f), EndColor = new(0.25f, 0.5f, 0.1f, 0f),
        },
        puff with
        {
            Name = VenomBurst, BurstCount = 18, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
            SpeedMin = 100f, SpeedMax = 280f, Gravity = 150f,
            StartSize = 18f, EndSize = 5f, StartColor = new(0.7f, 1f, 0.35f), EndColor = new(0.2f, 0.45f, 0.1f, 0f),
        },
        // a slash's arc: squares that fan out flat, drawn over the shots' bursts
        puff with
        {
            Name = SlashArc, BurstCount = 36, LifetimeMin = 0.15f, LifetimeMax = 0.3f,
            SpeedMin = 500f, SpeedMax = 700f, Drag = 4f,
            StartSize = 16f, EndSize = 4f, StartColor = new(1f, 1f, 1f), EndColor = new(0.75f, 0.9f, 1f, 0f),
            Shape = ParticleShape.Square, SortingOrder = 55,
        },
    ];

    /// <summary>
    /// ShotTemplates.RegisterAll calls this before its own check for existing projectiles, so it
    /// must cope with repeated calls. What has been registered is asked of the effect system and
    /// not kept in a static flag, so another system passed in gets its own full set.
    /// </summary>
    public static void RegisterAll(EffectSystem effects)
    {
        // One name stands for the whole table because it is the last entry: the loop reaches it
        // only after registering the others. Add new templates above it, or move this check to the
        // new last entry.
        if (effects.IsRegistered(SlashArc))
        {
            return;
        }
        foreach (var template in all)
        {
            // A constant without an entry in the table compiles but is not registered by this
            // loop, so add the two together.
            effects.Register(template);
        }
    }
}
