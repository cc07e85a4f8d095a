using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Hosting;

/// <summary>
/// The real game without a window: a temporary data folder, a fixed clock and seed, time stepped by the
/// test at 60 frames a second, widgets clicked by path as a player would.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string? tablesDir;
    private bool ownsFolder;

    private TestGame(Runtime runtime, string dataDir, FixedClock clock, bool ownsFolder, string? tablesDir)
    {
        Runtime = runtime;
        DataDir = dataDir;
        Clock = clock;
        this.ownsFolder = ownsFolder;
        this.tablesDir = tablesDir;
    }

    public Runtime Runtime { get; }

    public string DataDir { get; }

    public FixedClock Clock { get; }

    /// <summary>
    /// Boots the game on a new temporary data folder (or <paramref name="dataDir"/>) at a fixed local time, on the shipped
    /// tables or those of <paramref name="tables"/>; with <paramref name="signIn"/> it signs in to the game services at
    /// start as the window does (asking for a name the first time), otherwise no one signs in until a test asks.
    /// </summary>
    public static TestGame Start(int seed = 1, string? screen = null, string? language = "en", DateTime? now = null, string? dataDir = null, string? tables = null, bool signIn = false)
    {
        string folder = dataDir ?? Directory.CreateTempSubdirectory("stonewatch-test-").FullName;
        return Boot(seed, screen, language, now ?? new DateTime(2026, 3, 2, 9, 0, 0), folder, ownsFolder: dataDir is null, tables, signIn);
    }

    private static TestGame Boot(int seed, string? screen, string? language, DateTime now, string folder, bool ownsFolder, string? tables, bool signIn)
    {
        var clock = new FixedClock(now);
        var runtime = GameBoot.Start(new GameOptions
        {
            Seed = seed,
            DataDir = folder,
            Language = language,
            Clock = clock,
            StartScreen = screen,
            StrictErrors = true,
            TablesDir = tables,
            SignInAtStart = signIn,
        });
        // the tests' pages come from this machine; a busy machine running many tests at once must not time one out
        runtime.Web.Timeout = TimeSpan.FromSeconds(30);
        return new TestGame(runtime, folder, clock, ownsFolder, tables);
    }

    /// <summary>Closes this game and boots a new one on the same data folder, as a player restarting would; dispose the new one.</summary>
    public TestGame Restart(int seed = 1, string? screen = null, bool signIn = false)
    {
        string language = Runtime.Device.SystemLanguage;
        Runtime.Dispose();
        // the new game inherits the folder, so disposing this one leaves it in place
        bool inherit = ownsFolder;
        ownsFolder = false;
        return Boot(seed, screen, language, Clock.Now, DataDir, inherit, tablesDir, signIn);
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming the condition when time runs out.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > maxSeconds)
            {
                throw new TimeoutException($"Still not true after {maxSeconds} s: {what}");
            }
            Frame();
        }
    }

    public bool IsLoaded(string screen) => Runtime.Screens.IsLoaded(screen);

    /// <summary>Clicks the widget at a path ("Sandbox/Ui/Tgl_Pause") as a player would, then lets one frame run.</summary>
    public void Click(string path)
    {
        Runtime.Ui.Click(path);
        Frame();
    }

    /// <summary>Clicks the widget that carries a visible text ("Pause"), then lets one frame run.</summary>
    public void ClickText(string text)
    {
        var match = Runtime.Ui.FindByText(text) ?? throw new InvalidOperationException($"No visible text \"{text}\".");
        Runtime.Ui.Click(match.Target ?? throw new InvalidOperationException($"The text \"{text}\" is on nothing that can be clicked."));
        Frame();
    }

    /// <summary>Drags the widget at a path by a distance in canvas units, then lets one frame run.</summary>
    public void Drag(string path, System.Numerics.Vector2 delta)
    {
        Runtime.Ui.Drag(Find<Widget>(path), delta);
        Frame();
    }

    /// <summary>The plain text (markup removed) of the label at a path.</summary>
    public string Text(string path) => Find<Label>(path).PlainText;

    /// <summary>The first live component of type <typeparamref name="T"/> in the world; fails when there is none.</summary>
    public T Find<T>() where T : class
    {
        foreach (var root in Runtime.World.Roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"No live {typeof(T).Name} in the game (screens loaded: {string.Join(", ", Runtime.Screens.LoadedNames)}).");
    }

    /// <summary>The object at a path such as "Sandbox/Panel/Btn_OK"; fails naming the path.</summary>
    public GameObject Object(string path) =>
        Runtime.World.FindPath(path) ?? throw new InvalidOperationException($"Nothing at \"{path}\" (screens loaded: {string.Join(", ", Runtime.Screens.LoadedNames)}).");

    /// <summary>The component of type <typeparamref name="T"/> at a path.</summary>
    public T Find<T>(string path) where T : class => Object(path).GetRequiredComponent<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
                // a leftover temp folder is harmless
            }
        }
    }

    private void Frame()
    {
        Runtime.Loop.Tick(FrameSeconds);
        Runtime.Input.EndFrame();
    }
}
