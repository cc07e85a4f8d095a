namespace SfxSynth;

/// <summary>
/// One layer of a sound: an oscillator with its envelope, pitch movement and filters. Recipes start from a named
/// voice and change only what differs with <c>with</c>.
/// </summary>
public sealed record Voice
{
    /// <summary>A plain square-wave blip, the retro generators' starting point.</summary>
    public static readonly Voice Tone = new();

    /// <summary>White noise through an open filter, for swishes, breaths and crunches.</summary>
    public static readonly Voice Hiss = new() { Wave = Wave.Noise, Frequency = 44100 };

    /// <summary>A low sine that drops in pitch: the thump under a hit.</summary>
    public static readonly Voice Thump = new() { Wave = Wave.Sine, Frequency = 150, SlideTo = 50, Envelope = new() { Decay = 0.2 } };

    public Wave Wave { get; init; } = Wave.Square;

    /// <summary>Seconds after the sound starts at which this layer comes in.</summary>
    public double Start { get; init; }

    /// <summary>Hz at the start; for noise, how often a new random step is taken.</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>Hz reached at the end of the slide; 0 keeps the pitch.</summary>
    public double SlideTo { get; init; }

    /// <summary>Seconds the slide takes; 0 slides over the whole envelope.</summary>
    public double SlideSeconds { get; init; }

    /// <summary>Share of each square cycle spent high, 0 to 1: narrow pulses sound thinner and brighter.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Semitones the pitch swings either way.</summary>
    public double Vibrato { get; init; }

    /// <summary>Hz of the vibrato's swing.</summary>
    public double VibratoRate { get; init; } = 6;

    /// <summary>Share of the level the tremolo takes away at its lowest, 0 to 1.</summary>
    public double Tremolo { get; init; }

    /// <summary>Hz of the tremolo.</summary>
    public double TremoloRate { get; init; } = 12;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Hz of the low-pass cutoff at the start; 0 leaves the highs alone.</summary>
    public double LowPass { get; init; }

    /// <summary>Hz the low-pass cutoff sweeps to over the envelope; 0 holds it.</summary>
    public double LowPassTo { get; init; }

    /// <summary>Hz of the high-pass cutoff at the start; 0 leaves the lows alone.</summary>
    public double HighPass { get; init; }

    /// <summary>Hz the high-pass cutoff sweeps to over the envelope; 0 holds it.</summary>
    public double HighPassTo { get; init; }

    /// <summary>Filter Q: 0.7 is flat, higher rings at the cutoff.</summary>
    public double Resonance { get; init; } = 0.707;

    /// <summary>Level of this layer against the others before the sound is normalised.</summary>
    public double Gain { get; init; } = 1;

    public double End => Start + Envelope.Length;
}
