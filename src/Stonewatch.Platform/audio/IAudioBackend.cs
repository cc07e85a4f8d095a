namespace Stonewatch.Platform.Audio;

/// <summary>
/// The sound output a host plugs into <see cref="AudioService"/>. Clips are named as the game names them
/// ("bgm_lobby_1", "SFX_Win"); the backend finds and loads the file behind a name once and keeps it. Volumes are
/// 0 to 1, already clamped. There is one music stream: starting music replaces whatever was playing. A backend
/// without an output device (or that cannot find a clip) stays silent rather than failing; calls come on the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no output device and every call is silent.</summary>
    bool HasDevice { get; }

    /// <summary>True while the music stream plays; a clip that does not loop turns it false when it ends.</summary>
    bool IsMusicPlaying { get; }

    /// <summary>Starts the named clip as music from its beginning, replacing the current music.</summary>
    void PlayMusic(string clip, bool loop, float volume);

    void StopMusic();

    /// <summary>Changes the playing music's volume; called every frame during a fade, so it must not allocate.</summary>
    void SetMusicVolume(float volume);

    /// <summary>
    /// Plays the named clip once over whatever is playing, at <paramref name="pitch"/> (1 is as recorded), on effect
    /// voice <paramref name="voice"/> (0 and up, chosen by <see cref="AudioService"/>): whatever still sounds on that
    /// voice stops first. Different voices mix.
    /// </summary>
    void PlayOneShot(string clip, float volume, float pitch, int voice);

    /// <summary>How long the named clip plays, in seconds; 0 when the clip is missing or its length is unknown.</summary>
    float ClipLength(string clip);
}
