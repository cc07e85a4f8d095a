namespace Stonewatch.Platform.Audio;

/// <summary>
/// The game's music player: a clip, whether it loops and its volume (0 to 1). Fades are tweens on
/// <see cref="volume"/>, which reaches the playing music at once and allocates nothing.
/// </summary>
public sealed class MusicSource
{
    private readonly AudioService service;
    private string? currentClip;
    private float currentVolume = 1f;
    private bool started;

    internal MusicSource(AudioService service) => this.service = service;

    /// <summary>The clip Play starts; changing it while music plays stops the music.</summary>
    public string? clip
    {
        get => currentClip;
        set
        {
            if (value == currentClip)
            {
                return;
            }
            if (isPlaying)
            {
                Stop();
            }
            currentClip = value;
        }
    }

    /// <summary>Whether the next Play loops; the playing music keeps the value it started with.</summary>
    public bool loop { get; set; } = true;

    public float volume
    {
        get => currentVolume;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == currentVolume)
            {
                return;
            }
            currentVolume = clamped;
            if (isPlaying)
            {
                service.Backend.SetMusicVolume(clamped);
            }
        }
    }

    /// <summary>How long <see cref="clip"/> plays, in seconds, as the backend knows it; 0 without a clip or a known length.</summary>
    public float length => string.IsNullOrEmpty(currentClip) ? 0f : service.Backend.ClipLength(currentClip);

    /// <summary>True from Play until Stop or until a clip that does not loop ends.</summary>
    public bool isPlaying => started && service.Backend.IsMusicPlaying;

    /// <summary>Starts <see cref="clip"/> from its beginning; without a clip it logs a warning and plays nothing.</summary>
    public void Play()
    {
        if (string.IsNullOrEmpty(currentClip))
        {
            service.Log.Warning("Music Play without a clip.");
            return;
        }
        service.Backend.PlayMusic(currentClip, loop, currentVolume);
        started = true;
    }

    public void Stop()
    {
        if (!started)
        {
            return;
        }
        started = false;
        service.Backend.StopMusic();
    }
}
