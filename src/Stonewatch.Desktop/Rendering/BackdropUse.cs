namespace Stonewatch.Desktop.Rendering;

/// <summary>What a frame did with its kept backdrop.</summary>
internal enum BackdropUse
{
    /// <summary>It had none worth keeping and drew its world commands one by one.</summary>
    None,

    /// <summary>It put the kept picture on the window.</summary>
    Kept,

    /// <summary>The picture no longer showed the backdrop and was drawn again first.</summary>
    Redrawn,
}
