/*
 * Ticks the game loop with chosen frame lengths and reads the frame rate shown on the shared
 * screen. The tests run through Frames, which bypasses the usual step so that each frame's length
 * is exact, and they cover a stopped time scale, smoothing, and a reported frame time.
 */
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

public sealed class FrameCountTests
{
    private const string readout = "Common/Lbl_Frame";

    [Fact]
    public void Steady_thirty_frames_a_second_read_30_0_even_while_paused()
    {
        using var game = CommonGame.Start();
        game.Runtime.Clock.timeScale = 0f;
        Frames(game, count: 150, seconds: 1f / 30f);
        Assert.Equal("FPS : 30.0", game.Text(readout));
    }

    [Fact]
    public void Readout_shows_the_smoothed_rate_not_the_last_frame()
    {
        using var game = CommonGame.Start();
        Frames(game, count: 150, seconds: 1f / 30f);
        game.Find<Label>(readout).Text = "";
        while (game.Text(readout).Length == 0)
        {
            Frames(game, count: 1, seconds: 1f / 30f);   // to just after a refresh
        }
        // The 20.0 below fits a smoothing that gives the newest frame a tenth: 0.9 / 30 + 0.1 *
        // 0.2 = 0.05 s. A plain mean of the 30 frames would read about 25.7.
        Frames(game, count: 29, seconds: 1f / 30f);
        Frames(game, count: 1, seconds: 0.2f);   // this frame alone would read 5.0
        Assert.Equal("FPS : 20.0", game.Text(readout));
    }

    [Fact]
    public void A_measured_frame_time_wins_over_the_fixed_step_of_a_driven_run()
    {
        using var game = CommonGame.Start();
        game.Runtime.Device.ReportFrameTime(1f / 40f);
        Frames(game, count: 150, seconds: 1f / 60f);
        Assert.Equal("FPS : 40.0", game.Text(readout));
    }

    private static void Frames(TestGame game, int count, float seconds)
    {
        for (int i = 0; i < count; i++)
        {
            game.Runtime.Loop.Tick(seconds);
            game.Runtime.Input.EndFrame();
        }
    }
}
