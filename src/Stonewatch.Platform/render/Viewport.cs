using System.Numerics;

namespace Stonewatch.Platform;

/// <summary>The window's drawable size in pixels; the canvas is 720 units high and as wide as the aspect allows.</summary>
public sealed class Viewport
{
    public const float CanvasHeight = 720f;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Canvas size in canvas units.</summary>
    public Vector2 CanvasSize => new(CanvasHeight * Aspect, CanvasHeight);

    /// <summary>Pixels per canvas unit.</summary>
    public float CanvasScale => Height / CanvasHeight;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }

    /// <summary>Pixel position (origin top-left, y down) to canvas units (origin centre, y up).</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new((pixel.X - Width * 0.5f) / CanvasScale, (Height * 0.5f - pixel.Y) / CanvasScale);

    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(canvas.X * CanvasScale + Width * 0.5f, Height * 0.5f - canvas.Y * CanvasScale);
}
