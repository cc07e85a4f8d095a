using System.Globalization;

namespace SfxSynth;

/// <summary>Note names to frequencies, in equal temperament with A4 at 440 Hz.</summary>
public static class Pitch
{
    /// <summary>The frequency of a note such as "C5", "F#4" or "Bb3".</summary>
    public static double Of(string note)
    {
        int semitone = note[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"\"{note}\" is not a note", nameof(note)),
        };
        int at = 1;
        if (at < note.Length && note[at] is '#' or 'b')
        {
            semitone += note[at] == '#' ? 1 : -1;
            at++;
        }
        int octave = int.Parse(note.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        int midi = ((octave + 1) * 12) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
