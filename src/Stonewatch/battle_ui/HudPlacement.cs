using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Battle_UI;

/// <summary>Puts a HUD widget over a point of the battle's world, as the battle camera shows it.</summary>
public static class HudPlacement
{
    /// <summary>
    /// Moves <paramref name="widget"/> onto the canvas point the camera draws <paramref name="world"/> at, then by
    /// <paramref name="offset"/> in its parent's units.
    /// </summary>
    public static void Over(Transform widget, Vector3 world, Vector3 offset) => At(widget, Camera.main.WorldToCanvasPoint(world), offset);

    /// <summary>Moves <paramref name="widget"/> onto <paramref name="canvas"/>, then by <paramref name="offset"/> in its parent's units.</summary>
    public static void At(Transform widget, Vector2 canvas, Vector3 offset)
    {
        widget.position = new Vector3(canvas.X, canvas.Y, 0f);
        var local = widget.localPosition;
        widget.localPosition = new Vector3(local.X + offset.X, local.Y + offset.Y, offset.Z);
    }
}
