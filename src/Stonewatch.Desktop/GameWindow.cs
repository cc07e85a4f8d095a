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
        warn = runtime.Log.Warning;
        runtime.TextMetrics = metrics;
        ScreenGlyphs.Watch(runtime, fonts);
        DeviceBridge.Connect(runtime.Device, applyFrameWishes: realTime);
        runtime.Audio.Backend = audio;
        atlas?.Dispose();
        atlas = AtlasTexture.Load(assets, runtime.Atlas);
        var renderer = new FrameRenderer(fonts, atlas);
        var collector = new FrameCollector(runtime);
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

    private void RunFrame(Runtime runtime, ScriptDriver? driver, FrameCollector collector, FrameRenderer renderer)
    {
        var viewport = runtime.Viewport;
        viewport.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float seconds;
        if (driver is null)
        {
            WindowInput.Read(runtime.Input, viewport);
            runtime.Device.ReportFocus(Raylib.IsWindowFocused());
            seconds = Raylib.GetFrameTime();
        }
        else
        {
            driver.BeginFrame(runtime);
            if (driver.WantsQuit)
            {
                runtime.Device.Quit();
                return;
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
        if (runtime.Input.WasPressed("F11"))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        runtime.Loop.Tick(seconds);
        runtime.Input.EndFrame();
        audio.Update();

        var list = collector.Collect();
        var camera = runtime.Camera;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        renderer.Draw(list, PixelSpace.World(viewport, camera.DrawnCenter, camera.orthographicSize), PixelSpace.Canvas(viewport));
        driver?.FrameDrawn();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        audio.Dispose();
        fonts.Dispose();
        atlas?.Dispose();
        Raylib.CloseWindow();
    }
}
