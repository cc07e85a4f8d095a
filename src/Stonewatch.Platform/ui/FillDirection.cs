namespace Stonewatch.Platform.Ui;

public enum FillDirection : byte
{
    /// <summary>From the left edge (the right with an inverted fill).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top with an inverted fill).</summary>
    Vertical,

    /// <summary>A disc sector of the sprite's colour, clockwise from 12 o'clock, over the rectangle's largest centred circle.</summary>
    Radial360,
}
