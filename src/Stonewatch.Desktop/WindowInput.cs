using System.Text;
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
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.PressKey("Backspace");
        }
        // the window queues what was typed since the last frame, as characters of the keyboard's layout
        Span<char> typed = stackalloc char[2];
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(code, out var rune))
            {
                input.Type(typed[..rune.EncodeToUtf16(typed)]);
            }
        }
    }
}
