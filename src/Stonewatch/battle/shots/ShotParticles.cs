using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// The particle effects of projectiles: trails carried in flight and bursts where they strike, registered once per
/// game beside the stock effects. Sizes suit the battle view (about 1080 world units high).
/// </summary>
internal static class ShotParticles
{
    public const string Splinters = "Shot_Splinters";
    public const string GoldBurst = "Shot_GoldBurst";
    public const string GoldTrail = "Shot_GoldTrail";
    public const string ArcaneTrail = "Shot_ArcaneTrail";
    public const string ArcaneBurst = "Shot_ArcaneBurst";
    public const string Embers = "Shot_Embers";
    public const string Blast = "Shot_Blast";
    public const string SteelSparks = "Shot_SteelSparks";
    public const string FrostTrail = "Shot_FrostTrail";
    public const string FrostBurst = "Shot_FrostBurst";
    public const string Dust = "Shot_Dust";
    public const string LanceTrail = "Shot_LanceTrail";
    public const string LanceBurst = "Shot_LanceBurst";
    public const string SpiritTrail = "Shot_SpiritTrail";
    public const string SpiritBurst = "Shot_SpiritBurst";
    public const string MeteorTrail = "Shot_MeteorTrail";
    public const string Cinders = "Shot_Cinders";
    public const string WindBurst = "Shot_WindBurst";
    public const string QuakeDust = "Shot_QuakeDust";
    public const string StoneChips = "Shot_StoneChips";
    public const string VenomTrail = "Shot_VenomTrail";
    public const string VenomBurst = "Shot_VenomBurst";
    public const string SlashArc = "Shot_SlashArc";

