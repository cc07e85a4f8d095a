using System.Numerics;
using Stonewatch.Platform;

namespace Stonewatch.Desktop.Rendering;

/// <summary>Maps a layer's units (y up) to window pixels (origin top-left, y down).</summary>
internal readonly record struct PixelSpace(Vector2 Origin, float PixelsPerUnit)
{
    /// <summary>Canvas units: origin at the window's centre, 720 units high.</summary>
    public static PixelSpace Canvas(Viewport viewport) =>
        new(new Vector2(viewport.Width * 0.5f, viewport.Height * 0.5f), viewport.CanvasScale);

    /// <summary>World units seen by an orthographic camera at <paramref name="eye"/> showing <paramref name="halfHeight"/> units above and below it.</summary>
    public static PixelSpace World(Viewport viewport, Vector2 eye, float halfHeight)
    {
        float scale = viewport.Height / (2f * halfHeight);
        return new PixelSpace(new Vector2(viewport.Width * 0.5f - eye.X * scale, viewport.Height * 0.5f + eye.Y * scale), scale);
    }

    public Vector2 ToPixel(Vector2 point) => new(Origin.X + point.X * PixelsPerUnit, Origin.Y - point.Y * PixelsPerUnit);

    public float ToPixels(float units) => units * PixelsPerUnit;
}
