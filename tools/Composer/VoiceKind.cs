namespace Composer;

/// <summary>What a voice plays: the melody, one of the accompaniment figures, a bass line, timpani or the drum kit.</summary>
public enum VoiceKind
{
    Melody,
    Pad,
    Arpeggio,
    Ostinato,
    Stabs,
    PowerChords,
    Comp,
    Bass,
    DrivingBass,
    Timpani,
    Drums,
}
