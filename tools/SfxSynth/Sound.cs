namespace SfxSynth;

/// <summary>A recipe: the file it becomes and its layers. Everything left out keeps the defaults here.</summary>
public sealed record Sound
{
    /// <summary>The file's base name, which is the name the game plays it by.</summary>
    public required string Name { get; init; }

    public SoundKind Kind { get; init; } = SoundKind.Effect;

    public required Voice[] Voices { get; init; }

    /// <summary>The reverb under the sound; none keeps it dry.</summary>
    public Room? Room { get; init; }

    /// <summary>Seed of the noise layers, so the same recipe always writes the same file.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Peak level in dBFS the sound is normalised to.</summary>
    public double PeakDb => Kind == SoundKind.Control ? -9 : -3;

    /// <summary>Voices that play <paramref name="notes"/> one after another, <paramref name="step"/> seconds apart.</summary>
    public static Voice[] Line(Voice voice, double step, params string[] notes) =>
        [.. notes.Select((note, i) => voice with { Frequency = Pitch.Of(note), Start = voice.Start + (i * step) })];
}
