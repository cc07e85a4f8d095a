namespace Composer;

/// <summary>Writes the tunes. Each theme gets a few motifs (a rhythm and a melodic shape) that phrases of four bars
/// repeat, sequence over the changing chords and close with a cadence, so a section is heard as a tune rather than
/// as notes; a reprise keeps the motifs but varies bars, ornaments long notes and starts higher.</summary>
public sealed class MelodyWriter(SongPlan plan, Timeline timeline, Random random)
{
    /// <summary>The written register; each melody voice moves it by whole octaves to its own.</summary>
    public const int Center = 72;

    /// <summary>Semitones from the center past which the tune turns back, so it neither sinks nor climbs away.</summary>
    private const int drift = 4;

    /// <summary>The widest leap, in semitones, a singer-like line takes between two notes.</summary>
    private const int widest_leap = 7;

    private static readonly string[] calmRhythms =
    [
        "x-------x---x---",
        "x-----x-x-------",
        "x---x---x-------",
        "x-x-x---x-------",
        "x-----------x---",
        "....x---x-x-x---",
        "x---x-x-x---x---",
    ];

    private static readonly string[] drivingRhythms =
    [
        "x-x-x-x-x---x---",
        "x--x--x-x-x-x---",
        "x---x-x-x---x-x-",
        "x-xxx-x-x-x-x---",
        "x-------x-x-x-x-",
        "x--x--x---x-x-x-",
        "x-x-x-x-x-x-x-x-",
    ];

    private static readonly string[] calmCadences = ["x---------------", "x-------x-------", "x-----x-x-------"];
    private static readonly string[] drivingCadences = ["x-------x-------", "x-----x---------", "x-x-x-----------"];

    private readonly Dictionary<char, Motifs> themes = [];

    /// <summary>The melody of every section that has a theme, as absolute notes in the written register.</summary>
    public Dictionary<Section, List<Note>> Write()
    {
        var lines = new Dictionary<Section, List<Note>>();
        foreach (var (section, start) in timeline.SectionStarts)
        {
            if (section.Theme is char theme)
            {
                if (!themes.TryGetValue(theme, out var motifs))
                {
                    themes[theme] = motifs = NewMotifs();
                }
                lines[section] = Section(section, start, motifs);
            }
        }
        return lines;
    }

    private sealed record Motif(string Rhythm, int[] Shape);

    private sealed record Motifs(Motif[] Bars, string HalfCadence, string FullCadence);

    private Motifs NewMotifs()
    {
        var pool = plan.Calm ? calmRhythms : drivingRhythms;
        var cadences = plan.Calm ? calmCadences : drivingCadences;
        var picked = pool.OrderBy(_ => random.Next()).Take(3).Select(r => new Motif(r, Shape())).ToArray();
        return new Motifs(picked, cadences[random.Next(cadences.Length)], cadences[random.Next(cadences.Length)]);
    }

    /// <summary>Steps through the chord's scale, note by note: mostly by step, now and then a leap, mostly one way.</summary>
    private int[] Shape()
    {
        int direction = random.Next(2) == 0 ? 1 : -1;
        int[] sizes = [1, 1, 1, 2, 2, 0, 3];
        var shape = new int[16];
        for (int i = 0; i < shape.Length; i++)
        {
            if (random.NextDouble() < 0.3)
            {
                direction = -direction;
            }
            shape[i] = direction * sizes[random.Next(sizes.Length)];
        }
        return shape;
    }

