using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle;

/// <summary>
/// A projectile's effect: particles played where it is shown (an impact) or carried along (a flight), and an optional
/// flash that swells and fades. It returns itself to its pool <see cref="pushTime"/> seconds after it is shown. Its
/// pool owner steps every effect showing, so a thousand effects cost the frame no callbacks of their own.
/// </summary>
public sealed class BulletFX : PoolableObject
{
    /// <summary>Seconds (game time) the effect stays out of its pool each time it is shown.</summary>
    public float pushTime = 1f;

    /// <summary>The particle effect played when shown; empty for none.</summary>
    public string particle = "";

    /// <summary>True: the particles follow the effect's object (a flight); false: a burst left where it was shown.</summary>
    public bool follows;

    /// <summary>A glow drawn over the spot, swelling to <see cref="flashGrowth"/> times its size as it fades.</summary>
    public SpriteRenderer? flash;

    /// <summary>The flash's colour when it appears.</summary>
    public Color flashColor = Color.white;

    public float flashGrowth = 1f;

    /// <summary>Seconds the flash takes to fade.</summary>
    public float flashSeconds = 0.2f;

    private EffectHandle playing;
    private float shownFor;
    private bool started;
    private bool faded;

    // on its owner's lists of effects to time and to start or fade; an effect shown again before the owner noticed it
    // went away keeps its places
    internal bool IsTimed;
    internal bool IsFlashing;

    public override void OnEnable()
    {
        shownFor = 0f;
        started = false;
        faded = false;
        if (flash is not null)
        {
            Fade(0f);
        }
        Runtime.Current.Instances.Get<BulletFX_Manager>()?.Showing(this);
    }

    public override void OnDisable() => playing.Stop();

    /// <summary>Counts the time shown and goes back to the pool when it is up; false once the effect is no longer showing.</summary>
    internal bool CountShown(float deltaTime)
    {
        if (!isActiveAndEnabled)
        {
            return false;
        }
        shownFor += deltaTime;
        if (shownFor < pushTime)
        {
            return true;
        }
        PushObject();
        return false;
    }

    /// <summary>Starts the particles on the first late step and fades the flash; false once there is nothing left to do.</summary>
    internal bool Flash()
    {
        if (!isActiveAndEnabled)
        {
            return false;
        }
        // particles start once the spawner has placed the effect, which happens after the pop that enabled it
        if (!started)
        {
            started = true;
            if (particle.Length > 0)
            {
                playing = follows ? Effects.Attach(particle, gameObject) : Effects.Play(particle, transform.position);
            }
        }
        // once faded out the flash stays as it is until the effect is shown again
        if (flash is null || faded)
        {
            return false;
        }
        float progress = shownFor / flashSeconds;
        Fade(progress);
        faded = progress >= 1f;
        return !faded;
    }

    private void Fade(float progress)
    {
        var glow = flash!;
        float t = Math.Clamp(progress, 0f, 1f);
        glow.color = flashColor with { a = flashColor.a * (1f - t) };
        glow.transform.localScale = new Vector3(1f + (flashGrowth - 1f) * t);
    }
}
