using System.Numerics;

namespace Stonewatch.Platform;

/// <summary>
/// The pointer and keys as the host saw them this frame. The host writes it before each tick; the UI reads it.
/// Pointer positions are in canvas units (see <see cref="Viewport"/>).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> keysPressed = new(StringComparer.Ordinal);
    private char[] typed = new char[16];
    private int typedCount;

    public Vector2 Pointer { get; set; }

    /// <summary>The button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The button is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The button went up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the player).</summary>
    public float Wheel { get; set; }

    /// <summary>Keys pressed this frame, by name ("Escape", "F11", "Enter").</summary>
    public bool WasPressed(string key) => keysPressed.Contains(key);

    public void PressKey(string key) => keysPressed.Add(key);

    /// <summary>Characters typed this frame, in order ("Backspace" and "Enter" come as keys).</summary>
    public ReadOnlySpan<char> Typed => typed.AsSpan(0, typedCount);

    public void Type(ReadOnlySpan<char> characters)
    {
        if (typedCount + characters.Length > typed.Length)
        {
            Array.Resize(ref typed, Math.Max(typed.Length * 2, typedCount + characters.Length));
        }
        characters.CopyTo(typed.AsSpan(typedCount));
        typedCount += characters.Length;
    }

    /// <summary>Clears this frame's edges (presses, releases, wheel, keys, typed characters); the host calls it after each tick.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        keysPressed.Clear();
        typedCount = 0;
    }
}
