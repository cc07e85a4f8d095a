namespace Composer;

/// <summary>A chord as a root pitch class (0 = C) and the intervals above it, parsed from names like "Dm", "Gmaj7",
/// "Bb", "F#m7", "Asus4".</summary>
public sealed record Chord(string Name, int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
        ["sus2"] = [0, 2, 7],
        ["add9"] = [0, 4, 7, 14],
        ["dim"] = [0, 3, 6],
    };

    /// <summary>The chord's pitch classes, root first.</summary>
    public int[] PitchClasses => [.. Intervals.Select(i => (Root + i) % 12)];

    public int Fifth => (Root + Intervals[2]) % 12;

    public bool Contains(int pitchClass) => PitchClasses.Contains(Pitch.Class(pitchClass));

    public static Chord Parse(string name)
    {
        int root = Pitch.ClassOf(name[0]);
        int at = 1;
        if (at < name.Length && name[at] is '#' or 'b')
        {
            root += name[at] == '#' ? 1 : -1;
            at++;
        }
        string quality = name[at..];
        if (!qualities.TryGetValue(quality, out int[]? intervals))
        {
            throw new FormatException($"Chord \"{name}\": unknown quality \"{quality}\".");
        }
        return new Chord(name, Pitch.Class(root), intervals);
    }
}

/// <summary>A key: its tonic and the pitch classes of its scale.</summary>
public sealed record Key(int Tonic, int[] Scale)
{
    public static Key Major(char tonic) => Of(tonic, [0, 2, 4, 5, 7, 9, 11]);

    public static Key Minor(char tonic) => Of(tonic, [0, 2, 3, 5, 7, 8, 10]);

    private static Key Of(char tonic, int[] steps)
    {
        int t = Pitch.ClassOf(tonic);
        return new Key(t, [.. steps.Select(s => (t + s) % 12)]);
    }

    /// <summary>The notes a melody may pass through over <paramref name="chord"/>: the scale without the notes a
    /// half step from a chord tone (they rub against the harmony), plus the chord's own tones.</summary>
    public int[] ChordScale(Chord chord)
    {
        var tones = chord.PitchClasses;
        var kept = Scale.Where(pc => tones.Contains(pc) || !(tones.Contains((pc + 1) % 12) || tones.Contains((pc + 11) % 12)));
        return [.. kept.Concat(tones).Distinct().Order()];
    }
}

/// <summary>Small pitch arithmetic over MIDI keys and pitch-class sets.</summary>
public static class Pitch
{
    public static int Class(int key) => ((key % 12) + 12) % 12;

    public static int ClassOf(char letter) => letter switch
    {
        'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
        _ => throw new FormatException($"No note {letter}."),
    };

    /// <summary>The key nearest <paramref name="target"/> whose pitch class is in <paramref name="classes"/>; the lower
    /// one on a tie.</summary>
    public static int Nearest(IReadOnlyCollection<int> classes, int target)
    {
        for (int distance = 0; distance < 12; distance++)
        {
            if (classes.Contains(Class(target - distance)))
            {
                return target - distance;
            }
            if (classes.Contains(Class(target + distance)))
            {
                return target + distance;
            }
        }
        throw new ArgumentException("An empty set of pitch classes.", nameof(classes));
    }

    /// <summary>Moves <paramref name="steps"/> notes of <paramref name="classes"/> up (or down) from <paramref name="key"/>,
    /// which is first snapped into the set.</summary>
    public static int Step(IReadOnlyCollection<int> classes, int key, int steps)
    {
        int at = Nearest(classes, key);
        int direction = Math.Sign(steps);
        for (int moved = 0; moved != steps; moved += direction)
        {
            do
            {
                at += direction;
            }
            while (!classes.Contains(Class(at)));
        }
        return at;
    }
}
