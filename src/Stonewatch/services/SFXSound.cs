using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>
/// An effect object's sound: it plays each time the object becomes active, while sound effects are on. Pooled
/// effects wait inactive, so each one taken from its pool sounds once as it shows.
/// </summary>
public sealed class SFXSound : Behaviour
{
    /// <summary>The clip the effect sounds with; null or empty for a silent effect.</summary>
    public string? audioSource;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Gives the effect its clip.</summary>
    public void InitSource(string? clip) => audioSource = clip;

    public override void OnEnable()
    {
        if (!string.IsNullOrEmpty(audioSource))
        {
            Sfx.Play(audioSource, volume);
        }
    }
}
