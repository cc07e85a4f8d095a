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

    /// <summary>An effect: its particles, how long it stays out, and an optional flash (an atlas sprite that swells and fades).</summary>
    private sealed record Fx(string Particle, float PushTime, string FlashSprite = "", float FlashSize = 0f, Color FlashColor = default, float FlashGrowth = 2f);

    /// <summary>A projectile: speed in world units per second, hit box in world units (zero: none).</summary>
    private sealed record Shot(string Name, float Speed, Vector2 HitBox, Action<GameObject> Look, Fx Impact, Fx? Flight = null);

    private static readonly Shot[] shots =
    [
        new("Arrow", 1300f, new(50f, 16f), ShotLooks.Arrow, new(ShotParticles.Splinters, 0.4f, "fx_glow", 40f, new Color(1f, 0.95f, 0.8f, 0.8f))),
        new("MagicBolt", 950f, new(36f, 36f), ShotLooks.MagicBolt, new(ShotParticles.ArcaneBurst, 0.7f, "shape_ring", 40f, new Color(0.8f, 0.65f, 1f, 0.9f), 2.5f),
            new(ShotParticles.ArcaneTrail, 10f)),
        new("ThrowingBlade", 1150f, new(40f, 40f), ShotLooks.ThrowingBlade, new(ShotParticles.SteelSparks, 0.4f, "fx_glow", 36f, new Color(0.9f, 0.95f, 1f, 0.8f))),
        new("ThrowingSpear", 1200f, new(80f, 14f), ShotLooks.ThrowingSpear, new(ShotParticles.Dust, 0.9f, "fx_glow", 40f, new Color(1f, 0.95f, 0.8f, 0.7f))),
        new("ChargedOrb", 900f, new(44f, 44f), ShotLooks.ChargedOrb, new(ShotParticles.SpiritBurst, 0.7f, "shape_ring", 46f, new Color(0.6f, 1f, 0.85f, 0.9f), 2.5f),
            new(ShotParticles.SpiritTrail, 10f)),
        new("Slash", 1400f, new(50f, 80f), ShotLooks.Slash, new(ShotParticles.WindBurst, 0.5f, "shape_ring", 60f, new Color(1f, 1f, 1f, 0.9f), 2.2f)),
        new("PowerArrow", 1500f, new(70f, 24f), ShotLooks.PowerArrow, new(ShotParticles.GoldBurst, 0.7f, "shape_ring", 60f, new Color(1f, 0.85f, 0.3f, 1f), 3f),
            new(ShotParticles.GoldTrail, 10f)),
        new("FireBall", 850f, new(60f, 60f), ShotLooks.FireBall, new(ShotParticles.Blast, 1f, "fx_glow", 120f, new Color(1f, 0.6f, 0.2f, 1f), 2.5f),
            new(ShotParticles.Embers, 10f)),
        new("SpinBlade", 1100f, new(56f, 56f), ShotLooks.SpinBlade, new(ShotParticles.FrostBurst, 0.6f, "shape_ring", 70f, new Color(0.6f, 0.9f, 1f, 1f), 2.5f),
            new(ShotParticles.FrostTrail, 10f)),
        new("PiercingSpear", 1400f, new(110f, 20f), ShotLooks.PiercingSpear, new(ShotParticles.LanceBurst, 0.6f, "fx_glow", 80f, new Color(0.85f, 0.95f, 1f, 1f), 2.5f),
            new(ShotParticles.LanceTrail, 10f)),
        new("MeteorOrb", 800f, new(70f, 70f), ShotLooks.MeteorOrb, new(ShotParticles.Cinders, 1f, "fx_glow", 150f, new Color(1f, 0.5f, 0.15f, 1f), 2.5f),
            new(ShotParticles.MeteorTrail, 10f)),
        new("ShockWave", 1200f, new(70f, 130f), ShotLooks.ShockWave, new(ShotParticles.QuakeDust, 1.1f, "shape_ring", 110f, new Color(1f, 0.95f, 0.65f, 1f), 2.5f)),
        new("EnemyArrow", 1100f, Vector2.Zero, ShotLooks.EnemyArrow, new(ShotParticles.StoneChips, 0.6f)),
        new("EnemyBolt", 850f, Vector2.Zero, ShotLooks.EnemyBolt, new(ShotParticles.VenomBurst, 0.7f, "fx_glow", 60f, new Color(0.6f, 1f, 0.3f, 0.9f)),
            new(ShotParticles.VenomTrail, 10f)),
        new("EnemyRock", 800f, Vector2.Zero, ShotLooks.EnemyRock, new(ShotParticles.QuakeDust, 1.1f)),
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
            var impact = Effect(shot.Name + "_Hit", shot.Impact, follows: false);
            resources.RegisterTemplate(EffectFolder, impact);
            GameObject? flight = null;
            if (shot.Flight is { Particle.Length: > 0 } carried)
            {
                flight = Effect(shot.Name + "_Flight", carried, follows: true);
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
        shot.Look(look);
        root.SetActive(false);
        return root;
    }

    private static GameObject Effect(string name, Fx fx, bool follows)
    {
        var root = new GameObject(name);
        var effect = root.AddComponent(new BulletFX { pushTime = fx.PushTime, particle = fx.Particle, follows = follows });
        if (fx.FlashSprite.Length > 0)
        {
            var flash = new SpriteRenderer { sprite = fx.FlashSprite, Size = new(fx.FlashSize, fx.FlashSize), color = fx.FlashColor, sortingOrder = 60 };
            root.AddChild("Flash", flash);
            (effect.flash, effect.flashColor, effect.flashGrowth) = (flash, fx.FlashColor, fx.FlashGrowth);
        }
        root.SetActive(false);
        return root;
    }
}
