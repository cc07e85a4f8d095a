namespace Stonewatch.Platform.Audio;

/// <summary>
/// A headless backend that keeps every call in order, so tests can assert what a player would have heard.
/// Music "plays" from PlayMusic until StopMusic, or until <see cref="EndMusic"/> stands in for a clip running out.
/// Every clip lasts <see cref="DefaultClipLength"/> unless a test gives it a length of its own.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = new();
    private readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
    // the clip last started on each effect voice: what a voice holds until another clip takes it
    private readonly List<string?> voices = new();

    public bool HasDevice => true;

    public bool IsMusicPlaying { get; private set; }

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>The clip of the last PlayMusic while it plays, else null.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>Seconds a clip without a length of its own lasts.</summary>
    public float DefaultClipLength { get; set; } = 1f;

    /// <summary>The effect voices used so far: one more than the highest voice a one-shot was played on.</summary>
    public int VoicesUsed => voices.Count;

    public void SetClipLength(string clip, float seconds) => lengths[clip] = seconds;

    public float ClipLength(string clip) => lengths.TryGetValue(clip, out float seconds) ? seconds : DefaultClipLength;

    public void PlayMusic(string clip, bool loop, float volume)
    {
        calls.Add(new AudioCall(AudioCallKind.PlayMusic, clip, volume, loop));
        CurrentMusic = clip;
        IsMusicPlaying = true;
    }

    public void StopMusic()
    {
        calls.Add(new AudioCall(AudioCallKind.StopMusic, null, 0f, false));
        CurrentMusic = null;
        IsMusicPlaying = false;
    }

    public void SetMusicVolume(float volume) => calls.Add(new AudioCall(AudioCallKind.SetMusicVolume, CurrentMusic, volume, false));

    public void PlayOneShot(string clip, float volume, float pitch, int voice)
    {
        calls.Add(new AudioCall(AudioCallKind.PlayOneShot, clip, volume, false, pitch, voice));
        while (voices.Count <= voice)
        {
            voices.Add(null);
        }
        voices[voice] = clip;
    }

    /// <summary>How many effect voices hold the clip now (a voice keeps its clip until another takes the voice).</summary>
    public int VoicesHolding(string clip)
    {
        int count = 0;
        foreach (string? held in voices)
        {
            if (held == clip)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The clips played as one-shots, in order.</summary>
    public IReadOnlyList<string> OneShots()
    {
        var names = new List<string>();
        foreach (var call in calls)
        {
            if (call.Kind == AudioCallKind.PlayOneShot)
            {
                names.Add(call.Clip!);
            }
        }
        return names;
    }

    /// <summary>The music ran to its end without looping.</summary>
    public void EndMusic()
    {
        CurrentMusic = null;
        IsMusicPlaying = false;
    }
}
