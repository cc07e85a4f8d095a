namespace Stonewatch.Platform.Ui;

public enum GridArrangement : byte
{
    /// <summary>Cells run left to right; a full line continues below.</summary>
    Horizontal,

    /// <summary>Cells run top to bottom; a full column continues to the right.</summary>
    Vertical,
}
