using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

/// <summary>A runtime with one screen root at the canvas centre, widgets added by name, frames stepped with the pointer as a host would.</summary>
internal sealed class CanvasFixture : IDisposable
{
    public CanvasFixture()
    {
        Screen = new GameObject("Screen");
        Runtime.World.Attach(Screen, "Test");
    }

    public Runtime Runtime { get; } = new(seed: 1) { StrictErrors = true };

    public GameObject Screen { get; }

    public UiSystem Ui => Runtime.Ui;

    public T Add<T>(string name, T widget, float x = 0f, float y = 0f) where T : Component => Add(Screen, name, widget, x, y);

    public T Add<T>(GameObject parent, string name, T widget, float x = 0f, float y = 0f) where T : Component
    {
        var node = parent.AddChild(name, widget);
        node.transform.localPosition = new Vector3(x, y, 0f);
        return widget;
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        Runtime.DrawUi(list);
        return list;
    }

    /// <summary>One frame of 1/60 s with the pointer at <paramref name="pointer"/>, pressed, held or released as given.</summary>
    public void Frame(Vector2 pointer, bool pressed = false, bool held = false, bool released = false, float wheel = 0f)
    {
        var input = Runtime.Input;
        input.Pointer = pointer;
        input.PointerPressed = pressed;
        input.PointerHeld = held || pressed;
        input.PointerReleased = released;
        input.Wheel = wheel;
        Runtime.Loop.Tick(1f / 60f);
        input.EndFrame();
        input.PointerHeld = held;
    }

    public void Dispose() => Runtime.Dispose();
}
