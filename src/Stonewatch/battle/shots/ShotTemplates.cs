using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// Builds the projectile templates of "Bullets", their effects in "BulletFXs", their particles, and the slash. Each
/// projectile has its speed, its hit box (enemy shots have none: they act on arrival), its look, and an impact and a
/// flight effect of its own.
/// </summary>
public static class ShotTemplates
{
    public const string BulletFolder = "Bullets";
    public const string EffectFolder = "BulletFXs";

    /// <summary>Radius of a slash at scale 1; the ordinary scale of 700 makes it 140 world units.</summary>
    public const float SlashRadius = 0.2f;

    /// <summary>Shots are drawn (and hit) this much larger than their parts' sizes, to match the figures.</summary>
    public const float LookScale = 1.3f;

    private static readonly uint hit_layers = 1u << CombatantTemplate.HitLayer;

    // a flight effect goes back with its shot when it lands, so its time is only a ceiling no flight reaches
    private const float flight_seconds = 10f;

    /// <summary>An atlas sprite that swells to <see cref="Growth"/> times its <see cref="Size"/> (world units) as it fades.</summary>
    private sealed record Flash
    {
        public string Sprite { get; init; } = "";
        public float Size { get; init; }
        public Color Color { get; init; }
        public float Growth { get; init; } = 2f;
    }

    private static readonly Flash glow = new() { Sprite = "fx_glow" };
    private static readonly Flash ring = new() { Sprite = "shape_ring", Growth = 2.5f };

    private sealed record Shot
    {
        public required string Name { get; init; }

        /// <summary>World units per second.</summary>
        public float Speed { get; init; }

        /// <summary>World units before <see cref="LookScale"/>; zero: none, the shot acts on arrival.</summary>
        public Vector2 HitBox { get; init; }

        public required ShotLook Look { get; init; }

        /// <summary>The particles where it strikes, and the seconds its impact effect stays out.</summary>
        public required string Impact { get; init; }

        public float ImpactSeconds { get; init; }

        public Flash? Flash { get; init; }

        /// <summary>The particles it carries in flight; empty: none.</summary>
        public string Trail { get; init; } = "";
    }

    private static readonly Shot[] shots =
    [
        new()
        {
            Name = "Arrow", Speed = 1300f, HitBox = new(50f, 16f), Look = ShotLooks.Arrow,
            Impact = ShotParticles.Splinters, ImpactSeconds = 0.4f, Flash = glow with { Size = 40f, Color = new(1f, 0.95f, 0.8f, 0.8f) },
        },
        new()
        {
            Name = "MagicBolt", Speed = 950f, HitBox = new(36f, 36f), Look = ShotLooks.MagicBolt, Trail = ShotParticles.ArcaneTrail,
            Impact = ShotParticles.ArcaneBurst, ImpactSeconds = 0.7f, Flash = ring with { Size = 40f, Color = new(0.8f, 0.65f, 1f, 0.9f) },
        },
        new()
        {
            Name = "ThrowingBlade", Speed = 1150f, HitBox = new(40f, 40f), Look = ShotLooks.ThrowingBlade,
            Impact = ShotParticles.SteelSparks, ImpactSeconds = 0.4f, Flash = glow with { Size = 36f, Color = new(0.9f, 0.95f, 1f, 0.8f) },
        },
        new()
        {
            Name = "ThrowingSpear", Speed = 1200f, HitBox = new(80f, 14f), Look = ShotLooks.ThrowingSpear,
            Impact = ShotParticles.Dust, ImpactSeconds = 0.9f, Flash = glow with { Size = 40f, Color = new(1f, 0.95f, 0.8f, 0.7f) },
        },
        new()
        {
            Name = "ChargedOrb", Speed = 900f, HitBox = new(44f, 44f), Look = ShotLooks.ChargedOrb, Trail = ShotParticles.SpiritTrail,
            Impact = ShotParticles.SpiritBurst, ImpactSeconds = 0.7f, Flash = ring with { Size = 46f, Color = new(0.6f, 1f, 0.85f, 0.9f) },
        },
        new()
        {
            Name = "Slash", Speed = 1400f, HitBox = new(50f, 80f), Look = ShotLooks.Slash,
            Impact = ShotParticles.WindBurst, ImpactSeconds = 0.5f, Flash = ring with { Size = 60f, Color = new(1f, 1f, 1f, 0.9f), Growth = 2.2f },
        },
        new()
        {
            Name = "PowerArrow", Speed = 1500f, HitBox = new(70f, 24f), Look = ShotLooks.PowerArrow, Trail = ShotParticles.GoldTrail,
            Impact = ShotParticles.GoldBurst, ImpactSeconds = 0.7f, Flash = ring with { Size = 60f, Color = new(1f, 0.85f, 0.3f, 1f), Growth = 3f },
        },
        new()
        {
            Name = "FireBall", Speed = 850f, HitBox = new(60f, 60f), Look = ShotLooks.FireBall, Trail = ShotParticles.Embers,
            Impact = ShotParticles.Blast, ImpactSeconds = 1f, Flash = glow with { Size = 120f, Color = new(1f, 0.6f, 0.2f, 1f), Growth = 2.5f },
        },
        new()
        {
            Name = "SpinBlade", Speed = 1100f, HitBox = new(56f, 56f), Look = ShotLooks.SpinBlade, Trail = ShotParticles.FrostTrail,
            Impact = ShotParticles.FrostBurst, ImpactSeconds = 0.6f, Flash = ring with { Size = 70f, Color = new(0.6f, 0.9f, 1f, 1f) },
        },
        new()
        {
            Name = "PiercingSpear", Speed = 1400f, HitBox = new(110f, 20f), Look = ShotLooks.PiercingSpear, Trail = ShotParticles.LanceTrail,
            Impact = ShotParticles.LanceBurst, ImpactSeconds = 0.6f, Flash = glow with { Size = 80f, Color = new(0.85f, 0.95f, 1f, 1f), Growth = 2.5f },
        },
        new()
        {
            Name = "MeteorOrb", Speed = 800f, HitBox = new(70f, 70f), Look = ShotLooks.MeteorOrb, Trail = ShotParticles.MeteorTrail,
            Impact = ShotParticles.Cinders, ImpactSeconds = 1f, Flash = glow with { Size = 150f, Color = new(1f, 0.5f, 0.15f, 1f), Growth = 2.5f },
        },
        new()
        {
            Name = "ShockWave", Speed = 1200f, HitBox = new(70f, 130f), Look = ShotLooks.ShockWave,
            Impact = ShotParticles.QuakeDust, ImpactSeconds = 1.1f, Flash = ring with { Size = 110f, Color = new(1f, 0.95f, 0.65f, 1f) },
        },
        new() { Name = "EnemyArrow", Speed = 1100f, Look = ShotLooks.EnemyArrow, Impact = ShotParticles.StoneChips, ImpactSeconds = 0.6f },
        new()
        {
            Name = "EnemyBolt", Speed = 850f, Look = ShotLooks.EnemyBolt, Trail = ShotParticles.VenomTrail,
            Impact = ShotParticles.VenomBurst, ImpactSeconds = 0.7f, Flash = glow with { Size = 60f, Color = new(0.6f, 1f, 0.3f, 0.9f) },
        },
        new() { Name = "EnemyRock", Speed = 800f, Look = ShotLooks.EnemyRock, Impact = ShotParticles.QuakeDust, ImpactSeconds = 1.1f },
    ];

