using System.Diagnostics;
using Raylib_cs;
using Stonewatch.Desktop.Audio;
using Stonewatch.Desktop.Drive;
using Stonewatch.Desktop.Rendering;
using Stonewatch.Desktop.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop;

/// <summary>
/// The game's window and what it owns (fonts, atlas, sound). Each frame it feeds input to the runtime, ticks it,
/// collects its drawing and draws it. Play follows the real clock; a drive script runs fixed 1/60 s frames as
/// fast as they draw. Closing the window and a script's quit both go through the game's own quit.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const int default_width = 1280;
    private const int default_height = 720;
    private const float drive_frame_seconds = 1f / DriveScript.FramesPerSecond;
    private static readonly Raylib_cs.Color background = new(16, 20, 24, 255);

    private readonly bool realTime;
    private readonly string assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly FontBook fonts;
    private readonly RaylibTextMetrics metrics;
    private readonly RaylibAudioBackend audio;
    private AtlasTexture? atlas;
    private FrameRenderer? renderer;
    private long lastFrameStart;
    private Action<string> warn = Console.Error.WriteLine;

    public GameWindow(bool realTime)
    {
        this.realTime = realTime;
        // raylib's window library crashes rather than fail when Linux has no X server to talk to
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException("There is no X display to open the window on (DISPLAY is unset).");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(default_width, default_height, "Stonewatch");
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("The window could not be opened.");
        }
        // Escape is the game's back key, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        fonts = new FontBook(Path.Combine(assets, "fonts"), FontCoverage.Initial(Path.Combine(AppContext.BaseDirectory, "Datas")));
        metrics = new RaylibTextMetrics(fonts);
        audio = new RaylibAudioBackend(assets, message => warn(message));
    }

    /// <summary>The window font's metrics, for the game to lay out its first screen with.</summary>
    public ITextMetrics TextMetrics => metrics;

    /// <summary>The window's sound output, silent when there is no device.</summary>
    public IAudioBackend Audio => audio;

    /// <summary>Runs <paramref name="runtime"/> in the window until the game quits; a failing drive step ends the run by its exception.</summary>
    public void Run(Runtime runtime, ScriptDriver? driver)
    {
        var (collector, renderer) = Attach(runtime, applyFrameWishes: realTime);
        try
        {
            var device = runtime.Device;
            bool closeAsked = false;
            while (!device.QuitRequested)
            {
                // the window stays closable once asked: the game may run on a few frames to finish what it must
                if (!closeAsked && Raylib.WindowShouldClose())
                {
                    closeAsked = true;
                    device.RequestClose();
                    continue;
                }
                RunFrame(runtime, driver, collector, renderer);
            }
        }
        finally
        {
            runtime.Audio.Backend = SilentAudioBackend.Instance;
        }
    }

    /// <summary>
    /// Draws <paramref name="scene"/> as fast as the window allows (no vertical sync, no frame cap) for
    /// <paramref name="seconds"/> of real time, the game stepped in fixed frames, and returns each frame's split; with
    /// <paramref name="shot"/> one more frame is drawn and saved there as a picture.
    /// </summary>
    public List<FrameSplit> Bench(Runtime runtime, BenchScene scene, float seconds, string? shot = null)
    {
        var (collector, renderer) = Attach(runtime, applyFrameWishes: false);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
        scene.Prepare(runtime, drive_frame_seconds);
        var frames = new List<FrameSplit>(4096);
        try
        {
            // the first frames upload glyphs and warm the caches
            for (int i = 0; i < 30; i++)
            {
                scene.Sustain();
                RunFrame(runtime, null, collector, renderer, drive_frame_seconds);
            }
            long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until && !Raylib.WindowShouldClose())
            {
                scene.Sustain();
                frames.Add(RunFrame(runtime, null, collector, renderer, drive_frame_seconds));
            }
            if (shot is not null)
            {
                scene.Sustain();
                RunFrame(runtime, null, collector, renderer, drive_frame_seconds, shot);
            }
        }
        finally
        {
            runtime.Audio.Backend = SilentAudioBackend.Instance;
        }
        return frames;
    }

    private (FrameCollector, FrameRenderer) Attach(Runtime runtime, bool applyFrameWishes)
    {
        warn = runtime.Log.Warning;
        runtime.TextMetrics = metrics;
        ScreenGlyphs.Watch(runtime, fonts);
        DeviceBridge.Connect(runtime.Device, applyFrameWishes);
        runtime.Audio.Backend = audio;
        renderer?.Dispose();
        atlas?.Dispose();
        atlas = AtlasTexture.Load(assets, runtime.Atlas);
        renderer = new FrameRenderer(fonts, atlas, background);
        lastFrameStart = 0;
        return (new FrameCollector(runtime), renderer);
    }

    private FrameSplit RunFrame(Runtime runtime, ScriptDriver? driver, FrameCollector collector, FrameRenderer renderer, float? fixedSeconds = null, string? shot = null)
    {
        long start = Stopwatch.GetTimestamp();
        // the readout shows the frame as the player waits for it, start to start, whatever step the game ticks by
        if (lastFrameStart != 0)
        {
            runtime.Device.ReportFrameTime((float)Stopwatch.GetElapsedTime(lastFrameStart, start).TotalSeconds);
        }
        lastFrameStart = start;
        var viewport = runtime.Viewport;
        viewport.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float seconds;
        if (driver is not null)
        {
            driver.BeginFrame(runtime);
            if (driver.WantsQuit)
            {
                runtime.Device.Quit();
                return default;
            }
            if (driver.WantedWindowSize is var (width, height))
            {
                Raylib.SetWindowSize(width, height);
                // the window system may take a frame to answer; the game lays out at the new size from now on
                viewport.Resize(width, height);
                driver.WindowResized();
            }
            seconds = drive_frame_seconds;
        }
        else if (fixedSeconds is { } step)
        {
            seconds = step;
        }
        else
        {
            WindowInput.Read(runtime.Input, viewport);
            runtime.Device.ReportFocus(Raylib.IsWindowFocused());
            seconds = Raylib.GetFrameTime();
        }
        if (runtime.Input.WasPressed("F11"))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        runtime.Loop.Tick(seconds);
        runtime.Input.EndFrame();
        audio.Update();
        long ticked = Stopwatch.GetTimestamp();

        var list = collector.Collect();
        long collected = Stopwatch.GetTimestamp();
        var camera = runtime.Camera;
        Raylib.BeginDrawing();
        renderer.Draw(list, PixelSpace.World(viewport, camera.DrawnCenter, camera.orthographicSize), PixelSpace.Canvas(viewport));
        driver?.FrameDrawn();
        if (shot is not null)
        {
            Screenshot.Save(shot);
        }
        long drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long presented = Stopwatch.GetTimestamp();
        return new FrameSplit(Seconds(start, ticked), Seconds(ticked, collected), Seconds(collected, drawn), Seconds(drawn, presented), list.Count,
            renderer.LastBackdrop);
    }

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    public void Dispose()
    {
        audio.Dispose();
        fonts.Dispose();
        renderer?.Dispose();
        atlas?.Dispose();
        Raylib.CloseWindow();
    }
}
