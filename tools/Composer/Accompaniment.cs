/*
 * Turns chord spans into notes for one chordal voice, in a style chosen by the voice's kind. Span
 * handles the running bars and Final the closing chord; the pads, arpeggios, stabs and comping get
 * their keys from Voicing, while ostinati and power chords work from the root. Voicing remembers
 * its last result, so spans should arrive in playing order. Humanising and pattern choices draw
 * from the shared random source, so an added or removed draw changes the notes that follow.
 */
namespace Composer;

/// <summary>The chordal voices: held pads, broken chords, string ostinati, brass stabs, chugged power chords and
/// electric-piano comping. Each writes the notes of one chord span of a bar.</summary>
public sealed class Accompaniment(Voice voice, Random random)
{
    /// <summary>
    /// Null until the first voicing. Arranger plays the closing chord through a new instance, so
    /// that chord is placed by the centre alone.
    /// </summary>
    private int[]? lastVoicing;

    /// <summary>
    /// One character per sixteenth, 16 to a bar; Hits drops what starts after a shorter span has
    /// ended.
    /// </summary>
    private static readonly string[] compRhythms =
    [
        "x-------..x-x---",
        "x-----x-------x-",
        "..x-....x---..x-",
        "x-----x---x-----",
    ];

    public void Span(ChordSpan span, double energy, List<Note> notes)
    {
        switch (voice.Kind)
        {
            case VoiceKind.Pad:
                foreach (int key in Voicing(span.Chord, 4))
                {
                    // Ends 10 ticks early, so a key shared with the next chord is released before
                    // it is struck again. Energy 0 to 1 gives velocity 46 to 76.
                    notes.Add(new Note(span.Tick, span.Length - 10, key, 46 + (int)(energy * 30)));
                }
                break;
            case VoiceKind.Arpeggio:
                Arpeggio(span, energy, notes);
                break;
            case VoiceKind.Ostinato:
                Ostinato(span, energy, notes);
                break;
            case VoiceKind.Stabs:
                Hits(span, span.Length == MidiSong.Bar ? "X-----x-----x---" : "X-----x-", energy, notes, 3);
                break;
            case VoiceKind.PowerChords:
                PowerChords(span, energy, notes);
                break;
            case VoiceKind.Comp:
                Hits(span, compRhythms[random.Next(compRhythms.Length)], energy, notes, 4);
                break;
            default:
                // Bass, drum and melody kinds end here; Arranger routes them elsewhere.
                throw new ArgumentException($"{voice.Kind} is no chordal voice.");
        }
    }

    /// <summary>The closing chord, struck once and held to the end of the song.</summary>
    public void Final(int tick, int length, Chord chord, List<Note> notes)
    {
        var keys = voice.Kind == VoiceKind.PowerChords ? PowerChord(chord) : Voicing(chord, 4);
        foreach (int key in keys)
        {
            notes.Add(new Note(tick, length, key, 88));
        }
    }

    /// <summary>Close-position chord tones around the voice's centre, in the inversion that moves least from the
    /// last chord, so the harmony glides instead of jumping.</summary>
    private int[] Voicing(Chord chord, int count)
    {
        var classes = chord.PitchClasses;
        int[]? best = null;
        double bestCost = double.MaxValue;
        for (int rotation = 0; rotation < classes.Length; rotation++)
        {
            var keys = new List<int> { Pitch.Nearest([classes[rotation]], voice.Center - 5) };
            for (int i = 1; i < count; i++)
            {
                // Wraps when more notes are wanted than the chord has tones: the fourth note of a
                // triad is its lowest an octave up.
                int pc = classes[(rotation + i) % classes.Length];
                int key = keys[^1] + 1;
                while (Pitch.Class(key) != pc)
                {
                    key++;
                }
                keys.Add(key);
            }
            double cost = Math.Abs(keys.Average() - voice.Center)
                + (lastVoicing is null ? 0 : keys.Zip(lastVoicing, (a, b) => Math.Abs(a - b)).Sum());
            if (cost < bestCost)
            {
                (best, bestCost) = ([.. keys], cost);
            }
        }
        lastVoicing = best!;
        return best!;
    }

