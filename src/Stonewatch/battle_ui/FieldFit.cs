using System.Numerics;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Battle_UI;

/// <summary>
/// How far the battle camera draws back at a window's shape, so the rampart, all ten wall positions and the road the
/// enemies come in by stay in view from 4:3 to 21:9.
/// </summary>
public static class FieldFit
{
    /// <summary>The size the field was drawn for: at 16:9 it shows exactly <see cref="FieldReach"/> either side.</summary>
    public const float AuthoredSize = WorldCamera.DefaultOrthographicSize;

    /// <summary>The size of windows shaped near 4:3 (1024×768, 1400×1050), which show the field with sky to spare.</summary>
    public const float NearFourThreeSize = 890f;

    /// <summary>
    /// World units either side of the centre the view must hold: on the left the paving behind the back file ends
    /// there, on the right the road runs there to where enemies step into view, 140 units short of their spawn points.
    /// </summary>
    public const float FieldReach = 960f;

    /// <summary>
    /// Half the width and height the battle's scenery is painted to: wider than 21:9 shows at the authored size (1280)
    /// with room up to 32:9, taller than the near-4:3 size and than any fit down to 1:1 (960).
    /// </summary>
    public static readonly Vector2 PaintedReach = new(2000f, 1000f);

    private const float near_four_three_from = 1.3f;
    private const float near_four_three_to = 1.4f;

    /// <summary>The camera's orthographic size (half the view height, world units) for a window <paramref name="aspect"/> wide per unit of height.</summary>
    public static float OrthographicSize(float aspect)
    {
        if (aspect > near_four_three_from && aspect < near_four_three_to)
        {
            return NearFourThreeSize;
        }
        return Math.Max(AuthoredSize, FieldReach / aspect);
    }
}
