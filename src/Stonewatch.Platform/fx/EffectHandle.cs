namespace Stonewatch.Platform.Fx;

/// <summary>
/// A playing effect, as returned by <see cref="Effects.Play"/> and <see cref="Effects.Attach"/>. It stays
/// tied to that one play: once the effect is over and its object reused, the handle does nothing.
/// </summary>
public readonly struct EffectHandle
{
    private readonly int generation;

    internal EffectHandle(ParticleEffect effect)
    {
        Effect = effect;
        generation = effect.Generation;
    }

    /// <summary>True while the effect emits or has live particles.</summary>
    public bool IsPlaying => Effect is { } effect && effect.Generation == generation && effect.InUse;

    internal ParticleEffect? Effect { get; }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        if (IsPlaying)
        {
            Effect!.Stop(clear);
        }
    }
}
