namespace Composer;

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