    private void Arpeggio(ChordSpan span, double energy, List<Note> notes)
    {
        var upper = Voicing(span.Chord, 3);
        int bass = Pitch.Nearest([span.Chord.Root], voice.Center - 12);
        int[] tones = [bass, upper[0], upper[1], upper[2], upper[0] + 12];
        // Indexes into tones, drawn once per span, so the figure holds for the whole chord.
        int[] order = random.Next(2) == 0 ? [0, 1, 2, 3, 4, 3, 2, 1] : [0, 2, 1, 3, 2, 4, 3, 1];
        int eighth = MidiSong.Ppq / 2;
        for (int i = 0; i * eighth < span.Length; i++)
        {
            int tick = span.Tick + (i * eighth);
            // Notes overlap for up to three eighths but stop at the span's end, so they do not
            // blur into the next chord.
            int ring = Math.Min(eighth * 3, span.Tick + span.Length - tick);
            // The first note gets 10 extra and later on-beat notes 3; at energy 0.5 the first is
            // 52 + 12 + 10 = 74, give or take 3.
            int velocity = 52 + (int)(energy * 24) + (i == 0 ? 10 : i % 2 == 0 ? 3 : 0) + random.Next(-3, 4);
            notes.Add(new Note(tick, ring, tones[order[i % order.Length]], velocity));
        }
    }

    private void Ostinato(ChordSpan span, double energy, List<Note> notes)
    {
        int root = Pitch.Nearest([span.Chord.Root], voice.Center);
        int fifth = Pitch.Nearest([span.Chord.Fifth], root + 7);
        // eighths grouped 3 + 3 + 2, the accent that pushes the battle forward
        int[] pattern = [root, root, fifth, root, root, fifth, root + 12, fifth];
        int eighth = MidiSong.Ppq / 2;
        for (int i = 0; i * eighth < span.Length; i++)
        {
            bool accent = i % 8 is 0 or 3 or 6;
            int velocity = (accent ? 96 : 70) + (int)(energy * 20) + random.Next(-4, 5);
            notes.Add(new Note(span.Tick + (i * eighth), 170, pattern[i % 8], velocity));
        }
    }

    private void Hits(ChordSpan span, string pattern, double energy, List<Note> notes, int count)
    {
        var keys = Voicing(span.Chord, count);
        foreach (var (start, length, mark) in Rhythm.Parse(pattern.PadRight(16, '.')))
        {
            int tick = span.Tick + (start * MidiSong.Sixteenth);
            if (tick >= span.Tick + span.Length)
            {
                // Hits come in order of their start, so the rest lie outside too: in half a bar,
                // "x-----x---x-----" keeps steps 0 and 6 and drops 10.
                break;
            }
            // Drawn once per hit, so the chord's keys sound equally loud.
            int velocity = (mark == 'X' ? 92 : 78) + (int)(energy * 20) + random.Next(-4, 5);
            foreach (int key in keys)
            {
                notes.Add(new Note(tick, (length * MidiSong.Sixteenth) - 30, key, velocity));
            }
        }
    }

    /// <summary>Root, fifth and octave, the root at or above the voice's centre: a guitar's low strings go no lower.</summary>
    private int[] PowerChord(Chord chord)
    {
        // Class gives the 0 to 11 semitones up from the centre to the root: centre 40 and root D
        // (2) give 40 + 10 = 50.
        int root = voice.Center + Pitch.Class(chord.Root - voice.Center);
        // No third is used, so major and minor chords on one root share the same keys.
        return [root, root + 7, root + 12];
    }

    private void PowerChords(ChordSpan span, double energy, List<Note> notes)
    {
        var keys = PowerChord(span.Chord);
        int eighth = MidiSong.Ppq / 2;
        for (int i = 0; i * eighth < span.Length; i++)
        {
            // palm-muted chugs, with the 3 + 3 + 2 accents let ring a little longer
            bool accent = i % 8 is 0 or 3 or 6;
            int velocity = (accent ? 104 : 74) + (int)(energy * 16) + random.Next(-4, 5);
            foreach (int key in keys)
            {
                notes.Add(new Note(span.Tick + (i * eighth), accent ? 220 : 110, key, velocity));
            }
        }
    }
}
