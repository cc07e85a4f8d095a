using System.Collections.Concurrent;

namespace Stonewatch.Platform;

/// <summary>
/// One running game: its object world, clock, loop, randomness, screens and the facilities built on them.
/// The host (desktop window or headless test) creates it and becomes its only caller; game code reaches it
/// through the static facades (<see cref="Time"/>, <see cref="GameRandom"/>, <see cref="Screens"/>...).
/// Each thread has at most one current runtime, so tests may run games side by side on their own threads.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;

    private readonly ConcurrentQueue<Action> mainThreadQueue = new();

    public Runtime(int seed = 0)
    {
        World = new World(this);
        Clock = new TimeState();
        Random = new RandomSource(seed);
        Loop = new GameLoop(this);
        Coroutines = new CoroutineScheduler(this);
        Screens = new ScreenManager(this);
        Resources = new ResourceStore();
        Instances = new InstanceRegistry();
        Log = new GameLog();
        Viewport = new Viewport();
        Input = new InputState();
        InitFacilities();
        current = this;
    }

    /// <summary>The runtime of the calling thread; throws when none was started.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    public static bool HasCurrent => current is not null;

    public World World { get; }
    public TimeState Clock { get; }
    public RandomSource Random { get; }
    public GameLoop Loop { get; }
    public CoroutineScheduler Coroutines { get; }
    public ScreenManager Screens { get; }
    public ResourceStore Resources { get; }
    public InstanceRegistry Instances { get; }
    public GameLog Log { get; }
    public Viewport Viewport { get; }
    public InputState Input { get; }

    /// <summary>The sprite index of the atlas; the host loads it, headless runs may leave it empty.</summary>
    public Render.SpriteAtlas Atlas { get; set; } = Render.SpriteAtlas.Empty;

    /// <summary>How text is measured; the window installs its font's metrics.</summary>
    public Render.ITextMetrics TextMetrics { get; set; } = Render.ApproximateTextMetrics.Instance;

    /// <summary>Makes this the calling thread's current runtime (the host calls it once per thread it ticks on).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Queues work from any thread to run on the main thread at the start of the next tick.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    internal void DrainMainThreadQueue()
    {
        while (mainThreadQueue.TryDequeue(out var action))
        {
            action();
        }
    }

    public void Dispose()
    {
        World.DestroyAll();
        DisposeFacilities();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    /// <summary>Facilities in other files hook themselves into the runtime and the loop here.</summary>
    partial void InitFacilities();
    partial void DisposeFacilities();

    /// <summary>Runs after each fixed step's FixedUpdate calls: the trigger pass.</summary>
    internal void AfterFixedStep() => OnAfterFixedStep();
    partial void OnAfterFixedStep();

    /// <summary>Runs after coroutines each frame: tweens.</summary>
    internal void AfterCoroutines() => OnAfterCoroutines();
    partial void OnAfterCoroutines();

    /// <summary>Runs after tweens and before LateUpdate each frame: animation, particles.</summary>
    internal void BeforeLateUpdate() => OnBeforeLateUpdate();
    partial void OnBeforeLateUpdate();
}

public sealed partial class Runtime
{
    /// <summary>When set (tests), an exception in a callback is rethrown instead of logged.</summary>
    public bool StrictErrors { get; set; }

    internal void ReportError(Exception error, Component source, string callback)
    {
        if (StrictErrors)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
        }
        Log.Error($"{source.GetType().Name}.{callback} on {(source.IsAttached ? source.gameObject.Path : "?")}: {error}");
    }
}

public sealed partial class Runtime
{
    /// <summary>Adds the canvas's drawing after the world's (the UI toolkit hooks in here).</summary>
    internal void DrawUi(Render.DrawList list) => OnDrawUi(list);
    partial void OnDrawUi(Render.DrawList list);
}
