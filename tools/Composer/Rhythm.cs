namespace Composer;

/// <summary>Rhythms written one character per sixteenth of a 4/4 bar: a letter strikes, '-' holds the note before,
/// '.' rests. For drums the letter is the strength: 'X' accented, 'x' plain, 'o' a ghost note.</summary>
public static class Rhythm
{
    /// <summary>The notes of a pattern: (sixteenth it starts on, sixteenths it lasts, its letter).</summary>
    public static List<(int Start, int Length, char Mark)> Parse(string pattern)
    {
        if (pattern.Length != 16)
        {
            throw new FormatException($"Rhythm \"{pattern}\" is not 16 sixteenths long.");
        }
        var notes = new List<(int Start, int Length, char Mark)>();
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == '-' && notes.Count > 0 && notes[^1].Start + notes[^1].Length == i)
            {
                notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
            }
            else if (c is not '.' and not '-')
            {
                notes.Add((i, 1, c));
            }
        }
        return notes;
    }

    /// <summary>Velocity of a drum letter at full strength.</summary>
    public static int Strength(char mark) => mark switch
    {
        'X' => 112,
        'x' => 86,
        'o' => 48,
        _ => throw new FormatException($"No drum strength '{mark}'."),
    };
}
