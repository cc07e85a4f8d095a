namespace Composer;

/// <summary>An instrument of a song: what it plays, its General MIDI program, the sections it plays in ("*" for all),
/// its mixer level and pan, and its register (the MIDI key it centres on).</summary>
public sealed record Voice(string Name, VoiceKind Kind, int Program, string Sections, int Volume, int Pan, int Center)
{
    public bool PlaysIn(Section section) => Sections == "*" || Sections.Split(',').Contains(section.Name);
}
