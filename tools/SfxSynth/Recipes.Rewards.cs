/*
 * Tuned recipes for rewards, upgrades and the end of a battle. Sound.Line spreads one voice over
 * named notes, in turn or, with a step of 0, as a chord, and Overtones copies such a line at
 * another pitch ratio to add a metallic ring. Shared voices and envelopes sit in properties beside
 * the recipes that use them. A recipe that sets no Kind is an Effect, which peaks at -3 dBFS just
 * as a Sting does.
 */
namespace SfxSynth;

public static partial class Recipes
{
    /// <summary>
    /// The first note's decay, hold and release add up to 0.07 s, exactly the start of the second,
    /// so a change to one needs a matching change to the other.
    /// </summary>
    private static Sound Coin => new()
    {
        Name = "sfx_coin",
        Voices =
        [
            Voice.Tone with { Frequency = Pitch.Of("B5"), LowPass = 7000, Envelope = new() { Decay = 0.01, Sustain = 0.8, Hold = 0.055, Release = 0.005 } },
            Voice.Tone with { Start = 0.07, Frequency = Pitch.Of("E6"), LowPass = 7000, Envelope = new() { Decay = 0.35 } },
        ],
    };

    /// <summary>
    /// Kept as an array so that Gem can use the line twice, once as it is and once through
    /// Overtones.
    /// </summary>
    private static Voice[] Sparkle => Sound.Line(Voice.Tone with { Wave = Wave.Sine, Gain = 0.6, Envelope = new() { Decay = 0.25 } }, 0.045, "E7", "B6", "G#7", "E7", "B7");

    /// <summary>
    /// The overtones keep each note's start but multiply its gain, 0.6 * 0.3 = 0.18, and replace
    /// its envelope with a 0.08 s decay, so they colour only the strike.
    /// </summary>
    private static Sound Gem => new()
    {
        Name = "sfx_gem",
        Room = Room.Hall with { Seconds = 0.7 },
        Voices =
        [
            .. Sparkle,
            .. Overtones(Sparkle, 2.76, 0.3, 0.08),
            Voice.Tone with { Wave = Wave.Triangle, Frequency = Pitch.Of("E6"), Gain = 0.3, Envelope = new() { Decay = 0.4 } },
        ],
    };

    /// <summary>
    /// Notes start at 0, 0.08, 0.16 and 0.24 s, and each rings for much longer than the step, so
    /// the arpeggio piles up into a chord.
    /// </summary>
    private static Voice[] Chime => Sound.Line(Voice.Tone with { Wave = Wave.Sine, Envelope = new() { Decay = 0.8 } }, 0.08, "C6", "E6", "G6", "C7");

    private static Sound AdReward => new()
    {
        Name = "SFX_ADReward",
        Room = Room.Hall,
        Voices = [.. Chime, .. Overtones(Chime, 2.76, 0.25, 0.3)],
    };

    // a brass-like saw, its highs taken off so the fanfare sounds bright without buzzing
    private static Voice Brass => Voice.Tone with { Wave = Wave.Saw, LowPass = 2600, Envelope = new() { Attack = 0.015, Decay = 0.05, Sustain = 0.7, Hold = 0.06, Release = 0.05 } };

    /// <summary>
    /// Brass's envelope with a longer hold and release, for the closing chord of Win.
    /// </summary>
    private static Envelope Final => new() { Attack = 0.015, Decay = 0.05, Sustain = 0.7, Hold = 0.8, Release = 0.35 };

    /// <summary>
    /// Three notes at 0, 0.12 and 0.24 s lead to a longer G5 at 0.36 s, then a chord at 0.72 s. The
    /// step of 0 starts all four chord notes together, and their gain of 0.45 offsets how loud they
    /// add up. The thump's Start must move with the chord.
    /// </summary>
    private static Sound Win => new()
    {
        Name = "SFX_Win",
        Kind = SoundKind.Sting,
        Room = Room.Hall with { Seconds = 0.9, Mix = 0.22 },
        Voices =
        [
            .. Sound.Line(Brass, 0.12, "G4", "C5", "E5"),
            Brass with { Start = 0.36, Frequency = Pitch.Of("G5"), Envelope = Brass.Envelope with { Hold = 0.22 } },
            .. Sound.Line(Brass with { Start = 0.72, Gain = 0.45, Vibrato = 0.1, VibratoRate = 5.5, Envelope = Final }, 0, "C5", "E5", "G5", "C6"),
            Voice.Thump with { Start = 0.72, Frequency = 98, SlideTo = 80, Gain = 0.8, Envelope = new() { Decay = 0.5 } },
        ],
    };

    /// <summary>
    /// Attack, decay, hold and release total 0.38 s against the 0.3 s step in Lose, so neighbouring
    /// notes overlap slightly.
    /// </summary>
    private static Voice Lament => Voice.Tone with { LowPass = 1800, Envelope = new() { Attack = 0.02, Decay = 0.08, Sustain = 0.6, Hold = 0.18, Release = 0.1 } };

    /// <summary>
    /// Shared by the last melody note and the chord beneath it, so that they swell and fade
    /// together.
    /// </summary>
    private static Envelope Last => new() { Attack = 0.02, Decay = 0.08, Sustain = 0.6, Hold = 0.55, Release = 0.5 };

