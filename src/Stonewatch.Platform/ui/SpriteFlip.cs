/*
 * Mirroring choices for a drawn sprite; Both amounts to a half turn.
 */
namespace Stonewatch.Platform.Ui;

public enum SpriteFlip : byte
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}
