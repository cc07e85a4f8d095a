namespace Composer;

/// <summary>One sounding note: start and length in ticks, MIDI key 0–127, velocity 1–127.</summary>
public readonly record struct Note(int Tick, int Length, int Key, int Velocity);
