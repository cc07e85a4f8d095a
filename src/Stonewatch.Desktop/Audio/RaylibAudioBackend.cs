using Raylib_cs;
using Stonewatch.Platform.Audio;

namespace Stonewatch.Desktop.Audio;

/// <summary>
/// Plays the game's clips through raylib. Clips are found by file name (without extension) anywhere under the
/// assets folder and loaded on first use. Without an output device every call is silent and the game runs on.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private static readonly string[] extensions = [".ogg", ".wav", ".mp3", ".flac"];

    /// <summary>Copies of one effect that may sound at once: one more than the service lets a clip hold, so a voice
    /// it drops can still be fading out while its clip starts again.</summary>
    private const int voices_per_effect = AudioService.MaxVoicesPerClip + 1;

    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    // clips that are missing or failed to decode: reported once, then skipped without touching the disk
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Action<string> warn;
    // what sounds on each of the service's effect voices, so a voice it gives to a new sound is stopped first
    private readonly (EffectVoices? Effect, int Alias)[] playing = new (EffectVoices?, int)[AudioService.MaxVoices];
    private Music current;
    private bool hasCurrent;

    public RaylibAudioBackend(string assetsFolder, Action<string> warn)
    {
        this.warn = warn;
        if (SoundOutput.MayExist())
        {
            Raylib.InitAudioDevice();
            HasDevice = Raylib.IsAudioDeviceReady();
        }
        if (!HasDevice)
        {
            warn("No audio device could be opened; the game runs silent.");
            return;
        }
        if (Directory.Exists(assetsFolder))
        {
            foreach (string file in Directory.EnumerateFiles(assetsFolder, "*", SearchOption.AllDirectories))
            {
                if (Array.IndexOf(extensions, Path.GetExtension(file).ToLowerInvariant()) >= 0)
                {
                    files.TryAdd(Path.GetFileNameWithoutExtension(file), file);
                }
            }
        }
    }

    public bool HasDevice { get; }

    public bool IsMusicPlaying => hasCurrent && Raylib.IsMusicStreamPlaying(current);

    public void PlayMusic(string clip, bool loop, float volume)
    {
        StopMusic();
        if (!HasDevice || !TryGetMusic(clip, out var stream))
        {
            return;
        }
        stream.Looping = loop;
        current = stream;
        hasCurrent = true;
        Raylib.SetMusicVolume(current, volume);
        Raylib.PlayMusicStream(current);
    }

    public void StopMusic()
    {
        if (hasCurrent)
        {
            Raylib.StopMusicStream(current);
            hasCurrent = false;
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (hasCurrent)
        {
            Raylib.SetMusicVolume(current, volume);
        }
    }

    public void PlayOneShot(string clip, float volume, float pitch, int voice)
    {
        if (!HasDevice || (uint)voice >= (uint)playing.Length || !TryGetEffect(clip, out var voices))
        {
            return;
        }
        if (playing[voice].Effect is { } previous)
        {
            previous.Stop(playing[voice].Alias);
        }
        int alias = voices.Play(volume, pitch);
        // the alias may have been another voice's, which no longer holds it
        for (int i = 0; i < playing.Length; i++)
        {
            if (playing[i].Effect == voices && playing[i].Alias == alias)
            {
                playing[i] = default;
            }
        }
        playing[voice] = (voices, alias);
    }

    public float ClipLength(string clip)
    {
        if (effects.TryGetValue(clip, out var voices))
        {
            return voices.Length;
        }
        return music.TryGetValue(clip, out var stream) ? Raylib.GetMusicTimeLength(stream) : 0f;
    }

    /// <summary>Feeds the music stream; the host calls it once a frame.</summary>
    public void Update()
    {
        if (hasCurrent)
        {
            Raylib.UpdateMusicStream(current);
        }
    }

    public void Dispose()
    {
        if (!HasDevice)
        {
            return;
        }
        StopMusic();
        foreach (var stream in music.Values)
        {
            Raylib.UnloadMusicStream(stream);
        }
        Array.Clear(playing);
        foreach (var voices in effects.Values)
        {
            voices.Unload();
        }
        music.Clear();
        effects.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool TryGetMusic(string clip, out Music stream)
    {
        if (music.TryGetValue(clip, out stream))
        {
            return true;
        }
        if (!TryFind(clip, out string file))
        {
            return false;
        }
        stream = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(stream))
        {
            Report(clip, $"Music \"{clip}\" could not be decoded from {file}.");
            return false;
        }
        music[clip] = stream;
        return true;
    }

    private bool TryGetEffect(string clip, out EffectVoices voices)
    {
        if (effects.TryGetValue(clip, out voices!))
        {
            return true;
        }
        if (!TryFind(clip, out string file))
        {
            return false;
        }
        var sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound))
        {
            Report(clip, $"Sound \"{clip}\" could not be decoded from {file}.");
            return false;
        }
        voices = new EffectVoices(sound, voices_per_effect);
        effects[clip] = voices;
        return true;
    }

    private bool TryFind(string clip, out string file)
    {
        file = "";
        if (reportedMissing.Contains(clip))
        {
            return false;
        }
        if (files.TryGetValue(clip, out file!))
        {
            return true;
        }
        Report(clip, $"No sound file is named \"{clip}\".");
        return false;
    }

    private void Report(string clip, string message)
    {
        if (reportedMissing.Add(clip))
        {
            warn(message);
        }
    }
}
