using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Fx;

/// <summary>
/// What an effect looks like, registered by <see cref="Name"/> (<see cref="EffectSystem.Register"/>). An effect
/// emits a burst when it starts and, with a rate, keeps emitting; particles fly out in a cone, fall with
/// gravity, and grow or shrink and change colour over their life. A family of effects shares an unnamed base and
/// names each member with <c>with { Name = ..., ... }</c>, setting only what differs; a base itself cannot be registered.
/// </summary>
public sealed record ParticleTemplate
{
    public string Name { get; init; } = "";

    /// <summary>Particles emitted at once when the effect starts.</summary>
    public int BurstCount { get; init; }

    /// <summary>Particles per second emitted after the burst.</summary>
    public float RatePerSecond { get; init; }

    /// <summary>Seconds the rate keeps emitting; 0: until stopped (or, when attached, until its object goes).</summary>
    public float EmitSeconds { get; init; }

    /// <summary>Seconds each particle lives, drawn uniformly from this range.</summary>
    public float LifetimeMin { get; init; } = 0.5f;

    public float LifetimeMax { get; init; } = 0.5f;

    /// <summary>Launch speed in world units per second, drawn uniformly from this range.</summary>
    public float SpeedMin { get; init; }

    public float SpeedMax { get; init; }

    /// <summary>Centre of the launch cone in degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; init; } = 90f;

    /// <summary>Full width of the launch cone in degrees; 360 sprays every way.</summary>
    public float Spread { get; init; } = 360f;

    /// <summary>Downward pull in world units per second squared; negative makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>Fraction of its speed a particle loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles start anywhere within this many world units of the effect's position.</summary>
    public float SpawnRadius { get; init; }

    /// <summary>Largest spin in degrees per second; each particle spins at a random rate within ±this.</summary>
    public float Spin { get; init; }

    /// <summary>Diameter (or side) in world units at birth and at death.</summary>
    public float StartSize { get; init; } = 10f;

    public float EndSize { get; init; } = 10f;

    public Color StartColor { get; init; } = Color.white;

    public Color EndColor { get; init; } = Color.white;

    public ParticleShape Shape { get; init; }

    /// <summary>Atlas sprite drawn for each particle when <see cref="Shape"/> is <see cref="ParticleShape.Sprite"/>.</summary>
    public string SpriteName { get; init; } = "";

    /// <summary>Order among things at the same depth (-999..999), as in <see cref="DrawOrder.World"/>.</summary>
    public int SortingOrder { get; init; }

    /// <summary>The most particles one effect can have alive at once.</summary>
    internal int Capacity => BurstCount + (int)MathF.Ceiling(RatePerSecond * LifetimeMax) + 1;

    internal void Validate()
    {
        string? problem =
            string.IsNullOrWhiteSpace(Name) ? "has no name"
            : BurstCount < 0 || RatePerSecond < 0f ? "has a negative burst or rate"
            : BurstCount == 0 && RatePerSecond == 0f ? "emits nothing"
            : LifetimeMin <= 0f || LifetimeMax < LifetimeMin ? "needs lifetimes with 0 < min <= max"
            : SpeedMax < SpeedMin ? "has a speed range with max below min"
            : Shape == ParticleShape.Sprite && string.IsNullOrEmpty(SpriteName) ? "draws a sprite but names none"
            : null;
        if (problem is not null)
        {
            throw new ArgumentException($"Particle template \"{Name}\" {problem}.");
        }
    }
}
