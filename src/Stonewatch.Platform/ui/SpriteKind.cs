namespace Stonewatch.Platform.Ui;

public enum SpriteKind : byte
{
    /// <summary>The frame stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the frame's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <c>fillAmount</c> of the rectangle is shown, as <see cref="FillDirection"/> says.</summary>
    Filled,
}
