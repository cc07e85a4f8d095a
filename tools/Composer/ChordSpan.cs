namespace Composer;

/// <summary>A chord sounding from <paramref name="Tick"/> for <paramref name="Length"/> ticks.</summary>
public readonly record struct ChordSpan(int Tick, int Length, Chord Chord);
