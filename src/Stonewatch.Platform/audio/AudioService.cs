namespace Stonewatch.Platform.Audio;

/// <summary>
/// The game's sound: one <see cref="Music"/> player and one-shot effects, sent to the host's
/// <see cref="IAudioBackend"/>. Headless runs stay silent unless a test installs a <see cref="RecordingAudioBackend"/>.
/// Effects share a few voices, so a crowded moment stays clear: the same clip asked for again in one frame is the
/// one voice already started, at most <see cref="MaxVoicesPerClip"/> voices play one clip and at most
/// <see cref="MaxVoices"/> play at once; a new sound takes the voice that started longest ago.
/// </summary>
public sealed class AudioService
{
    /// <summary>Effect voices that may sound at once.</summary>
    public const int MaxVoices = 12;

    /// <summary>Voices one clip may hold at once.</summary>
    public const int MaxVoicesPerClip = 3;

    /// <summary>How far each one-shot's pitch strays from the recording, either way (0.05 is 5 per cent).</summary>
    public const float PitchSpread = 0.05f;

    // never the game's own source: how often a sound plays must not change what the next battle draws
    private const int pitch_seed = 0x50_0D;

    private readonly TimeState clock;
    private readonly Voice[] voices = new Voice[MaxVoices];
    private IAudioBackend backend = SilentAudioBackend.Instance;

    internal AudioService(GameLog log, TimeState clock)
    {
        Log = log;
        this.clock = clock;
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
            Array.Clear(voices);
            backend = value;
        }
    }

    /// <summary>False when sound goes nowhere (no device, or headless).</summary>
    public bool HasDevice => backend.HasDevice;

    public MusicSource Music { get; }

    /// <summary>False drops every one-shot sound (the player's sound-effects switch); music plays on.</summary>
    public bool EffectsOn { get; set; } = true;

    /// <summary>Chance for sound alone (pitch, which track plays next), apart from <see cref="GameRandom"/>.</summary>
    public RandomSource Random { get; } = new(pitch_seed);

    internal GameLog Log { get; }

    /// <summary>Plays a clip once at <paramref name="volume"/> (0 to 1) over the music and other sounds, on a voice of its own.</summary>
    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!EffectsOn || string.IsNullOrEmpty(clip))
        {
            return;
        }
        int frame = clock.frameCount;
        double now = clock.unscaledTime;
        int free = -1, oldest = -1, oldestOfClip = -1, ofClip = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var voice = ref voices[i];
            if (voice.Clip is null || voice.EndsAt <= now && voice.Frame != frame)
            {
                free = free < 0 ? i : free;
                continue;
            }
            if (voice.Clip == clip)
            {
                if (voice.Frame == frame)
                {
                    return;   // a volley lands as one sound
                }
                ofClip++;
                oldestOfClip = oldestOfClip < 0 || voice.StartedAt < voices[oldestOfClip].StartedAt ? i : oldestOfClip;
            }
            oldest = oldest < 0 || voice.StartedAt < voices[oldest].StartedAt ? i : oldest;
        }
        int pick = ofClip >= MaxVoicesPerClip ? oldestOfClip : free >= 0 ? free : oldest;
        float pitch = 1f + Random.Range(-PitchSpread, PitchSpread);
        backend.PlayOneShot(clip, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f), pitch, pick);
        voices[pick] = new Voice(clip, frame, now, now + backend.ClipLength(clip) / pitch);
    }

    internal void Shutdown() => Music.Stop();

    private readonly record struct Voice(string? Clip, int Frame, double StartedAt, double EndsAt);
}
