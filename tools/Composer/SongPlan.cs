namespace Composer;

/// <summary>Everything the composer needs for one track: tempo in beats per minute, the seed of its choices, the key,
/// whether the melody moves calmly or drives, the sections in order and the voices.</summary>
public sealed record SongPlan(
    string Name,
    int Tempo,
    int Seed,
    Key Key,
    bool Calm,
    DrumFeel Drums,
    int Reverb,
    Section[] Sections,
    Voice[] Voices);
