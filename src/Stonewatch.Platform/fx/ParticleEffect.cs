/*
 * Runs one play of a particle effect at a time on a reusable object. EffectPool.Take binds a new
 * object once, then Begin resets it and spawns the burst. Each Advance follows the carrier, moves
 * the live particles and then emits; once Finished is true, the system hands the effect to
 * EffectPool.Return, which calls End. Live particles fill the first count slots of a fixed array,
 * and births and deaths are also counted in the ParticleBudget shared across the system's effects.
 */
using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Fx;

/// <summary>
/// A pooled effect object: simulates its particles in world space, so a trail stays behind a moving object,
/// and draws them. The <see cref="EffectSystem"/> starts, advances and returns it; game code holds an
/// <see cref="EffectHandle"/>.
/// </summary>
public sealed class ParticleEffect : Component, IWorldDrawable
{
    private EffectPool pool = null!;
    private Particle[] particles = [];
    private int count;
    private bool emitting;
    private float emitLeft;
    private float emitCarry;
    private GameObject? follow;

    internal int Generation { get; private set; }

    internal bool InUse { get; private set; }

    internal int ParticleCount => count;

    internal EffectPool Pool => pool;

    internal bool Finished => !emitting && count == 0;

    internal void Bind(EffectPool owner)
    {
        pool = owner;
        particles = new Particle[owner.Template.Capacity];
    }

    internal void Begin(Vector3 position, GameObject? parent, RandomSource random)
    {
        InUse = true;
        follow = parent;
        // Nothing is handed back to the budget here: End has already cleared the last play's
        // particles, so a reused object arrives with count at zero.
        count = 0;
        emitCarry = 0f;
        var template = pool.Template;
        emitting = template.RatePerSecond > 0f;
        emitLeft = template.EmitSeconds;
        transform.localPosition = position;
        var at = new Vector2(position.X, position.Y);
        for (int i = 0; i < template.BurstCount; i++)
        {
            Spawn(at, random);
        }
    }

    internal void Stop(bool clear)
    {
        emitting = false;
        follow = null;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Marks the effect free; handles to its last play stop answering.</summary>
    internal void End()
    {
        InUse = false;
        follow = null;
        Clear();
        // An EffectHandle remembers the number it was made with: a handle made at 3 stops matching
        // once this becomes 4, so it can't stop the object's next play.
        Generation++;
    }

    /// <summary>
    /// The system drops destroyed effects without returning them to the pool, so their particles
    /// must leave the shared budget here; after End, count is zero and nothing is subtracted twice.
    /// </summary>
    protected internal override void OnDestroyed() => Clear();

    private void Clear()
    {
        if (count > 0)
        {
            pool.Budget.Gone(count);
            count = 0;
        }
    }

    internal void Advance(float seconds, RandomSource random)
    {
        if (follow is not null)
        {
            if (follow.IsDestroyed || !follow.activeInHierarchy)
            {
                // the carrier is gone: what it left behind fades out where it is
                emitting = false;
                follow = null;
            }
            else
            {
                transform.localPosition = follow.transform.position;
            }
        }
        if (seconds <= 0f)
        {
            return;
        }
        // Moving comes before emitting, so particles born in this step keep age zero and their
        // spawn position until the next one.
        Integrate(seconds);
        if (emitting)
        {
            Emit(seconds, random);
        }
    }

    public void Draw(DrawList list)
    {
        if (count == 0)
        {
            return;
        }
        var template = pool.Template;
        float sort = DrawOrder.World(transform.localPosition.Z, template.SortingOrder);
        var frame = template.Shape == ParticleShape.Sprite ? pool.Frame() : default;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float size = template.StartSize + (template.EndSize - template.StartSize) * life;
            var color = Color.Lerp(template.StartColor, template.EndColor, life);
            switch (template.Shape)
            {
                case ParticleShape.Circle:
                    list.Circle(DrawLayer.World, p.Position, size, color, sort);
                    break;
                case ParticleShape.Square:
                    list.Rect(DrawLayer.World, p.Position, new Vector2(size), color, sort, p.Rotation);
                    break;
                default:
                    list.Sprite(DrawLayer.World, frame, p.Position, new Vector2(size), color, sort, p.Rotation);
                    break;
            }
        }
    }

    private void Integrate(float seconds)
    {
        var template = pool.Template;
        // Drag 2 over 0.1 seconds keeps 0.8 of the velocity; the floor at zero stops a long step
        // from reversing it.
        float keep = template.Drag > 0f ? MathF.Max(0f, 1f - template.Drag * seconds) : 1f;
        float fall = template.Gravity * seconds;
        var live = particles.AsSpan(0, count);
        int left = live.Length;
        for (int i = live.Length - 1; i >= 0; i--)
        {
            ref var p = ref live[i];
            float age = p.Age + seconds;
            if (age >= p.Lifetime)
            {
                // The last live particle fills the gap. Walking backwards means it has already
                // been moved in this step, so none is skipped or moved twice: with five live and
                // index 1 expiring, slot 4 is copied to slot 1 and left becomes 4.
                p = live[--left];
                continue;
            }
            // the velocity is written whole: writing its Y alone and then reading both back stalls on the store
            var velocity = new Vector2(p.Velocity.X, p.Velocity.Y - fall) * keep;
            p.Age = age;
            p.Velocity = velocity;
            p.Position += velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
        pool.Budget.Gone(count - left);
        count = left;
    }

    private void Emit(float seconds, RandomSource random)
    {
        var template = pool.Template;
        var position = transform.localPosition;
        var at = new Vector2(position.X, position.Y);
        // The fraction carries over: 25 per second over 0.1 seconds gives 2.5, so two spawn and
        // 0.5 waits; the next such step reaches 3 and spawns three.
        emitCarry += template.RatePerSecond * seconds;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            Spawn(at, random);
        }
        // EmitSeconds of zero sets no time limit; emission then lasts until Stop is called or the
        // carrier is lost.
        if (template.EmitSeconds > 0f && (emitLeft -= seconds) <= 0f)
        {
            emitting = false;
        }
    }

    private void Spawn(Vector2 at, RandomSource random)
    {
        var budget = pool.Budget;
        // A refused spawn is dropped, not queued, since Emit has already spent its carry; it also
        // draws nothing from random.
        if (count == particles.Length || budget.Full)
        {
            return;
        }
        budget.Born();
        var template = pool.Template;
        float half = template.Spread * 0.5f;
        // Spread is the full width of the cone: Direction 90 with Spread 40 gives angles between
        // 70 and 110 degrees.
        float radians = (template.Direction + random.Range(-half, half)) * (MathF.PI / 180f);
        float speed = random.Range(template.SpeedMin, template.SpeedMax);
        var offset = Vector2.Zero;
        if (template.SpawnRadius > 0f)
        {
            float angle = random.Range(0f, 2f * MathF.PI);
            // the square root spreads starts evenly over the disc instead of bunching them at its centre
            float distance = template.SpawnRadius * MathF.Sqrt(random.Value);
            var (sin, cos) = MathF.SinCos(angle);
            offset = new Vector2(cos, sin) * distance;
        }
        // one call gives both, the same values as two calls, for half the time
        var (sine, cosine) = MathF.SinCos(radians);
        particles[count++] = new Particle
        {
            Position = at + offset,
            Velocity = new Vector2(cosine, sine) * speed,
            Lifetime = random.Range(template.LifetimeMin, template.LifetimeMax),
            Rotation = template.Spin > 0f ? random.Range(0f, 360f) : 0f,
            Spin = template.Spin > 0f ? random.Range(-template.Spin, template.Spin) : 0f,
        };
    }
}