    /// <summary>Registers the particles, effects and projectiles once per game; later calls change nothing.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        ShotParticles.RegisterAll(runtime.Effects);
        var resources = runtime.Resources;
        if (resources.LoadAll(BulletFolder).Count > 0)
        {
            return;
        }
        foreach (var shot in shots)
        {
            var impact = Effect(shot.Name + "_Hit", shot.Impact, shot.ImpactSeconds, shot.Flash, follows: false);
            resources.RegisterTemplate(EffectFolder, impact);
            GameObject? flight = null;
            if (shot.Trail.Length > 0)
            {
                flight = Effect(shot.Name + "_Flight", shot.Trail, flight_seconds, flash: null, follows: true);
                resources.RegisterTemplate(EffectFolder, flight);
            }
            resources.RegisterTemplate(BulletFolder, Projectile(shot, impact, flight));
        }
    }

    /// <summary>The slash's template: a circle volume on the shot layer; arming it chooses whether it meets combatants or the wall.</summary>
    public static GameObject Slash()
    {
        var slash = new GameObject("SlashDummy");
        slash.AddComponent(new CircleTrigger { Radius = SlashRadius, Layer = Bullet.ShotLayer, CollidesWith = hit_layers });
        slash.AddComponent(new SlashDummy());
        slash.SetActive(false);
        return slash;
    }

    private static GameObject Projectile(Shot shot, GameObject impact, GameObject? flight)
    {
        var root = new GameObject(shot.Name);
        root.AddComponent(new Bullet { Speed = shot.Speed, impactParticle = impact, projectileParticle = flight });
        if (shot.HitBox != Vector2.Zero)
        {
            root.AddComponent(new BoxTrigger { Size = shot.HitBox * LookScale, Layer = Bullet.ShotLayer, CollidesWith = hit_layers });
        }
        var look = root.AddChild("Look");
        look.transform.localScale = new Vector3(LookScale);
        shot.Look.Build(look);
        root.SetActive(false);
        return root;
    }

    private static GameObject Effect(string name, string particle, float seconds, Flash? flash, bool follows)
    {
        var root = new GameObject(name);
        var effect = root.AddComponent(new BulletFX { pushTime = seconds, particle = particle, follows = follows });
        if (flash is not null)
        {
            var sprite = new SpriteRenderer { sprite = flash.Sprite, Size = new(flash.Size, flash.Size), color = flash.Color, sortingOrder = 60 };
            root.AddChild("Flash", sprite);
            (effect.flash, effect.flashColor, effect.flashGrowth) = (sprite, flash.Color, flash.Growth);
        }
        root.SetActive(false);
        return root;
    }
}
