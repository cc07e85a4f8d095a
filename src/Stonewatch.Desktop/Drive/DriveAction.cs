/*
 * The kinds of step that DriveScript parses and ScriptDriver carries out.
 */
namespace Stonewatch.Desktop.Drive;

internal enum DriveAction
{
    Wait,
    Click,
    Press,
    Release,
    Drag,
    Key,
    Type,
    Screenshot,
    Window,
    CheckLayout,
    Quit,
}
