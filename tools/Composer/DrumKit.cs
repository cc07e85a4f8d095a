namespace Composer;

/// <summary>The drum kit on General MIDI channel 10: a groove for the section's energy, fills at the end of phrases
/// and sections (chosen afresh each time, so repeats do not sound pasted), and a cymbal on each new section.</summary>
public sealed class DrumKit(DrumFeel feel, Random random)
{
    private const int kick = 36;
    private const int sideStick = 37;
    private const int snare = 38;
    private const int lowFloorTom = 41;
    private const int closedHat = 42;
    private const int floorTom = 43;
    private const int pedalHat = 44;
    private const int lowTom = 45;
    private const int openHat = 46;
    private const int midTom = 47;
    private const int highTom = 50;
    private const int crash = 49;
    private const int ride = 51;
    private const int shaker = 70;

    /// <summary>How loud the whole kit sits: the calm feels are brushed and quiet.</summary>
    private double Scale => feel switch
    {
        DrumFeel.Brushed => 0.55,
        DrumFeel.Lounge => 0.6,
        _ => 1.0,
    };

    private bool Calm => feel is DrumFeel.Brushed or DrumFeel.Lounge;

    private (int Key, string Pattern)[] Groove(double energy) => (feel, energy) switch
    {
        (DrumFeel.Brushed, < 0.6) => [(shaker, "x.o.x.o.x.o.x.o."), (kick, "x.........o.....")],
        (DrumFeel.Brushed, _) => [(shaker, "x.o.x.o.x.o.x.oo"), (kick, "x.......o.x....."), (sideStick, "....x.......x...")],
        (DrumFeel.Lounge, < 0.6) => [(ride, "x.o.x.o.x.o.x.o."), (kick, "x.......x.......")],
        (DrumFeel.Lounge, _) => [(ride, "x.o.x.oxx.o.x.ox"), (kick, "x.....o.x......."), (pedalHat, "....x.......x..."), (sideStick, "............x...")],
        (DrumFeel.Epic, < 0.6) => [(kick, "X.......X......."), (lowFloorTom, "x..x..x.x..x..x.")],
        (DrumFeel.Epic, < 0.9) => [(kick, "X..x..x.X..x..x."), (snare, "....X.......X..."), (closedHat, "x.x.x.x.x.x.x.x.")],
        (DrumFeel.Epic, _) => [(kick, "X..x..x.X..x..x."), (snare, "....X.......X..."), (lowFloorTom, "X.....x.....x..."), (closedHat, "x.x.x.x.x.x.x.x.")],
        (DrumFeel.Rock, < 0.6) => [(closedHat, "x.x.x.x.x.x.x.x."), (kick, "X.......X.x.....")],
        (DrumFeel.Rock, < 0.9) => [(kick, "X.....x.X.x....."), (snare, "....X.......X..."), (closedHat, "X.x.X.x.X.x.X.x.")],
        _ => [(kick, "X.....x.X.x..x.."), (snare, "....X.......X..."), (ride, "X.x.X.x.X.x.X.x.")],
    };

    /// <summary>One bar: <paramref name="index"/> is its place in the section; the last bar of a section gets a long
    /// fill, the last of each four-bar phrase a short one.</summary>
    public void Bar(int tick, int index, bool lastOfSection, double energy, List<Note> notes)
    {
        var bar = new List<(int Start, int Key, int Velocity)>();
        foreach (var (key, pattern) in Groove(energy))
        {
            foreach (var (start, _, mark) in Rhythm.Parse(pattern))
            {
                bar.Add((start, key, Rhythm.Strength(mark)));
            }
        }
        if (!Calm)
        {
            Vary(bar, index, energy);
        }
        if (index == 0)
        {
            bar.RemoveAll(h => h.Start == 0 && h.Key is closedHat or ride);
            bar.Add((0, crash, Calm ? 70 : 110));
            bar.Add((0, kick, 110));
        }
        if (lastOfSection)
        {
            Fill(bar, Calm ? 12 : 8, energy);
        }
        else if (index % 4 == 3 && random.NextDouble() < (Calm ? 0.3 : 0.75))
        {
            Fill(bar, 12, energy);
        }
        foreach (var (start, key, velocity) in bar)
        {
            int v = (int)(velocity * Scale * (0.8 + (energy * 0.25))) + random.Next(-5, 6);
            notes.Add(new Note(tick + (start * MidiSong.Sixteenth), 60, key, v));
        }
    }

    /// <summary>The song's last stroke: cymbal and bass drum together, left to ring out.</summary>
    public void Final(int tick, List<Note> notes)
    {
        notes.Add(new Note(tick, MidiSong.Ppq, crash, (int)(112 * Scale)));
        notes.Add(new Note(tick, MidiSong.Ppq, kick, (int)(112 * Scale)));
        if (feel == DrumFeel.Epic)
        {
            notes.Add(new Note(tick, MidiSong.Ppq, lowFloorTom, 110));
        }
    }

    /// <summary>Ghost snares and an opened hi-hat now and then, so no two bars are quite the same.</summary>
    private void Vary(List<(int Start, int Key, int Velocity)> bar, int index, double energy)
    {
        for (int start = 1; start < 16; start += 2)
        {
            if (random.NextDouble() < energy * 0.12)
            {
                bar.Add((start, snare, 40));
            }
        }
        if (index % 2 == 1 && bar.RemoveAll(h => h.Start == 14 && h.Key == closedHat) > 0)
        {
            bar.Add((14, openHat, 90));
        }
    }

    private void Fill(List<(int Start, int Key, int Velocity)> bar, int from, double energy)
    {
        // the bass drum keeps the beat under the fill, and the shaker keeps its pulse
        bar.RemoveAll(h => h.Start >= from && !(h.Key == kick && h.Start % 4 == 0) && h.Key != shaker);
        int length = 16 - from;
        int[] run = Calm
            ? [lowTom, floorTom, lowTom, floorTom]
            : random.Next(3) switch
            {
                0 => [highTom, highTom, midTom, midTom, lowTom, lowTom, floorTom, lowFloorTom],
                1 => [snare, snare, snare, snare, snare, snare, snare, snare],
                _ => [snare, highTom, snare, midTom, snare, lowTom, floorTom, floorTom],
            };
        int step = Calm ? 2 : 1;
        for (int i = 0; i < length; i += step)
        {
            // the fill swells towards the downbeat it leads to
            int velocity = (Calm ? 56 : 70) + (int)(i * (Calm ? 4 : 5) * (0.6 + energy * 0.4));
            bar.Add((from + i, run[(i + (8 - length)) % run.Length], velocity));
        }
    }
}
