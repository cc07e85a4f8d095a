using Raylib_cs;

namespace Stonewatch.Desktop.Audio;

/// <summary>One loaded effect and a few aliases of it sharing its samples, played in turn so repeats overlap.</summary>
internal sealed class EffectVoices
{
    private readonly Sound source;
    private readonly Sound[] voices;
    private int next;

    public EffectVoices(Sound source, int count)
    {
        this.source = source;
        voices = new Sound[count];
        voices[0] = source;
        for (int i = 1; i < count; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }
        Length = source.Stream.SampleRate == 0 ? 0f : source.FrameCount / (float)source.Stream.SampleRate;
    }

    /// <summary>Seconds the effect plays at its recorded pitch.</summary>
    public float Length { get; }

    /// <summary>Starts the effect on a free alias (else the one started longest ago) and returns that alias.</summary>
    public int Play(float volume, float pitch)
    {
        int pick = next;
        for (int i = 0; i < voices.Length; i++)
        {
            int candidate = (next + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                pick = candidate;
                break;
            }
        }
        next = (pick + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[pick], volume);
        Raylib.SetSoundPitch(voices[pick], pitch);
        Raylib.PlaySound(voices[pick]);
        return pick;
    }

    public void Stop(int alias) => Raylib.StopSound(voices[alias]);

    public void Unload()
    {
        for (int i = 1; i < voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }
        Raylib.UnloadSound(source);
    }
}
