namespace Stonewatch.Platform.Ui;

/// <summary>Where each line of a label sits across its width.</summary>
public enum TextAlign : byte
{
    Center,
    Left,
    Right,
}
