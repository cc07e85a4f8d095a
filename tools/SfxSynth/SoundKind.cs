namespace SfxSynth;

/// <summary>What a sound is for, which sets how loud it is normalised and how long it may run.</summary>
public enum SoundKind
{
    /// <summary>Buttons, windows and ticks heard many times in a row: short and soft, so they never shout over the battle.</summary>
    Control,
    /// <summary>Attacks, hits and rewards.</summary>
    Effect,
    /// <summary>The short tunes that close a battle.</summary>
    Sting,
}
