/*
 * Picks which way a scroll view moves its content; Vertical is the default.
 */
namespace Stonewatch.Platform.Ui;

public enum ScrollAxis : byte
{
    Vertical,
    Horizontal,
}