    /// <summary>
    /// The melody starts at 0, 0.3 and 0.6 s, which puts its fourth note at 0.9 s; the triangle
    /// chord repeats that Start and must follow it if the step changes.
    /// </summary>
    private static Sound Lose => new()
    {
        Name = "SFX_Lose",
        Kind = SoundKind.Sting,
        Room = Room.Hall with { Seconds = 0.7 },
        Voices =
        [
            .. Sound.Line(Lament, 0.3, "A4", "G4", "F4"),
            Lament with { Start = 0.9, Frequency = Pitch.Of("D4"), Vibrato = 0.2, VibratoRate = 5, Envelope = Last },
            // D minor under the last note, so the line falls home rather than stopping
            .. Sound.Line(Voice.Tone with { Wave = Wave.Triangle, Start = 0.9, Gain = 0.3, Envelope = Last }, 0, "D3", "F3"),
        ],
    };

    /// <summary>
    /// A line of one note, because Overtones takes an array of voices.
    /// </summary>
    private static Voice[] Gong => Sound.Line(Voice.Tone with { Wave = Wave.Sine, Vibrato = 0.05, VibratoRate = 3, Envelope = new() { Attack = 0.005, Decay = 1.5 } }, 0, "D3");

    /// <summary>
    /// The ratios are not whole numbers, so the partials do not fuse into one clear pitch and sound
    /// like struck metal. Gain and decay shrink as the ratio grows, leaving the low D3 to ring
    /// longest.
    /// </summary>
    private static Sound BattleEnd => new()
    {
        Name = "SFX_BattleEnd",
        Kind = SoundKind.Sting,
        Room = Room.Hall with { Seconds = 0.8 },
        Voices =
        [
            .. Gong,
            .. Overtones(Gong, 1.47, 0.6, 1.1),
            .. Overtones(Gong, 2.09, 0.45, 0.8),
            .. Overtones(Gong, 2.56, 0.3, 0.6),
            .. Overtones(Gong, 3.93, 0.2, 0.4),
            Voice.Hiss with { LowPass = 3000, LowPassTo = 600, Gain = 0.4, Envelope = new() { Decay = 0.25 } },
            Voice.Thump with { Frequency = 90, SlideTo = 60, Envelope = new() { Decay = 0.4 } },
        ],
    };

    /// <summary>
    /// The sixth note starts at 5 * 0.06 = 0.3 s, so the final C7 at 0.36 s lands on the next step.
    /// </summary>
    private static Sound LevelUp => new()
    {
        Name = "sfx_level_up",
        Room = Room.Small with { Seconds = 0.6 },
        Voices =
        [
            .. Sound.Line(Voice.Tone with { LowPass = 6000, Gain = 0.7, Envelope = new() { Decay = 0.14 } }, 0.06, "C5", "E5", "G5", "C6", "E6", "G6"),
            Voice.Tone with { Start = 0.36, Frequency = Pitch.Of("C7"), LowPass = 7000, Vibrato = 0.15, VibratoRate = 7, Gain = 0.6, Envelope = new() { Decay = 0.5 } },
        ],
    };

    /// <summary>
    /// The rising sweep leads into three layers that all start at 0.2 s and need to stay aligned to
    /// sound as one bell; the 2.76 ratio is the overtone also used in Gem.
    /// </summary>
    private static Sound Upgrade => new()
    {
        Name = "sfx_upgrade",
        Room = Room.Small,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 300, SlideTo = 1200, Gain = 0.5, Envelope = new() { Attack = 0.05, Decay = 0.2 } },
            Voice.Tone with { Wave = Wave.Sine, Start = 0.2, Frequency = Pitch.Of("G6"), Envelope = new() { Decay = 0.45 } },
            Voice.Tone with { Wave = Wave.Sine, Start = 0.2, Frequency = Pitch.Of("G6") * 2.76, Gain = 0.2, Envelope = new() { Decay = 0.15 } },
            Voice.Tone with { Duty = 0.25, Start = 0.2, Frequency = Pitch.Of("D6"), LowPass = 4000, Gain = 0.3, Envelope = new() { Decay = 0.2 } },
        ],
    };

    private static Envelope Shimmer => new() { Attack = 0.5, Decay = 0.2, Sustain = 0.6, Hold = 0.2, Release = 0.5 };

    /// <summary>
    /// Line sets each note's Frequency, so the slide target has to be worked out afterwards, per
    /// voice: C5 ends at C7. The slide stops at 0.9 s, just as the last of the six high notes
    /// enters at 0.6 + 5 * 0.06 s.
    /// </summary>
    private static Sound RareSummon => new()
    {
        Name = "sfx_rare_summon",
        Room = Room.Hall with { Seconds = 0.9 },
        Voices =
        [
            // a major chord climbing two octaves, its tremolo the shimmer
            .. Sound.Line(Voice.Tone with { Wave = Wave.Triangle, Vibrato = 0.25, VibratoRate = 7, Tremolo = 0.5, TremoloRate = 16, Gain = 0.4, Envelope = Shimmer }, 0, "C5", "E5", "G5")
                .Select(v => v with { SlideTo = v.Frequency * 4, SlideSeconds = 0.9 }),
            Voice.Hiss with { HighPass = 4000, HighPassTo = 9000, Gain = 0.07, Envelope = Shimmer },
            .. Sound.Line(Voice.Tone with { Wave = Wave.Sine, Start = 0.6, Gain = 0.3, Envelope = new() { Decay = 0.3 } }, 0.06, "C7", "E7", "G7", "C8", "G7", "E7"),
        ],
    };
}
