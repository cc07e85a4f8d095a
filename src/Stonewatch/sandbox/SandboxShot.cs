/*
 * Builds and flies one projectile. Launch creates the object with its look, trigger and fixed
 * velocity, then hangs it under the given parent; FixedUpdate moves it until its time runs out. If
 * OnTriggerEnter meets a standing foe first, it deals the hit, counts it in the skirmish and
 * destroys the shot. The kind sets look, speed, spin, trail and weight of the hit.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Physics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Sandbox;

/// <summary>A projectile flying straight at where its foe stood; the first foe volume it enters takes the hit.</summary>
public sealed class SandboxShot : Behaviour
{
    public enum Kind
    {
        Arrow,
        Bolt,
        Blade,
    }

    /// <summary>
    /// Also caps the range: about 2700 units for an arrow at 900 a second, 1860 for the others at
    /// 620.
    /// </summary>
    private const float lifetime = 3f;   // seconds

    private Vector3 velocity;            // world units per second
    private float secondsLeft = lifetime;
    private EffectHandle trail;
    private Kind kind;

    /// <summary>
    /// Takes from as a position local to the parent, so it matches a world position only under an
    /// unmoved, unscaled parent. The two points must differ, or there is no direction to normalize.
    /// </summary>
    public static SandboxShot Launch(GameObject parent, Kind kind, Vector3 from, Vector3 to)
    {
        var shot = new GameObject("Shot_" + kind) { tag = "Bullet" };
        shot.transform.localPosition = from;
        var direction = Vector3.Normalize(to - from);
        // Turns the sprite along its flight, in degrees: straight up (0, 1) gives 90.
        shot.transform.localRotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        shot.AddComponent(kind switch
        {
            Kind.Arrow => new SpriteRenderer { Shape = SpriteShape.Capsule, Size = new(46f, 5f), color = Color.FromHex("6B4A2B") },
            Kind.Bolt => new SpriteRenderer { sprite = "fx_glow", Shape = SpriteShape.Sprite, Size = new(44f, 44f), color = Color.FromHex("B58CFF") },
            _ => new SpriteRenderer { sprite = "glyph_sparkles", Shape = SpriteShape.Sprite, Size = new(34f, 34f), color = Color.FromHex("D8E2EE") },
        });
        // The mask 1u << 2 has only bit 2 set, so the shot looks for volumes on layer 2 alone.
        shot.AddComponent(new CircleTrigger { Radius = 12f, Layer = 1, CollidesWith = 1u << 2 });
        var behaviour = shot.AddComponent(new SandboxShot
        {
            kind = kind,
            velocity = direction * (kind == Kind.Arrow ? 900f : 620f),
        });
        shot.SetParent(parent);
        return behaviour;
    }

    public override void Start()
    {
        if (kind != Kind.Arrow)
        {
            trail = Effects.Attach(StockEffects.Trail, gameObject);
        }
    }

    public override void FixedUpdate()
    {
        transform.localPosition += velocity * Time.fixedDeltaTime;
        if (kind == Kind.Blade)
        {
            // Spins 900 degrees, two and a half turns, a second; the flight path comes from
            // velocity and is unaffected.
            transform.localRotation += 900f * Time.fixedDeltaTime;
        }
        if ((secondsLeft -= Time.fixedDeltaTime) <= 0f)
        {
            GameObject.Destroy(gameObject);
        }
    }

    public override void OnTriggerEnter(TriggerVolume other)
    {
        // Anything but a standing foe is ignored, so the shot flies on past the fallen.
        if (!other.CompareTag("Enemy") || other.GetComponent<SandboxFoe>() is not { IsStanding: true } foe)
        {
            return;
        }
        foe.Hit(heavy: kind != Kind.Arrow);
        var skirmish = gameObject.Root.GetRequiredComponent<SandboxSkirmish>();
        skirmish.Hits++;
        trail.Stop();
        GameObject.Destroy(gameObject);
    }
}
