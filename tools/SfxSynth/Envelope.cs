namespace SfxSynth;

/// <summary>The loudness of a voice over its life, all times in seconds and levels from 0 to 1.</summary>
public sealed record Envelope
{
    /// <summary>A plucked or struck sound: sharp start, a decay to nothing.</summary>
    public static readonly Envelope Pluck = new();

    /// <summary>A sound that swells in and out again, for swishes and pads.</summary>
    public static readonly Envelope Swell = new() { Attack = 0.08, Decay = 0.05, Sustain = 0.8, Hold = 0.05, Release = 0.15 };

    /// <summary>A held note: quick start, full level while held, a short release.</summary>
    public static readonly Envelope Held = new() { Attack = 0.01, Decay = 0.04, Sustain = 0.75, Hold = 0.2, Release = 0.12 };

    public double Attack { get; init; } = 0.002;
    public double Decay { get; init; } = 0.15;
    public double Sustain { get; init; }
    public double Hold { get; init; }
    public double Release { get; init; }

    public double Length => Attack + Decay + Hold + Release;

    /// <summary>The level <paramref name="seconds"/> after the voice starts; 0 outside its life.</summary>
    public double Level(double seconds)
    {
        if (seconds < 0)
        {
            return 0;
        }
        if (seconds < Attack)
        {
            return seconds / Attack;
        }
        seconds -= Attack;
        if (seconds < Decay)
        {
            // squared falls sound struck rather than faded, as a struck string or skin does
            double left = 1 - (seconds / Decay);
            return Sustain + ((1 - Sustain) * left * left);
        }
        seconds -= Decay;
        if (seconds < Hold)
        {
            return Sustain;
        }
        seconds -= Hold;
        if (seconds < Release)
        {
            double left = 1 - (seconds / Release);
            return Sustain * left * left;
        }
        return 0;
    }
}
