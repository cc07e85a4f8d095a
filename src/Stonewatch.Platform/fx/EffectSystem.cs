using System.Numerics;

namespace Stonewatch.Platform.Fx;

/// <summary>
/// Plays particle effects by template name (<see cref="Runtime.Effects"/>). Effect objects are pooled per
/// template under one root kept across screen loads, and go back to their pool when their last particle dies.
/// Advanced once per frame after tweens, in game time. Its chance comes from its own source, seeded from the
/// runtime's seed, so turning effects off never changes what the game's dice roll. At most
/// <see cref="MaxParticles"/> particles live at once: past them, bursts come out thinner and trails sparser.
/// </summary>
public sealed class EffectSystem
{
    private const int seed_salt = 0x5EEDF0;

    /// <summary>
    /// Particles alive at once unless a host says otherwise: far more than a busy battle shows, and few enough that a
    /// field thick with shots still draws in a frame.
    /// </summary>
    public const int DefaultMaxParticles = 4000;

    private readonly Runtime runtime;
    private readonly Dictionary<string, EffectPool> pools = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<ParticleEffect> playing = new();
    private readonly RandomSource random;
    private readonly ParticleBudget budget = new(DefaultMaxParticles);
    private GameObject? root;

    internal EffectSystem(Runtime runtime)
    {
        this.runtime = runtime;
        random = new RandomSource(runtime.Random.Seed ^ seed_salt);
    }

    /// <summary>
    /// Draws for looks only (particles, drifting numbers), seeded from the game's seed but apart from its draws, so
    /// showing or hiding them never changes how a battle goes.
    /// </summary>
    public RandomSource Random => random;

    /// <summary>Effects emitting or with live particles.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Particles alive now, across every effect.</summary>
    public int ParticleCount => budget.Live;

    /// <summary>The most particles alive at once; an effect emits none while they live, 0 stops all emitting.</summary>
    public int MaxParticles
    {
        get => budget.Max;
        set => budget.Max = Math.Max(0, value);
    }

    /// <summary>Adds a template, or replaces the one of the same name (effects already playing keep the old look).</summary>
    public void Register(ParticleTemplate template)
    {
        template.Validate();
        pools[template.Name] = new EffectPool(template, runtime, budget);
    }

    public bool IsRegistered(string name) => pools.ContainsKey(name);

    /// <summary>Plays an effect once at a world position; an unknown name logs once and plays nothing.</summary>
    public EffectHandle Play(string name, Vector3 position) => Start(name, position, null);

    /// <summary>Plays an effect that follows <paramref name="parent"/> until stopped or until the object is destroyed or deactivated.</summary>
    public EffectHandle Attach(string name, GameObject parent) => Start(name, parent.transform.position, parent);

    /// <summary>Stops every effect; with <paramref name="clear"/> their particles vanish at once.</summary>
    public void StopAll(bool clear = false)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            playing[i].Stop(clear);
        }
    }

    /// <summary>Effect objects made so far for a template (the pool's size): reuse keeps it flat.</summary>
    public int CreatedCount(string name) => pools.TryGetValue(name, out var pool) ? pool.Created : 0;

    internal void Advance(float seconds)
    {
        int write = 0;
        for (int read = 0; read < playing.Count; read++)
        {
            var effect = playing[read];
            if (effect.IsDestroyed)
            {
                continue;
            }
            effect.Advance(seconds, random);
            if (effect.Finished)
            {
                effect.Pool.Return(effect);
                continue;
            }
            playing[write++] = effect;
        }
        playing.RemoveRange(write, playing.Count - write);
    }

    private EffectHandle Start(string name, Vector3 position, GameObject? parent)
    {
        if (!pools.TryGetValue(name, out var pool))
        {
            if (reportedMissing.Add(name))
            {
                runtime.Log.Warning($"Effect \"{name}\" is not registered.");
            }
            return default;
        }
        var effect = pool.Take(Root());
        effect.Begin(position, parent, random);
        playing.Add(effect);
        return new EffectHandle(effect);
    }

    private GameObject Root()
    {
        if (root is { IsDestroyed: false })
        {
            return root;
        }
        foreach (var pool in pools.Values)
        {
            pool.Forget();
        }
        root = new GameObject("Effects");
        runtime.World.Attach(root, ScreenManager.persistent_screen);
        return root;
    }
}
