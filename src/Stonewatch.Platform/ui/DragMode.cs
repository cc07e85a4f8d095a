namespace Stonewatch.Platform.Ui;

public enum DragMode : byte
{
    /// <summary>The item itself follows the pointer; a cancelled drag puts it back where it was.</summary>
    Self,

    /// <summary>A copy follows the pointer and the item stays; a copy dropped nowhere (or not in a container) is discarded.</summary>
    Copy,
}
