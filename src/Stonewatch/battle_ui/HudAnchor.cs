using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Where a HUD widget that only this anchor moves was last put over the world. Placing it again costs the camera's
/// arithmetic alone while it would land on the same canvas point: the world point, the camera, its shake and the
/// canvas all stood still.
/// </summary>
public struct HudAnchor
{
    private Vector2 placed;
    private bool isPlaced;

    /// <summary>As <see cref="HudPlacement.Over"/> with no offset, skipped when the widget would not move.</summary>
    public void Over(Transform widget, Vector3 world)
    {
        var canvas = Camera.main.WorldToCanvasPoint(world);
        if (isPlaced && canvas == placed)
        {
            return;
        }
        HudPlacement.At(widget, canvas, Vector3.Zero);
        (placed, isPlaced) = (canvas, true);
    }
}
