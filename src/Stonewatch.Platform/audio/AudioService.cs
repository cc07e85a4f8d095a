namespace Stonewatch.Platform.Audio;

/// <summary>
/// The game's sound: one <see cref="Music"/> player and one-shot effects, sent to the host's
/// <see cref="IAudioBackend"/>. Headless runs stay silent unless a test installs a <see cref="RecordingAudioBackend"/>.
/// </summary>
public sealed class AudioService
{
    private IAudioBackend backend = SilentAudioBackend.Instance;

    internal AudioService(GameLog log)
    {
        Log = log;
        Music = new MusicSource(this);
    }

    /// <summary>Where sound goes; replacing it stops the music on the old one.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend))
            {
                return;
            }
            Music.Stop();
            backend = value;
        }
    }

    /// <summary>False when sound goes nowhere (no device, or headless).</summary>
    public bool HasDevice => backend.HasDevice;

    public MusicSource Music { get; }

    /// <summary>False drops every one-shot sound (the player's sound-effects switch); music plays on.</summary>
    public bool EffectsOn { get; set; } = true;

    internal GameLog Log { get; }

    /// <summary>Plays a clip once at <paramref name="volume"/> (0 to 1) over the music and other sounds.</summary>
    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!EffectsOn || string.IsNullOrEmpty(clip))
        {
            return;
        }
        backend.PlayOneShot(clip, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f));
    }

    internal void Shutdown() => Music.Stop();
}
