namespace Composer;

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
