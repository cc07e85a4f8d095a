namespace Stonewatch.Desktop.Drive;

internal enum DriveAction
{
    Wait,
    Click,
    Press,
    Release,
    Drag,
    Key,
    Screenshot,
    Window,
    CheckLayout,
    Quit,
}
