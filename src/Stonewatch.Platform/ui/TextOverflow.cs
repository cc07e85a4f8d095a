namespace Stonewatch.Platform.Ui;

/// <summary>What a label does with text that does not fit its size.</summary>
public enum TextOverflow : byte
{
    /// <summary>The label takes the size of its text; lines break only at line feeds.</summary>
    ResizeFreely,

    /// <summary>Lines wrap within the width and the height grows to hold them.</summary>
    ResizeHeight,

    /// <summary>Lines wrap within the width; lines below the height are not shown.</summary>
    ClampContent,

    /// <summary>
    /// The font shrinks until the text fits: wrapped within the width and no taller than the height, or, with a height
    /// of 0, on one line per line feed no wider than the width.
    /// </summary>
    ShrinkContent,
}
