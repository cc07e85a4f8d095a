namespace Composer;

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
