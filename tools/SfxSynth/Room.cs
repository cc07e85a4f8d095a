namespace SfxSynth;

/// <summary>A short reverb tail mixed under a sound.</summary>
public sealed record Room
{
    /// <summary>A small stone room: a brief tail that gives hits some body.</summary>
    public static readonly Room Small = new();

    /// <summary>A hall, for chimes, fanfares and roars that should ring on.</summary>
    public static readonly Room Hall = new() { Seconds = 1.1, Mix = 0.3 };

    /// <summary>Time for the tail to fall by 60 dB.</summary>
    public double Seconds { get; init; } = 0.4;

    /// <summary>Share of the tail in the output, 0 to 1.</summary>
    public double Mix { get; init; } = 0.2;

    /// <summary>Hz above which the tail loses its brightness on each pass, as real walls absorb the highs.</summary>
    public double Damping { get; init; } = 4500;
}
