/*
 * Describes the combat sounds as data: layers of voices, each a preset changed by a with
 * expression, so a value not named keeps the preset's. Nothing is rendered here; Synthesizer turns
 * a Sound into samples, and the sound's name becomes its file name. The properties build a new
 * object at each read. A new Envelope without further values attacks in 0.002 s and decays to
 * silence, which suits hits; sounds that last set Sustain, Hold and Release as well.
 */
namespace SfxSynth;

public static partial class Recipes
{
    /// <summary>
    /// The slide takes 0.07 s of a voice lasting 0.002 + 0.12 = 0.122 s, so the fall in pitch is
    /// over while the tone can still be heard.
    /// </summary>
    private static Sound Bow => new()
    {
        Name = "sfx_bow",
        Voices =
        [
            // the string snapping back: a fast fall in pitch is the "thwip"
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 1100, SlideTo = 260, SlideSeconds = 0.07, Envelope = new() { Decay = 0.12 } },
            Voice.Hiss with { HighPass = 1500, HighPassTo = 4000, LowPass = 9000, Gain = 0.5, Envelope = new() { Attack = 0.01, Decay = 0.15 } },
            Voice.Thump with { Frequency = 180, SlideTo = 110, Gain = 0.5, Envelope = new() { Decay = 0.12 } },
        ],
    };

    /// <summary>
    /// The hiss lasts 0.102 s against the tone's 0.142 s, so the noise colours the start and the
    /// falling tone is left alone at the end.
    /// </summary>
    private static Sound Bolt => new()
    {
        Name = "sfx_bolt",
        Voices =
        [
            Voice.Tone with { Duty = 0.25, Frequency = 1600, SlideTo = 350, LowPass = 6000, Envelope = new() { Decay = 0.14 } },
            Voice.Hiss with { LowPass = 6000, LowPassTo = 1500, HighPass = 800, Gain = 0.5, Envelope = new() { Decay = 0.1 } },
        ],
    };

    /// <summary>
    /// Shared by both gliding voices of the spell so that they rise and fade together. Decay 0.05
    /// and Sustain 0.8 come from Swell, giving 0.05 + 0.05 + 0.12 + 0.2 = 0.42 s.
    /// </summary>
    private static Envelope SpellSwell => Envelope.Swell with { Attack = 0.05, Hold = 0.12, Release = 0.2 };

    /// <summary>
    /// The two glides run an octave apart, 330 to 880 against 660 to 1760, and their different
    /// vibrato rates keep them from wavering in step. The three notes are spread into the same list
    /// of voices and start from 0.12 s, when the swell is already past its attack and decay.
    /// </summary>
    private static Sound Spell => new()
    {
        Name = "sfx_spell",
        Room = Room.Small,
        Voices =
        [
            Voice.Tone with { Wave = Wave.Saw, Frequency = 330, SlideTo = 880, Vibrato = 0.4, VibratoRate = 9, LowPass = 1200, LowPassTo = 4500, Resonance = 2, Gain = 0.6, Envelope = SpellSwell },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 660, SlideTo = 1760, Vibrato = 0.3, VibratoRate = 11, Gain = 0.5, Envelope = SpellSwell },
            .. Sound.Line(Voice.Tone with { Wave = Wave.Sine, Start = 0.12, Gain = 0.25, Envelope = new() { Decay = 0.12 } }, 0.05, "E6", "B6", "E7"),
        ],
    };

    /// <summary>
    /// Lasts 0.02 + 0.05 + 0.12 + 0.15 = 0.34 s. At a tremolo rate of 22 a second that leaves room
    /// for about seven turns of the blade; a shorter envelope means fewer.
    /// </summary>
    private static Envelope Spin => new() { Attack = 0.02, Decay = 0.05, Sustain = 0.7, Hold = 0.12, Release = 0.15 };

    /// <summary>
    /// Both voices have the same tremolo rate and envelope, so noise and tone pulse as one object.
    /// Changing the rate of one alone would let them drift apart.
    /// </summary>
    private static Sound BladeThrow => new()
    {
        Name = "sfx_blade_throw",
        Voices =
        [
            // the tremolo is the blade turning over in flight
            Voice.Hiss with { LowPass = 2500, LowPassTo = 900, HighPass = 500, Resonance = 1.5, Tremolo = 0.8, TremoloRate = 22, Envelope = Spin },
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 900, SlideTo = 600, Tremolo = 0.9, TremoloRate = 22, Gain = 0.3, Envelope = Spin },
        ],
    };

    /// <summary>
    /// Noise only, with no pitched voice. The low-pass opens from 500 to 3500, so the swish
    /// brightens as it goes, and the slow attacks put the peaks at 0.07 and 0.09 s, the brighter
    /// layer following the darker one.
    /// </summary>
    private static Sound Sword => new()
    {
        Name = "sfx_sword",
        Voices =
        [
            Voice.Hiss with { LowPass = 500, LowPassTo = 3500, HighPass = 250, Resonance = 1.2, Envelope = new() { Attack = 0.07, Decay = 0.22 } },
            Voice.Hiss with { LowPass = 1600, LowPassTo = 6000, HighPass = 1200, Gain = 0.35, Envelope = new() { Attack = 0.09, Decay = 0.12 } },
        ],
    };

    /// <summary>
    /// Both tones climb to three times their starting pitch, which keeps them an octave apart at
    /// both ends, and share a length of 0.36 s. The noise starts 0.04 s later and ends at 0.39 s,
    /// just outlasting them.
    /// </summary>
    private static Sound Charge => new()
    {
        Name = "sfx_charge",
        Voices =
        [
            Voice.Tone with { Wave = Wave.Saw, Frequency = 110, SlideTo = 330, Vibrato = 0.5, VibratoRate = 14, LowPass = 900, LowPassTo = 3000, Gain = 0.6, Envelope = new() { Attack = 0.06, Decay = 0.3 } },
            Voice.Tone with { Duty = 0.3, Frequency = 220, SlideTo = 660, LowPass = 2500, Gain = 0.3, Envelope = new() { Attack = 0.06, Decay = 0.3 } },
            Voice.Hiss with { Start = 0.04, LowPass = 800, LowPassTo = 4000, HighPass = 300, Gain = 0.6, Envelope = new() { Attack = 0.05, Decay = 0.3 } },
        ],
    };

    /// <summary>
    /// The low thump lasts longest, 0.092 s against 0.052 s for the noise and 0.062 s for the tone,
    /// so the hit ends on its weight rather than its click.
    /// </summary>
    private static Sound HitArrow => new()
    {
        Name = "sfx_hit_arrow",
        Voices =
        [
            Voice.Thump with { Frequency = 260, SlideTo = 90, Envelope = new() { Decay = 0.09 } },
            Voice.Hiss with { LowPass = 3000, LowPassTo = 800, Gain = 0.6, Envelope = new() { Decay = 0.05 } },
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 520, SlideTo = 300, Gain = 0.25, Envelope = new() { Decay = 0.06 } },
        ],
    };

    /// <summary>
    /// The vibrato is meant as a buzz, not a waver: at a rate of 40 it makes between five and six
    /// swings in the tone's 0.142 s.
    /// </summary>
    private static Sound HitBolt => new()
    {
        Name = "sfx_hit_bolt",
        Voices =
        [
            Voice.Tone with { Duty = 0.2, Frequency = 900, SlideTo = 120, Vibrato = 1.5, VibratoRate = 40, LowPass = 5000, Envelope = new() { Decay = 0.14 } },
            Voice.Hiss with { Frequency = 9000, LowPass = 4000, Gain = 0.5, Envelope = new() { Decay = 0.08 } },
            Voice.Thump with { Frequency = 200, SlideTo = 70, Gain = 0.5, Envelope = new() { Decay = 0.1 } },
        ],
    };

    /// <summary>
    /// Where the cast glides upward, the hit falls two octaves, from 880 to 220, while the noise
    /// darkens with it. The thump changes only its gain and keeps the preset's pitch and envelope.
    /// </summary>
    private static Sound HitSpell => new()
    {
        Name = "sfx_hit_spell",
        Room = Room.Small,
        Voices =
        [
            Voice.Hiss with { LowPass = 7000, LowPassTo = 400, Gain = 0.7, Envelope = new() { Decay = 0.3 } },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 880, SlideTo = 220, Vibrato = 0.6, VibratoRate = 18, Gain = 0.6, Envelope = new() { Decay = 0.28 } },
            Voice.Thump with { Gain = 0.5 },
        ],
    };

    /// <summary>
    /// The partials stand at 3410 / 2350 = about 1.45, and neither slides, since a moving pitch
    /// would weaken the ring.
    /// </summary>
    private static Sound HitBlade => new()
    {
        Name = "sfx_hit_blade",
        Voices =
        [
            Voice.Hiss with { HighPass = 2500, LowPass = 10000, Gain = 0.7, Envelope = new() { Decay = 0.06 } },
            // two partials that are no harmonics of each other ring as metal, not as a note
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 2350, Gain = 0.35, Envelope = new() { Decay = 0.16 } },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 3410, Gain = 0.3, Envelope = new() { Decay = 0.12 } },
            Voice.Thump with { Frequency = 220, SlideTo = 100, Gain = 0.35, Envelope = new() { Decay = 0.07 } },
        ],
    };

    /// <summary>
    /// Three steady partials ring over the blow. The higher the partial, the quieter and shorter it
    /// is: gains 0.3, 0.25 and 0.15 with decays 0.3, 0.22 and 0.15, so the ring grows duller as it
    /// dies away.
    /// </summary>
    private static Sound HitSword => new()
    {
        Name = "sfx_hit_sword",
        Room = Room.Small,
        Voices =
        [
            Voice.Thump with { Frequency = 170, SlideTo = 60, Envelope = new() { Decay = 0.16 } },
            Voice.Hiss with { LowPass = 5000, LowPassTo = 1500, Gain = 0.6, Envelope = new() { Decay = 0.07 } },
            Voice.Tone with { Wave = Wave.Triangle, Frequency = 1470, Gain = 0.3, Envelope = new() { Decay = 0.3 } },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 2210, Gain = 0.25, Envelope = new() { Decay = 0.22 } },
            Voice.Tone with { Wave = Wave.Sine, Frequency = 3090, Gain = 0.15, Envelope = new() { Decay = 0.15 } },
        ],
    };

    /// <summary>
    /// Only the room's Mix is changed; its other values stay those of Room.Small. The thump decays
    /// for 0.4 s and outlasts the other layers, which carry the crack of the blow.
    /// </summary>
    private static Sound HitHeavy => new()
    {
        Name = "sfx_hit_heavy",
        Room = Room.Small with { Mix = 0.25 },
        Voices =
        [
            Voice.Thump with { Frequency = 120, SlideTo = 38, Envelope = new() { Decay = 0.4 } },
            Voice.Hiss with { LowPass = 2500, LowPassTo = 300, Gain = 0.8, Envelope = new() { Decay = 0.25 } },
            Voice.Tone with { Frequency = 180, SlideTo = 45, LowPass = 1200, Gain = 0.35, Envelope = new() { Decay = 0.2 } },
            Voice.Hiss with { Frequency = 2000, LowPass = 1500, Gain = 0.4, Envelope = new() { Decay = 0.15 } },
        ],
    };

    /// <summary>
    /// The tone drops to half level within about 0.1 s, holds for 0.08 s, then fades, 0.382 s in
    /// all. The noise starts at 0.05 s and ends at 0.37 s, so both layers die away nearly together.
    /// </summary>
    private static Sound EnemyDeath => new()
    {
        Name = "sfx_enemy_death",
        Room = Room.Small,
        Voices =
        [
            Voice.Tone with { Duty = 0.35, Frequency = 620, SlideTo = 90, Vibrato = 0.8, VibratoRate = 16, LowPass = 3000, Gain = 0.6, Envelope = new() { Decay = 0.1, Sustain = 0.5, Hold = 0.08, Release = 0.2 } },
            Voice.Hiss with { Start = 0.05, LowPass = 3000, LowPassTo = 500, Gain = 0.5, Envelope = new() { Attack = 0.02, Decay = 0.3 } },
        ],
    };

    /// <summary>
    /// Lasts 0.15 + 0.25 + 0.55 + 0.6 = 1.55 s. The vibrato rate of 0.45 below makes about 0.7 of a
    /// swing in that time; changing the length changes how far the bend gets.
    /// </summary>
    private static Envelope Roar => new() { Attack = 0.15, Decay = 0.25, Sustain = 0.75, Hold = 0.55, Release = 0.6 };

    /// <summary>
    /// The two saws keep a ratio of 1.5 at both ends, 123 to 82 and 93 to 62, and bend with the
    /// same vibrato, so they move as one voice. Only the upper one has the fast tremolo, which adds
    /// the rattle.
    /// </summary>
    private static Sound BossRoar => new()
    {
        Name = "sfx_boss_roar",
        Room = Room.Hall with { Seconds = 0.8, Mix = 0.25 },
        Voices =
        [
            // a vibrato slower than the roar is long bends the pitch up and back down once
            Voice.Hiss with { Frequency = 700, SlideTo = 300, Vibrato = 3, VibratoRate = 0.45, LowPass = 1600, LowPassTo = 700, Resonance = 1.4, Envelope = Roar },
            Voice.Tone with { Wave = Wave.Saw, Frequency = 82, SlideTo = 62, Vibrato = 2.5, VibratoRate = 0.45, LowPass = 900, Gain = 0.6, Envelope = Roar },
            Voice.Tone with { Wave = Wave.Saw, Frequency = 123, SlideTo = 93, Vibrato = 2.5, VibratoRate = 0.45, Tremolo = 0.4, TremoloRate = 28, LowPass = 1400, Gain = 0.35, Envelope = Roar },
        ],
    };

    /// <summary>
    /// The layers end in turn: gravel at about 0.10 s, the crash at 0.18 s and the thump at 0.30 s.
    /// </summary>
    private static Sound WallHit => new()
    {
        Name = "sfx_wall_hit",
        Room = Room.Small,
        Voices =
        [
            Voice.Thump with { Frequency = 95, SlideTo = 42, Envelope = new() { Decay = 0.3 } },
            Voice.Hiss with { Frequency = 6000, LowPass = 1400, LowPassTo = 400, Gain = 0.8, Envelope = new() { Decay = 0.18 } },
            // gravel falling off the stones
            Voice.Hiss with { Frequency = 1500, LowPass = 3000, HighPass = 900, Gain = 0.3, Envelope = new() { Decay = 0.1 } },
        ],
    };

    /// <summary>
    /// Two falling notes, 880 Hz then about 659 Hz. A note lasts 0.005 + 0.03 + 0.1 + 0.06 = 0.195
    /// s, less than the 0.22 given to Sound.Line; keep it shorter if the notes are to stay separate
    /// beeps.
    /// </summary>
    private static Sound WallLow => new()
    {
        Name = "sfx_wall_low",
        Voices = Sound.Line(
            Voice.Tone with { Duty = 0.4, LowPass = 2800, Vibrato = 0.15, VibratoRate = 30, Envelope = new() { Attack = 0.005, Decay = 0.03, Sustain = 0.7, Hold = 0.1, Release = 0.06 } },
            0.22, "A5", "E5"),
    };
}
