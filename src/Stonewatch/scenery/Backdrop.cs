using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Scenery;

/// <summary>
/// Paints the field behind every outdoor screen in the world layer: banded sky, sun, two rows of hills, the ground
/// and the road the enemies march along. Everything is drawn far back, so figures and the wall stand in front, and
/// still, so the window can keep it as one picture instead of filling several screens' worth of pixels each frame.
/// </summary>
public static class Backdrop
{
    /// <summary>Ground height of each lane of the road, front to back.</summary>
    public static readonly float[] LaneY = [-250f, -175f, -100f, -25f];

    private const int sky_strips = 30;
    private const float sky_top = 560f;
    private const float sky_strip_height = 20f;
    private const float ground_top = -20f;

    /// <summary>Half the width and height painted when a screen asks for no more: its camera's view at 16:9.</summary>
    private static readonly Vector2 authored_reach = new(1100f, 580f);

    /// <summary>
    /// Paints the field under <paramref name="world"/>. <paramref name="reach"/> is the half width and height, in world
    /// units from the centre, that the painting must cover at the least, for a camera that draws back further.
    /// </summary>
    public static void Paint(GameObject world, BackdropPalette palette, float sunX = 180f, float sunY = 380f, bool road = true, Vector2 reach = default)
    {
        reach = Vector2.Max(reach, authored_reach);
        float width = 2f * reach.X;
        var sky = world.AddChild("Sky");
        // thin strips blended between the palette's bands read as one smooth gradient
        var bands = new Color[palette.SkyBands.Length];
        for (int i = 0; i < bands.Length; i++)
        {
            bands[i] = Color.FromHex(palette.SkyBands[i]);
        }
        for (int i = 0; i < sky_strips; i++)
        {
            float along = i / (float)(sky_strips - 1) * (bands.Length - 1);
            int from = Math.Min((int)along, bands.Length - 2);
            var strip = sky.AddChild($"Band_{i}", new SpriteRenderer
            {
                Shape = SpriteShape.Rect,
                Size = new(width, sky_strip_height + 1f),
                color = Color.Lerp(bands[from], bands[from + 1], along - from),
                Depth = 1000f,
                Still = true,
            });
            strip.transform.localPosition = new Vector3(0f, sky_top - (i + 0.5f) * sky_strip_height, 0f);
        }
        if (reach.Y > authored_reach.Y)
        {
            // the deepest band carries on up, so a tall view sees sky rather than the bare edge of the gradient
            var cap = sky.AddChild("Band_Top", Rect(new Vector2(width, reach.Y - sky_top + 1f), palette.SkyBands[0], depth: 1000f));
            cap.transform.localPosition = new Vector3(0f, (reach.Y + sky_top) * 0.5f, 0f);
        }
        var sun = sky.AddChild("Sun", new SpriteRenderer { Shape = SpriteShape.Circle, Size = new(130f, 130f), color = Color.FromHex(palette.Sun), Depth = 999f, Still = true });
        sun.transform.localPosition = new Vector3(sunX, sunY, 0f);
        var glowColor = Color.FromHex(palette.SunGlow);
        var glow = sky.AddChild("SunGlow", new SpriteRenderer
        {
            sprite = "fx_glow",
            Shape = SpriteShape.Sprite,
            Size = new(320f, 320f),
            color = glowColor with { a = 0.55f },
            Depth = 999.5f,
            Still = true,
        });
        glow.transform.localPosition = sun.transform.localPosition;
        var hills = world.AddChild("Hills");
        (float X, float Y, float D, string C)[] mounds =
        [
            (-700f, -60f, 700f, palette.FarHills), (-150f, -120f, 900f, palette.MidHills), (520f, -80f, 760f, palette.FarHills),
            (-420f, -200f, 800f, palette.NearHillsLight), (260f, -260f, 1000f, palette.NearHills), (860f, -220f, 700f, palette.NearHillsLight),
        ];
        for (int i = 0; i < mounds.Length; i++)
        {
            var (x, y, d, c) = mounds[i];
            var hill = hills.AddChild($"Hill_{i}", new SpriteRenderer { Shape = SpriteShape.Circle, Size = new(d, d * 0.55f), color = Color.FromHex(c), Depth = 900f - i, Still = true });
            hill.transform.localPosition = new Vector3(x, y, 0f);
        }
        var ground = world.AddChild("Ground", Rect(new Vector2(width, reach.Y + ground_top), palette.Ground, depth: 800f));
        ground.transform.localPosition = new Vector3(0f, (ground_top - reach.Y) * 0.5f, 0f);
        if (road)
        {
            PaintRoad(world, palette, width);
        }
    }

    private static void PaintRoad(GameObject world, BackdropPalette palette, float width)
    {
        var road = world.AddChild("Road", Rect(new Vector2(width, 300f), palette.Road, depth: 790f));
        road.transform.localPosition = new Vector3(0f, -140f, 0f);
        for (int i = 0; i < LaneY.Length; i++)
        {
            var rut = world.AddChild($"Rut_{i}", Rect(new Vector2(width, 4f), palette.Rut, depth: 789f));
            rut.transform.localPosition = new Vector3(0f, LaneY[i] - 6f, 0f);
        }
    }

    /// <summary>A column of stone blocks with a battlement on top, its foot below the screen; returns the wall object.</summary>
    public static GameObject BuildWall(GameObject world, float x, int rows = 7)
    {
        var wall = world.AddChild("Wall");
        wall.tag = "Wall";
        for (int row = 0; row < rows; row++)
        {
            var block = wall.AddChild($"Stone_{row}", new SpriteRenderer { sprite = "wall_stone", Shape = SpriteShape.Sprite, Size = new(200f, 100f), Depth = 400f });
            block.transform.localPosition = new Vector3(x, -490f + row * 100f, 0f);
        }
        var top = wall.AddChild("Battlement", new SpriteRenderer { sprite = "wall_battlement", Shape = SpriteShape.Sprite, Size = new(200f, 100f), Depth = 399f });
        top.transform.localPosition = new Vector3(x, -490f + rows * 100f, 0f);
        return wall;
    }

    /// <summary>The soft dark ellipse under a standing figure.</summary>
    public static SpriteRenderer Shadow() =>
        new() { sprite = "fx_shadow", Shape = SpriteShape.Sprite, Size = new(110f, 26f), color = new Color(0f, 0f, 0f, 0.35f), Depth = 1f };

    private static SpriteRenderer Rect(Vector2 size, string hex, float depth) =>
        new() { Shape = SpriteShape.Rect, Size = size, color = Color.FromHex(hex), Depth = depth, Still = true };
}
