namespace SfxSynth;

/// <summary>The oscillator shapes a voice can sound with.</summary>
public enum Wave
{
    Square,
    Saw,
    Sine,
    Triangle,
    /// <summary>Random steps held for one cycle of the voice's frequency: high rates hiss, low ones rumble.</summary>
    Noise,
}
