/*
 * Tags a UiEntry as a widget or as either edge of a clip.
 */
namespace Stonewatch.Platform.Ui;

internal enum UiEntryKind : byte
{
    Widget,
    ClipBegin,
    ClipEnd,
}
