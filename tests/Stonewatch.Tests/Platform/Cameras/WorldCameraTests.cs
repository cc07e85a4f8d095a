/*
 * Pins down how WorldCamera converts between world, viewport, screen and canvas points, and how
 * its shake behaves. The constructor places the camera away from the origin, so a conversion that
 * forgets its position fails. Unless a test changes them, the numbers rest on a 1280x720 window
 * and an orthographic size of 540, which is half the height of the view. The shake tests step the
 * loop by hand and read ShakeOffset after each tick.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Tests.Platform.Cameras;

public sealed class WorldCameraTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 7) { StrictErrors = true };
    private readonly WorldCamera camera;

    public WorldCameraTests()
    {
        camera = runtime.Camera;
        camera.position = new Vector3(100f, -50f, -10f);
    }

    public void Dispose() => runtime.Dispose();

    // world point (camera at (100, -50), size 540, 1280x720 window) -> viewport point
    [Theory]
    [InlineData(100f, -50f, 0.5f, 0.5f)]     // the centre
    [InlineData(1060f, 490f, 1f, 1f)]        // top right: 960 across and 540 up
    [InlineData(-860f, -590f, 0f, 0f)]       // bottom left
    [InlineData(580f, -50f, 0.75f, 0.5f)]
    public void World_points_land_on_the_expected_viewport_points(float x, float y, float vx, float vy)
    {
        // The view is 1080 high and, at 16:9, 1920 wide. The point at x = 580 lies 480 right of
        // the camera, a quarter of the width, so it lands at 0.5 + 0.25 = 0.75. Depth passes
        // through unchanged.
        var point = camera.WorldToViewportPoint(new Vector3(x, y, 3f));

        Assert.Equal(vx, point.X, 5);
        Assert.Equal(vy, point.Y, 5);
        Assert.Equal(3f, point.Z);
    }

    [Fact]
    public void Screen_pixels_start_top_left_and_canvas_units_at_the_centre()
    {
        // This corner is 960 left of the camera and 540 above it. Its canvas y is +360 while its
        // screen y is 0, because canvas units grow upwards and pixels grow downwards.
        var topLeft = new Vector3(-860f, 490f, 0f);

        Assert.Equal(new Vector2(0f, 0f), camera.WorldToScreenPoint(topLeft));
        Assert.Equal(new Vector2(640f, 360f), camera.WorldToScreenPoint(new Vector3(100f, -50f, 0f)));
        Assert.Equal(new Vector2(-640f, 360f), camera.WorldToCanvasPoint(topLeft));
        Assert.Equal(Vector2.Zero, camera.WorldToCanvasPoint(new Vector3(100f, -50f, 0f)));
    }

    // window size, orthographic size: conversions round-trip whatever the window and zoom
    [Theory]
    [InlineData(1280, 720, 540f)]
    [InlineData(1024, 768, 890f)]    // a 4:3 window with the battle's wider fit
    [InlineData(2560, 1080, 300f)]   // ultra-wide, zoomed in
    public void Conversions_round_trip(int width, int height, float size)
    {
        runtime.Viewport.Resize(width, height);
        camera.orthographicSize = size;
        foreach (var world in new[] { new Vector3(0f, 0f, 0f), new Vector3(-872f, 425f, 2f), new Vector3(766f, 468f, -1f) })
        {
            AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
            // Screen and canvas points have no depth, so the world Z is handed back in. A viewport
            // point carries its own.
            AssertNear(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world), world.Z));
            AssertNear(world, camera.CanvasToWorldPoint(camera.WorldToCanvasPoint(world), world.Z));
        }
    }

    [Fact]
    public void The_view_follows_the_window_aspect_and_the_orthographic_size()
    {
        runtime.Viewport.Resize(1000, 750);
        camera.orthographicSize = 890f;

        Assert.Equal(1000f / 750f, camera.aspect, 5);
        Assert.Equal(1780f, camera.ViewSize.Y);
        // The width follows from the height: 2 x 890 = 1780, and 1780 x 4/3 is about 2373.3.
        Assert.Equal(1780f * 1000f / 750f, camera.ViewSize.X, 2);
    }

    [Fact]
    public void A_canvas_point_over_an_enemy_stays_put_when_the_window_is_resized_without_changing_aspect()
    {
        var enemy = new Vector3(400f, 200f, 0f);
        // The enemy is 300 right of the camera and 250 above it. At 1.5 world units to a canvas
        // unit that is about (200, 166.7), and the larger window must give the same although its
        // pixels differ.
        var before = camera.WorldToCanvasPoint(enemy);
        runtime.Viewport.Resize(1920, 1080);

        Assert.Equal(before.X, camera.WorldToCanvasPoint(enemy).X, 3);
        Assert.Equal(before.Y, camera.WorldToCanvasPoint(enemy).Y, 3);
    }

    [Fact]
    public void A_shake_wobbles_within_its_magnitude_then_settles()
    {
        camera.Shake(0.5f, 20f);
        float largest = 0f;
        // 25 ticks come to about 0.42 seconds, inside the half second. The ten ticks further down
        // bring it to about 0.58, past the end.
        for (int i = 0; i < 25; i++)
        {
            runtime.Loop.Tick(1f / 60f);
            largest = MathF.Max(largest, camera.ShakeOffset.Length());
            // The magnitude limits each axis by itself, so the length of the offset may exceed 20.
            Assert.InRange(MathF.Abs(camera.ShakeOffset.X), 0f, 20f);
            Assert.InRange(MathF.Abs(camera.ShakeOffset.Y), 0f, 20f);
        }
        // Without this lower bound a shake that never moved would pass the range checks.
        Assert.True(largest > 5f, $"largest offset {largest}");
        Assert.True(camera.IsShaking);

        for (int i = 0; i < 10; i++)
        {
            runtime.Loop.Tick(1f / 60f);
        }
        Assert.False(camera.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void A_shake_runs_while_paused_moves_the_conversions_and_draws_no_game_random()
    {
        // Must have the same seed as the runtime under test, or the comparison of the next numbers
        // at the end means nothing.
        var untouched = new RandomSource(7);
        runtime.Clock.timeScale = 0f;
        camera.Shake(1f, 30f);
        runtime.Loop.Tick(0.1f);

        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);
        var drawn = camera.WorldToViewportPoint(new Vector3(100f, -50f, 0f));
        // The camera's own position normally maps to 0.5, so any other value shows that the shake
        // shifts the conversions too.
        Assert.NotEqual(0.5f, drawn.X);
        Assert.Equal(untouched.NextUInt(), runtime.Random.NextUInt());
    }

    [Fact]
    public void The_same_shake_follows_the_same_path()
    {
        // The two runtimes have different seeds, so equal paths show that the shake doesn't depend
        // on the seed.
        using var other = new Runtime(seed: 99);
        var paths = new List<Vector2>[] { new(), new() };
        var cameras = new[] { camera, other.Camera };
        var runtimes = new[] { runtime, other };
        for (int k = 0; k < 2; k++)
        {
            cameras[k].Shake(0.3f, 12f);
            for (int i = 0; i < 10; i++)
            {
                runtimes[k].Loop.Tick(1f / 60f);
                paths[k].Add(cameras[k].ShakeOffset);
            }
        }

        Assert.Equal(paths[0], paths[1]);
    }

    [Fact]
    public void Camera_main_is_the_current_runtimes_camera()
    {
        Assert.Same(runtime.Camera, Camera.main);
    }

    /// <summary>
    /// Allows 0.01 per axis, because coordinates in the hundreds lose a little float precision on
    /// the way there and back.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Z, actual.Z, 0.01f);
    }
}