    private List<Note> Section(Section section, int startBar, Motifs motifs)
    {
        var notes = new List<Note>();
        int previous = section.Reprise ? Center + 4 : Center;
        // a reprise swaps in fresh bars where the tune would otherwise answer itself the same way again
        var fresh = section.Reprise ? new Motif(motifs.Bars[random.Next(3)].Rhythm, Shape()) : null;
        for (int i = 0; i < section.Bars.Length; i++)
        {
            int p = i % 8;
            bool secondHalf = (i / 8) % 2 == 1;
            bool last = i == section.Bars.Length - 1;
            int bar = (startBar + i) * MidiSong.Bar;
            string? cadence = p == 3 ? motifs.HalfCadence : p == 7 ? (last ? motifs.FullCadence : motifs.HalfCadence) : null;
            if (cadence is not null)
            {
                previous = Cadence(notes, bar, cadence, previous, section, closesOnTonic: last);
                continue;
            }
            var motif = p switch
            {
                0 or 2 => motifs.Bars[0],
                1 or 6 => motifs.Bars[1],
                4 => secondHalf ? motifs.Bars[2] : motifs.Bars[0],
                _ => fresh ?? motifs.Bars[2],
            };
            previous = Phrase(notes, bar, motif, previous, section);
        }
        return notes;
    }

    private int Phrase(List<Note> notes, int bar, Motif motif, int previous, Section section)
    {
        var rhythm = Rhythm.Parse(motif.Rhythm);
        for (int k = 0; k < rhythm.Count; k++)
        {
            var (start, length, _) = rhythm[k];
            int tick = bar + (start * MidiSong.Sixteenth);
            var chord = timeline.ChordAt(tick);
            var scale = plan.Key.ChordScale(chord);
            int step = motif.Shape[k];
            int pitch = Pitch.Step(scale, previous, Pull(previous, step));
            // strong beats land on chord tones, so the tune outlines the harmony
            if (start % 8 == 0 || k == 0)
            {
                pitch = Pitch.Nearest(chord.PitchClasses, pitch);
            }
            pitch = NoWideLeap(previous, pitch);
            if (section.Reprise && length >= 6 && random.NextDouble() < 0.35)
            {
                int turn = Pitch.Step(scale, pitch, random.Next(2) == 0 ? 1 : -1);
                Add(notes, tick, length - 2, pitch, start, section);
                Add(notes, tick + ((length - 2) * MidiSong.Sixteenth), 2, turn, start + length - 2, section);
                previous = turn;
                continue;
            }
            Add(notes, tick, length, pitch, start, section);
            previous = pitch;
        }
        return previous;
    }

    private int Cadence(List<Note> notes, int bar, string pattern, int previous, Section section, bool closesOnTonic)
    {
        var rhythm = Rhythm.Parse(pattern);
        for (int k = 0; k < rhythm.Count; k++)
        {
            var (start, length, _) = rhythm[k];
            int tick = bar + (start * MidiSong.Sixteenth);
            var chord = timeline.ChordAt(tick);
            bool final = k == rhythm.Count - 1;
            // a section's last note rests on the tonic when the chord allows it, a phrase's on the chord's root or third
            int[] goal = final && closesOnTonic && chord.Contains(plan.Key.Tonic)
                ? [plan.Key.Tonic]
                : final ? [chord.Root, chord.PitchClasses[1]] : chord.PitchClasses;
            int pitch = NoWideLeap(previous, Pitch.Nearest(goal, Pitch.Step(plan.Key.ChordScale(chord), previous, final ? -1 : 1)));
            Add(notes, tick, length, pitch, start, section);
            previous = pitch;
        }
        return previous;
    }

    /// <summary>A step that would leave the register is turned back towards the middle.</summary>
    private static int Pull(int previous, int step) =>
        (previous > Center + drift && step > 0) || (previous < Center - drift && step < 0) ? -step : step;

    private static int NoWideLeap(int previous, int pitch)
    {
        while (pitch - previous > widest_leap)
        {
            pitch -= 12;
        }
        while (previous - pitch > widest_leap)
        {
            pitch += 12;
        }
        return pitch;
    }

    private void Add(List<Note> notes, int tick, int length, int pitch, int start, Section section)
    {
        int velocity = (plan.Calm ? 68 : 82) + (int)(section.Energy * (plan.Calm ? 22 : 28))
            + (start == 0 ? 8 : start % 4 == 0 ? 2 : -6) + random.Next(-4, 5);
        int gap = plan.Calm ? 12 : 30;
        notes.Add(new Note(tick, Math.Max((length * MidiSong.Sixteenth) - gap, 60), pitch, velocity));
    }
}
