namespace Stonewatch.Platform.Audio;

/// <summary>
/// A headless backend that keeps every call in order, so tests can assert what a player would have heard.
/// Music "plays" from PlayMusic until StopMusic, or until <see cref="EndMusic"/> stands in for a clip running out.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = new();

    public bool HasDevice => true;

    public bool IsMusicPlaying { get; private set; }

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>The clip of the last PlayMusic while it plays, else null.</summary>
    public string? CurrentMusic { get; private set; }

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

    public void PlayOneShot(string clip, float volume) => calls.Add(new AudioCall(AudioCallKind.PlayOneShot, clip, volume, false));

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
