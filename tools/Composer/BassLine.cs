/*
 * Writes the low notes of one chord span at a time, as a calm bass, a driving bass or timpani,
 * depending on the voice's kind. All three start from Root, which keeps the chord's root near the
 * voice's centre. The two bass styles may end a span with Approach, which looks up the following
 * chord in the timeline. Random draws happen only on some branches, so altering a branch changes
 * the later notes of the same voice.
 */
namespace Composer;

/// <summary>The low end: a calm bass that holds roots and fifths and walks into the next chord, a driving bass in
/// eighths, and timpani that mark the bar and roll into a new section.</summary>
public sealed class BassLine(Voice voice, Timeline timeline, Key key, Random random)
{
    /// <summary>
    /// Only the timpani use closesSection; the basses play the end of a section like any other bar.
    /// </summary>
    public void Span(ChordSpan span, double energy, bool closesSection, List<Note> notes)
    {
        switch (voice.Kind)
        {
            case VoiceKind.Bass:
                Calm(span, energy, notes);
                break;
            case VoiceKind.DrivingBass:
                Driving(span, energy, notes);
                break;
            case VoiceKind.Timpani:
                Timpani(span, energy, closesSection, notes);
                break;
            default:
                throw new ArgumentException($"{voice.Kind} is no bass voice.");
        }
    }

    public void Final(int tick, int length, Chord chord, List<Note> notes) =>
        notes.Add(new Note(tick, length, Root(chord), 96));

    private int Root(Chord chord) => Pitch.Nearest([chord.Root], voice.Center);

    /// <summary>A note a step from the next chord's root, from the scale, leading into it.</summary>
    private int Approach(ChordSpan span)
    {
        // Root gives the key this voice takes for the next chord, so the step leads to the right
        // octave and not merely the right pitch class.
        int target = Root(timeline.NextChordAfter(span.Tick));
        return Pitch.Step(key.Scale, target, random.Next(2) == 0 ? 1 : -1);
    }

    private void Calm(ChordSpan span, double energy, List<Note> notes)
    {
        int root = Root(span.Chord);
        int velocity = 70 + (int)(energy * 22);
        int beat = MidiSong.Ppq;
        // A chord shorter than a bar leaves no room for the two-part figure, so its root is simply
        // held.
        if (span.Length < MidiSong.Bar)
        {
            notes.Add(new Note(span.Tick, span.Length - 20, root, velocity + random.Next(-3, 4)));
            return;
        }
        notes.Add(new Note(span.Tick, (beat * 2) - 20, root, velocity + 6));
        int fifth = Pitch.Nearest([span.Chord.Fifth], root + 7);
        bool walk = random.NextDouble() < 0.5;
        // Beat three has the fifth in 75% of bars: always when walking (50%), and in half of the
        // others. Without a walk the note lasts two beats, as nothing follows on beat four.
        notes.Add(new Note(span.Tick + (beat * 2), (walk ? beat : beat * 2) - 20, walk ? fifth : random.Next(2) == 0 ? fifth : root, velocity));
        if (walk)
        {
            notes.Add(new Note(span.Tick + (beat * 3), beat - 20, Approach(span), velocity - 6));
        }
    }

    private void Driving(ChordSpan span, double energy, List<Note> notes)
    {
        int root = Root(span.Chord);
        int eighth = MidiSong.Ppq / 2;
        int count = span.Length / eighth;
        for (int i = 0; i < count; i++)
        {
            int pitch = root;
            // The last eighth leads to the next chord 60% of the time. If it does not, it can
            // still leap an octave like other odd eighths, with a chance of 30% at energy 1.
            if (i == count - 1 && random.NextDouble() < 0.6)
            {
                pitch = Approach(span);
            }
            else if (i % 2 == 1 && random.NextDouble() < energy * 0.3)
            {
                pitch = root + 12;
            }
            int velocity = (i % 2 == 0 ? 100 : 84) + (int)(energy * 14) + random.Next(-4, 5);
            // Stopping 50 ticks short separates repeated roots.
            notes.Add(new Note(span.Tick + (i * eighth), eighth - 50, pitch, velocity));
        }
    }

    private void Timpani(ChordSpan span, double energy, bool closesSection, List<Note> notes)
    {
        int root = Root(span.Chord);
        // Aiming 5 semitones below the root finds the fifth underneath it: for C at 48, the G at
        // 43.
        int fifth = Pitch.Nearest([span.Chord.Fifth], root - 5);
        notes.Add(new Note(span.Tick, MidiSong.Ppq, root, 96 + (int)(energy * 20)));
        // The division rounds down to the bar's start, so this asks whether the span ends on its
        // bar line. With two chords in a section's last bar, only the second one rolls.
        if (closesSection && span.Tick + span.Length == (span.Tick / MidiSong.Bar + 1) * MidiSong.Bar)
        {
            // a roll over the last two beats swells into the next section
            int from = span.Tick + span.Length - (MidiSong.Ppq * 2);
            for (int i = 0; i < 8; i++)
            {
                // Eight sixteenths fill the two beats, rising from velocity 60 to 116.
                notes.Add(new Note(from + (i * MidiSong.Sixteenth), MidiSong.Sixteenth, root, 60 + (i * 8)));
            }
        }
        else if (energy > 0.8 && span.Length == MidiSong.Bar)
        {
            notes.Add(new Note(span.Tick + (MidiSong.Ppq * 2), MidiSong.Ppq, fifth, 88));
        }
    }
}
