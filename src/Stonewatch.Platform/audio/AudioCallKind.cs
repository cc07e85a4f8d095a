namespace Stonewatch.Platform.Audio;

/// <summary>Which <see cref="IAudioBackend"/> call a <see cref="AudioCall"/> records.</summary>
public enum AudioCallKind
{
    PlayMusic,
    StopMusic,
    SetMusicVolume,
    PlayOneShot,
}
