namespace Composer;

/// <summary>One instrument's track: its channel, its General MIDI program and mixer settings, and its notes.</summary>
public sealed class MidiTrack(string name, int channel, int program)
{
    public string Name { get; } = name;
    public int Channel { get; } = channel;
    public int Program { get; } = program;
    public int Volume { get; init; } = 100;
    public int Pan { get; init; } = 64;
    public int Reverb { get; init; } = 40;
    public List<Note> Notes { get; } = [];
}
