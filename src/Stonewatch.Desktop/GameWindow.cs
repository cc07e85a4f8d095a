using Raylib_cs;
using Stonewatch.Desktop.Audio;
using Stonewatch.Desktop.Drive;
using Stonewatch.Desktop.Rendering;
using Stonewatch.Desktop.Text;
using Stonewatch.Platform;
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

    private readonly Runtime runtime;
    private readonly FontBook fonts;
    private readonly AtlasTexture atlas;
    private readonly RaylibAudioBackend audio;
    private readonly FrameRenderer renderer;
    private readonly FrameCollector collector;

    public GameWindow(Runtime runtime, bool realTime)
    {
        this.runtime = runtime;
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
        DeviceBridge.Connect(runtime.Device, applyFrameWishes: realTime);

        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        atlas = AtlasTexture.Load(assets, out var index);
        runtime.Atlas = index;
        fonts = new FontBook(Path.Combine(assets, "fonts"), FontCoverage.Initial(Path.Combine(runtime.Resources.ContentRoot, "Datas")));
        runtime.TextMetrics = new RaylibTextMetrics(fonts);
        ScreenGlyphs.Watch(runtime, fonts);
        audio = new RaylibAudioBackend(assets, runtime.Log.Warning);
        runtime.Audio.Backend = audio;
        renderer = new FrameRenderer(fonts, atlas);
        collector = new FrameCollector(runtime);
    }

    /// <summary>Runs frames until the game quits; a drive script's failing step ends the run by its exception.</summary>
    public void Run(ScriptDriver? driver)
    {
        var device = runtime.Device;
        while (!device.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                device.Quit();
                break;
            }
            RunFrame(driver);
        }
    }

    private void RunFrame(ScriptDriver? driver)
    {
        var viewport = runtime.Viewport;
        viewport.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float seconds;
        if (driver is null)
        {
            WindowInput.Read(runtime.Input, viewport);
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
        if (runtime.World.Roots.Count == 0)
        {
            IdleCard.Draw(list, runtime);
        }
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
        atlas.Dispose();
        Raylib.CloseWindow();
    }
}
