namespace Composer;

/// <summary>How the drum kit plays: the grooves, fills and cymbals of one feel.</summary>
public enum DrumFeel
{
    Brushed,
    Lounge,
    Epic,
    Rock,
}
