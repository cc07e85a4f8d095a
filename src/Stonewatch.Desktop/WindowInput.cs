using Raylib_cs;
using Stonewatch.Platform;

namespace Stonewatch.Desktop;

/// <summary>Copies the window's mouse and keys into the game's input for one frame.</summary>
internal static class WindowInput
{
    public static void Read(InputState input, Viewport viewport)
    {
        input.Pointer = viewport.PixelToCanvas(Raylib.GetMousePosition());
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressKey("Escape");
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            input.PressKey("F11");
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.PressKey("Enter");
        }
    }
}
