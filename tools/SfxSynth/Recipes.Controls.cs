/*
 * Short, dry recipes for buttons, windows, ticks and cards. Each property builds a new Sound when
 * read; the All list reads them once and keeps the results, ready for Synthesizer.Render. Gains
 * only balance the layers within a recipe, because rendering scales the finished mix to the -9
 * dBFS peak that the Control kind sets.
 */
namespace SfxSynth;

public static partial class Recipes
{
    /// <summary>
    /// With no SlideSeconds set, the fall from 620 to 420 Hz takes the tone's whole envelope, while
    /// the noise fades far sooner and marks only the first contact.
    /// </summary>
    private static Sound UiPress => new()
    {
        Name = "ui_press",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 620, SlideTo = 420, Envelope = new() { Decay = 0.06 } },
            Voice.Hiss with { LowPass = 3500, HighPass = 800, Gain = 0.25, Envelope = new() { Decay = 0.012 } },
        ],
    };

    /// <summary>
    /// The narrow square sits at 750 Hz, an octave below the sine's start, and the staggered decays
    /// leave the sine to finish alone.
    /// </summary>
    private static Sound UiClick => new()
    {
        Name = "ui_click",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Sine, Frequency = 1500, SlideTo = 1100, Envelope = new() { Decay = 0.055 } },
            Voice.Tone with { Duty = 0.25, Frequency = 750, LowPass = 2500, Gain = 0.3, Envelope = new() { Decay = 0.025 } },
            Voice.Hiss with { HighPass = 2500, LowPass = 8000, Gain = 0.3, Envelope = new() { Decay = 0.006 } },
        ],
    };

    /// <summary>
    /// The second tone enters at 760 Hz, the pitch the first is climbing to, and rises a further
    /// fifth while the noise brightens.
    /// </summary>
    private static Sound UiOpen => new()
    {
        Name = "ui_open",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 380, SlideTo = 760, Envelope = new() { Attack = 0.01, Decay = 0.16 } },
            Voice.Tone with { Wave = Wave.Sine, Start = 0.05, Frequency = 760, SlideTo = 1140, Gain = 0.5, Envelope = new() { Attack = 0.005, Decay = 0.12 } },
            Voice.Hiss with { LowPass = 1200, LowPassTo = 5000, HighPass = 600, Gain = 0.2, Envelope = new() { Attack = 0.04, Decay = 0.1 } },
        ],
    };

    /// <summary>
    /// Mirrors UiOpen: both tones fall to 380 Hz, where UiOpen's first tone begins, and the noise
    /// darkens.
    /// </summary>
    private static Sound UiClose => new()
    {
        Name = "ui_close",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 760, SlideTo = 380, Envelope = new() { Attack = 0.01, Decay = 0.15 } },
            Voice.Tone with { Wave = Wave.Sine, Start = 0.04, Frequency = 570, SlideTo = 380, Gain = 0.5, Envelope = new() { Attack = 0.005, Decay = 0.1 } },
            Voice.Hiss with { LowPass = 5000, LowPassTo = 1200, HighPass = 600, Gain = 0.2, Envelope = new() { Attack = 0.02, Decay = 0.1 } },
        ],
    };

    private static Sound Count => new()
    {
        Name = "sfx_count",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Tone with { Duty = 0.25, Frequency = 1760, LowPass = 5000, Envelope = new() { Decay = 0.06 } },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 3520, Gain = 0.3, Envelope = new() { Decay = 0.03 } },
        ],
    };

    /// <summary>
    /// Render seeds each layer's noise by its index in Voices, so the two layers differ, and
    /// reordering them changes the result.
    /// </summary>
    private static Sound CardTurn => new()
    {
        Name = "sfx_card_turn",
        Kind = SoundKind.Control,
        Voices =
        [
            Voice.Hiss with { LowPass = 1200, LowPassTo = 3500, HighPass = 500, Envelope = new() { Attack = 0.04, Decay = 0.12 } },
            Voice.Hiss with { Start = 0.12, HighPass = 1500, LowPass = 6000, Gain = 0.4, Envelope = new() { Decay = 0.02 } },
        ],
    };
}
