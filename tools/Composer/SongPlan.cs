namespace Composer;

/// <summary>What a voice plays: the melody, one of the accompaniment figures, a bass line, timpani or the drum kit.</summary>
public enum VoiceKind
{
    Melody,
    Pad,
    Arpeggio,
    Ostinato,
    Stabs,
    PowerChords,
    Comp,
    Bass,
    DrivingBass,
    Timpani,
    Drums,
}

/// <summary>How the drum kit plays: the grooves, fills and cymbals of one feel.</summary>
public enum DrumFeel
{
    Brushed,
    Lounge,
    Epic,
    Rock,
}

/// <summary>A section of a song. <paramref name="Theme"/> names the melody it carries (A and A' share 'A'; none in
/// an intro or outro); a reprise plays its theme again with variations. <paramref name="Energy"/> (0–1) sets
/// loudness and how busy the drums are. Each bar holds one chord, or two that split it.</summary>
public sealed record Section(string Name, char? Theme, double Energy, string[] Bars, bool Reprise = false);

/// <summary>An instrument of a song: what it plays, its General MIDI program, the sections it plays in ("*" for all),
/// its mixer level and pan, and its register (the MIDI key it centres on).</summary>
public sealed record Voice(string Name, VoiceKind Kind, int Program, string Sections, int Volume, int Pan, int Center)
{
    public bool PlaysIn(Section section) => Sections == "*" || Sections.Split(',').Contains(section.Name);
}

/// <summary>Everything the composer needs for one track: tempo in beats per minute, the seed of its choices, the key,
/// whether the melody moves calmly or drives, the sections in order and the voices.</summary>
public sealed record SongPlan(
    string Name,
    int Tempo,
    int Seed,
    Key Key,
    bool Calm,
    DrumFeel Drums,
    int Reverb,
    Section[] Sections,
    Voice[] Voices);

/// <summary>A chord sounding from <paramref name="Tick"/> for <paramref name="Length"/> ticks.</summary>
public readonly record struct ChordSpan(int Tick, int Length, Chord Chord);

/// <summary>A plan laid out in time: where each section starts and which chord sounds where.</summary>
public sealed class Timeline
{
    public Timeline(SongPlan plan)
    {
        int bar = 0;
        foreach (var section in plan.Sections)
        {
            SectionStarts.Add((section, bar));
            foreach (string cell in section.Bars)
            {
                string[] names = cell.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                int length = MidiSong.Bar / names.Length;
                for (int i = 0; i < names.Length; i++)
                {
                    Chords.Add(new ChordSpan((bar * MidiSong.Bar) + (i * length), length, Chord.Parse(names[i])));
                }
                bar++;
            }
        }
        Bars = bar;
    }

    public List<(Section Section, int StartBar)> SectionStarts { get; } = [];

    public List<ChordSpan> Chords { get; } = [];

    public int Bars { get; }

    /// <summary>The last bar, where every voice strikes the closing chord and lets it ring.</summary>
    public int FinalBar => Bars - 1;

    public Chord ChordAt(int tick) => Chords.Last(c => c.Tick <= tick).Chord;

    public Chord NextChordAfter(int tick) => Chords.FirstOrDefault(c => c.Tick > tick).Chord ?? ChordAt(tick);

    public Section SectionOf(int bar) => SectionStarts.Last(s => s.StartBar <= bar).Section;

    /// <summary>The bar's place in its section: 0 for the first bar, and whether it closes the section.</summary>
    public (int Index, bool Last) PlaceInSection(int bar)
    {
        var (section, start) = SectionStarts.Last(s => s.StartBar <= bar);
        return (bar - start, bar - start == section.Bars.Length - 1);
    }
}
