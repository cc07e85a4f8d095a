namespace Stonewatch.Platform.Audio;

/// <summary>No output device: accepts every call and plays nothing. The default until a host installs its own.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    private SilentAudioBackend()
    {
    }

    public bool HasDevice => false;

    public bool IsMusicPlaying => false;

    public void PlayMusic(string clip, bool loop, float volume)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void PlayOneShot(string clip, float volume, float pitch, int voice)
    {
    }

    public float ClipLength(string clip) => 0f;
}