    public static void RegisterAll(EffectSystem effects)
    {
        if (effects.IsRegistered(SlashArc))
        {
            return;
        }
        effects.Register(Burst(Splinters, 8, 0.12f, 0.3f, 180f, 420f, 10f, 2f, new Color(1f, 0.95f, 0.8f), new Color(0.75f, 0.55f, 0.3f, 0f), ParticleShape.Square, gravity: 500f));
        effects.Register(Burst(GoldBurst, 26, 0.25f, 0.55f, 220f, 620f, 16f, 3f, new Color(1f, 0.95f, 0.55f), new Color(1f, 0.6f, 0.1f, 0f), ParticleShape.Square, gravity: 300f));
        effects.Register(Trail(GoldTrail, 70f, 0.18f, 0.35f, 14f, new Color(1f, 0.9f, 0.45f, 0.9f), new Color(1f, 0.55f, 0.1f, 0f)));
        effects.Register(Trail(ArcaneTrail, 55f, 0.2f, 0.4f, 16f, new Color(0.85f, 0.7f, 1f, 0.9f), new Color(0.45f, 0.3f, 1f, 0f)));
        effects.Register(Burst(ArcaneBurst, 20, 0.3f, 0.6f, 120f, 300f, 20f, 4f, new Color(0.85f, 0.7f, 1f), new Color(0.35f, 0.7f, 1f, 0f), ParticleShape.Circle));
        effects.Register(new ParticleTemplate
        {
            Name = Embers,
            RatePerSecond = 70f,
            LifetimeMin = 0.25f,
            LifetimeMax = 0.5f,
            SpeedMin = 20f,
            SpeedMax = 90f,
            Gravity = -160f,
            SpawnRadius = 14f,
            StartSize = 26f,
            EndSize = 4f,
            StartColor = new Color(1f, 0.85f, 0.3f),
            EndColor = new Color(0.85f, 0.15f, 0.05f, 0f),
            SortingOrder = -1,
        });
        effects.Register(Burst(Blast, 40, 0.35f, 0.8f, 160f, 520f, 34f, 6f, new Color(1f, 0.85f, 0.35f), new Color(0.8f, 0.12f, 0.05f, 0f), ParticleShape.Circle, gravity: -60f, drag: 2.5f));
        effects.Register(Burst(SteelSparks, 14, 0.12f, 0.3f, 260f, 640f, 9f, 2f, new Color(1f, 1f, 0.9f), new Color(0.6f, 0.75f, 1f, 0f), ParticleShape.Square, gravity: 600f));
        effects.Register(Trail(FrostTrail, 60f, 0.2f, 0.4f, 14f, new Color(0.75f, 0.95f, 1f, 0.9f), new Color(0.3f, 0.6f, 1f, 0f)));
        effects.Register(Burst(FrostBurst, 24, 0.25f, 0.5f, 200f, 520f, 14f, 3f, new Color(0.85f, 1f, 1f), new Color(0.3f, 0.55f, 1f, 0f), ParticleShape.Square, gravity: 200f));
        effects.Register(Burst(Dust, 9, 0.4f, 0.8f, 40f, 140f, 22f, 50f, new Color(0.62f, 0.55f, 0.45f, 0.7f), new Color(0.5f, 0.45f, 0.38f, 0f), ParticleShape.Circle, gravity: -30f, drag: 1.5f));
        effects.Register(Trail(LanceTrail, 80f, 0.15f, 0.3f, 12f, new Color(1f, 1f, 1f, 0.85f), new Color(0.55f, 0.8f, 1f, 0f)));
        effects.Register(Burst(LanceBurst, 22, 0.15f, 0.4f, 300f, 760f, 12f, 2f, new Color(1f, 1f, 1f), new Color(0.5f, 0.8f, 1f, 0f), ParticleShape.Square, gravity: 250f));
        effects.Register(Trail(SpiritTrail, 55f, 0.25f, 0.45f, 18f, new Color(0.6f, 1f, 0.8f, 0.85f), new Color(0.1f, 0.75f, 0.6f, 0f)));
        effects.Register(Burst(SpiritBurst, 22, 0.3f, 0.6f, 120f, 340f, 22f, 4f, new Color(0.7f, 1f, 0.85f), new Color(0.1f, 0.7f, 0.55f, 0f), ParticleShape.Circle));
        effects.Register(new ParticleTemplate
        {
            Name = MeteorTrail,
            RatePerSecond = 90f,
            LifetimeMin = 0.3f,
            LifetimeMax = 0.6f,
            SpeedMin = 10f,
            SpeedMax = 60f,
            Gravity = -80f,
            SpawnRadius = 22f,
            StartSize = 38f,
            EndSize = 8f,
            StartColor = new Color(1f, 0.7f, 0.25f),
            EndColor = new Color(0.35f, 0.3f, 0.3f, 0f),
            SortingOrder = -1,
        });
        effects.Register(Burst(Cinders, 30, 0.4f, 0.9f, 120f, 420f, 12f, 3f, new Color(1f, 0.75f, 0.25f), new Color(0.6f, 0.1f, 0.05f, 0f), ParticleShape.Square, gravity: 500f));
        effects.Register(Burst(WindBurst, 18, 0.2f, 0.45f, 250f, 600f, 18f, 4f, new Color(1f, 1f, 1f, 0.9f), new Color(0.8f, 0.9f, 1f, 0f), ParticleShape.Circle, drag: 3f));
        effects.Register(Burst(QuakeDust, 16, 0.5f, 1f, 60f, 260f, 30f, 80f, new Color(0.85f, 0.78f, 0.6f, 0.75f), new Color(0.6f, 0.55f, 0.45f, 0f), ParticleShape.Circle, gravity: -20f, drag: 2f));
        effects.Register(Burst(StoneChips, 10, 0.3f, 0.6f, 150f, 380f, 10f, 6f, new Color(0.55f, 0.52f, 0.5f), new Color(0.4f, 0.38f, 0.36f, 0f), ParticleShape.Square, gravity: 900f));
        effects.Register(Trail(VenomTrail, 50f, 0.2f, 0.4f, 14f, new Color(0.65f, 1f, 0.3f, 0.85f), new Color(0.25f, 0.5f, 0.1f, 0f)));
        effects.Register(Burst(VenomBurst, 18, 0.3f, 0.6f, 100f, 280f, 18f, 5f, new Color(0.7f, 1f, 0.35f), new Color(0.2f, 0.45f, 0.1f, 0f), ParticleShape.Circle, gravity: 150f));
        effects.Register(new ParticleTemplate
        {
            Name = SlashArc,
            BurstCount = 36,
            LifetimeMin = 0.15f,
            LifetimeMax = 0.3f,
            SpeedMin = 500f,
            SpeedMax = 700f,
            Drag = 4f,
            StartSize = 16f,
            EndSize = 4f,
            StartColor = new Color(1f, 1f, 1f),
            EndColor = new Color(0.75f, 0.9f, 1f, 0f),
            Shape = ParticleShape.Square,
            SortingOrder = 55,
        });
    }

    private static ParticleTemplate Burst(string name, int count, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float startSize, float endSize, Color start, Color end, ParticleShape shape, float gravity = 0f, float drag = 0f) => new()
    {
        Name = name,
        BurstCount = count,
        LifetimeMin = lifeMin,
        LifetimeMax = lifeMax,
        SpeedMin = speedMin,
        SpeedMax = speedMax,
        Gravity = gravity,
        Drag = drag,
        Spin = shape == ParticleShape.Square ? 360f : 0f,
        StartSize = startSize,
        EndSize = endSize,
        StartColor = start,
        EndColor = end,
        Shape = shape,
        SortingOrder = 50,
    };

    // a trail sits just behind the shot that carries it
    private static ParticleTemplate Trail(string name, float rate, float lifeMin, float lifeMax, float size, Color start, Color end) => new()
    {
        Name = name,
        RatePerSecond = rate,
        LifetimeMin = lifeMin,
        LifetimeMax = lifeMax,
        SpeedMin = 0f,
        SpeedMax = 25f,
        StartSize = size,
        EndSize = 2f,
        StartColor = start,
        EndColor = end,
        SortingOrder = -1,
    };
}
