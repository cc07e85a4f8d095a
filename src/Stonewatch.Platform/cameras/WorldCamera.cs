using System.Numerics;

namespace Stonewatch.Platform.Cameras;

/// <summary>
/// The orthographic camera the world is drawn through. It shows <see cref="orthographicSize"/> world units
/// above and below its centre and as much sideways as the window's aspect allows. Conversions go through the
/// drawn centre (position plus shake), so anything placed over the world shakes with it. The z of a point
/// passes through unchanged: it orders drawing, it does not move things on screen.
/// </summary>
public sealed class WorldCamera
{
    /// <summary>Half the view height, in world units, of a camera nobody has set.</summary>
    public const float DefaultOrthographicSize = 540f;

    private readonly Viewport viewport;
    private readonly CameraShake shake = new();

    internal WorldCamera(Viewport viewport) => this.viewport = viewport;

    /// <summary>World position of the view's centre (without shake).</summary>
    public Vector3 position { get; set; }

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Width over height of the window.</summary>
    public float aspect => viewport.Aspect;

    /// <summary>The world units the view spans, width and height.</summary>
    public Vector2 ViewSize => new(2f * orthographicSize * aspect, 2f * orthographicSize);

    /// <summary>How far, in world units, a running shake moves the view this frame; zero when still.</summary>
    public Vector2 ShakeOffset => shake.Offset;

    /// <summary>The world point drawn at the centre of the window: position plus shake.</summary>
    public Vector2 DrawnCenter => new Vector2(position.X, position.Y) + shake.Offset;

    public bool IsShaking => shake.IsRunning;

    /// <summary>World point to viewport (0..1 across the view, origin bottom-left, y up).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var center = DrawnCenter;
        var size = ViewSize;
        return new Vector3((world.X - center.X) / size.X + 0.5f, (world.Y - center.Y) / size.Y + 0.5f, world.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var center = DrawnCenter;
        var size = ViewSize;
        return new Vector3((point.X - 0.5f) * size.X + center.X, (point.Y - 0.5f) * size.Y + center.Y, point.Z);
    }

    /// <summary>World point to window pixels (origin top-left, y down, as the host and the pointer use).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var point = WorldToViewportPoint(world);
        return new Vector2(point.X * viewport.Width, (1f - point.Y) * viewport.Height);
    }

    public Vector3 ScreenToWorldPoint(Vector2 pixel, float z = 0f) =>
        ViewportToWorldPoint(new Vector3(pixel.X / viewport.Width, 1f - pixel.Y / viewport.Height, z));

    /// <summary>World point to canvas units (origin at the window's centre, y up, 720 high), for widgets over the world.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world) => ViewportToCanvasPoint(WorldToViewportPoint(world));

    public Vector3 CanvasToWorldPoint(Vector2 canvas, float z = 0f) => ViewportToWorldPoint(CanvasToViewportPoint(canvas, z));

    public Vector2 ViewportToCanvasPoint(Vector3 point) =>
        new Vector2(point.X - 0.5f, point.Y - 0.5f) * viewport.CanvasSize;

    public Vector3 CanvasToViewportPoint(Vector2 canvas, float z = 0f)
    {
        var size = viewport.CanvasSize;
        return new Vector3(canvas.X / size.X + 0.5f, canvas.Y / size.Y + 0.5f, z);
    }

    /// <summary>
    /// Shakes the view for <paramref name="seconds"/> of real time, at most <paramref name="magnitude"/> world
    /// units off centre, fading out. A new shake replaces a running one. The device's vibration uses it.
    /// </summary>
    public void Shake(float seconds, float magnitude) => shake.Start(seconds, magnitude);

    internal void Advance(float realSeconds) => shake.Advance(realSeconds);
}
