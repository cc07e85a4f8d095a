namespace Stonewatch.Platform.Ui;

/// <summary>Which first movements start a drag of the item; others go on to a scroll view above it.</summary>
public enum DragRestriction : byte
{
    None,

    /// <summary>Only a mostly sideways movement, so a vertical list still scrolls when dragged on the item.</summary>
    Horizontal,

    /// <summary>Only a mostly up-or-down movement.</summary>
    Vertical,
}
