using System.Text;

namespace Composer;

/// <summary>A Standard MIDI File of format 1 in 4/4: a conductor track with the tempo, then one track per instrument.</summary>
public sealed class MidiSong(string name, int beatsPerMinute, int endTick)
{
    /// <summary>Ticks per quarter note.</summary>
    public const int Ppq = 480;
    public const int Sixteenth = Ppq / 4;
    public const int Bar = Ppq * 4;

    public string Name { get; } = name;
    public int BeatsPerMinute { get; } = beatsPerMinute;

    /// <summary>Where every track ends, past the last note so the renderer keeps the final chord's release.</summary>
    public int EndTick { get; } = endTick;

    public List<MidiTrack> Tracks { get; } = [];

    public double Seconds => TicksToSeconds(EndTick);

    public double TicksToSeconds(int ticks) => ticks / (double)Ppq * 60.0 / BeatsPerMinute;

    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        file.Write("MThd"u8);
        WriteBigEndian(file, 6, 4);
        WriteBigEndian(file, 1, 2);
        WriteBigEndian(file, Tracks.Count + 1, 2);
        WriteBigEndian(file, Ppq, 2);
        WriteChunk(file, ConductorTrack());
        foreach (var track in Tracks)
        {
            WriteChunk(file, InstrumentTrack(track));
        }
        return file.ToArray();
    }

    private byte[] ConductorTrack()
    {
        var events = new EventList();
        events.Meta(0, 0x03, Encoding.ASCII.GetBytes(Name));
        events.Meta(0, 0x58, [4, 2, 24, 8]);
        int microsPerBeat = 60_000_000 / BeatsPerMinute;
        events.Meta(0, 0x51, [(byte)(microsPerBeat >> 16), (byte)(microsPerBeat >> 8), (byte)microsPerBeat]);
        events.Meta(EndTick, 0x2F, []);
        return events.Encode();
    }

    private byte[] InstrumentTrack(MidiTrack track)
    {
        var events = new EventList();
        int ch = track.Channel;
        events.Meta(0, 0x03, Encoding.ASCII.GetBytes(track.Name));
        events.Channel(0, 0xC0 | ch, track.Program);
        events.Channel(0, 0xB0 | ch, 7, track.Volume);
        events.Channel(0, 0xB0 | ch, 10, track.Pan);
        events.Channel(0, 0xB0 | ch, 91, track.Reverb);
        foreach (var sameKey in track.Notes.GroupBy(n => Math.Clamp(n.Key, 0, 127)))
        {
            var notes = sameKey.OrderBy(n => n.Tick).ToArray();
            for (int i = 0; i < notes.Length; i++)
            {
                // a ringing note ends where the same key is struck again; its late release would cut the new one short
                int next = i + 1 < notes.Length ? notes[i + 1].Tick : EndTick;
                int end = Math.Min(notes[i].Tick + Math.Max(notes[i].Length, 1), next);
                events.Channel(notes[i].Tick, 0x90 | ch, sameKey.Key, Math.Clamp(notes[i].Velocity, 1, 127));
                events.Channel(Math.Max(end, notes[i].Tick + 1), 0x80 | ch, sameKey.Key, 0);
            }
        }
        events.Meta(EndTick, 0x2F, []);
        return events.Encode();
    }

    private static void WriteChunk(Stream file, byte[] body)
    {
        file.Write("MTrk"u8);
        WriteBigEndian(file, body.Length, 4);
        file.Write(body);
    }

    private static void WriteBigEndian(Stream file, int value, int bytes)
    {
        for (int shift = (bytes - 1) * 8; shift >= 0; shift -= 8)
        {
            file.WriteByte((byte)(value >> shift));
        }
    }

    /// <summary>Events kept with their absolute tick, sorted when encoded: at one tick releases come before new
    /// notes, so a repeated key is never cut by its own earlier note-off.</summary>
    private sealed class EventList
    {
        private readonly List<(int Tick, int Order, int Sequence, byte[] Bytes)> events = [];

        public void Meta(int tick, byte type, byte[] data)
        {
            // the end of track must be the very last event
            int order = type == 0x2F ? 3 : 0;
            events.Add((tick, order, events.Count, [0xFF, type, .. VariableLength(data.Length), .. data]));
        }

        public void Channel(int tick, int status, params int[] data)
        {
            int order = (status & 0xF0) switch { 0x80 => 1, 0x90 => 2, _ => 0 };
            events.Add((tick, order, events.Count, [(byte)status, .. data.Select(d => (byte)d)]));
        }

        public byte[] Encode()
        {
            using var body = new MemoryStream();
            int last = 0;
            foreach (var e in events.OrderBy(e => e.Tick).ThenBy(e => e.Order).ThenBy(e => e.Sequence))
            {
                body.Write(VariableLength(e.Tick - last));
                body.Write(e.Bytes);
                last = e.Tick;
            }
            return body.ToArray();
        }

        private static byte[] VariableLength(int value)
        {
            var bytes = new Stack<byte>();
            bytes.Push((byte)(value & 0x7F));
            while ((value >>= 7) > 0)
            {
                bytes.Push((byte)((value & 0x7F) | 0x80));
            }
            return [.. bytes];
        }
    }
}
