namespace Composer;

/// <summary>A section of a song. <paramref name="Theme"/> names the melody it carries (A and A' share 'A'; none in
/// an intro or outro); a reprise plays its theme again with variations. <paramref name="Energy"/> (0–1) sets
/// loudness and how busy the drums are. Each bar holds one chord, or two that split it.</summary>
public sealed record Section(string Name, char? Theme, double Energy, string[] Bars, bool Reprise = false);
