namespace Stonewatch.Platform.Ui;

/// <summary>What an anchored widget's edges follow.</summary>
public enum AnchorTarget : byte
{
    /// <summary>The nearest ancestor object carrying a widget; the canvas when there is none.</summary>
    Parent,

    /// <summary>The canvas edges, whatever the window's aspect.</summary>
    Canvas,
}
