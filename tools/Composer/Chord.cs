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
