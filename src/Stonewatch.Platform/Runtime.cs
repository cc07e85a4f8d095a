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
        Locals = new RuntimeLocals();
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
    public RuntimeLocals Locals { get; }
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

    // Each facility lives in its own Runtime.<Facility>.cs and implements its hooks below; a hook
    // nobody implements compiles away.
    private void InitFacilities()
    {
        InitPhysics();
        InitTweens();
        InitUi();
        InitRig();
        InitEffects();
        InitServices();
    }

    private void DisposeFacilities() => DisposeServices();

    partial void InitPhysics();
    partial void InitTweens();
    partial void InitUi();
    partial void InitRig();
    partial void InitEffects();
    partial void InitServices();
    partial void DisposeServices();

    /// <summary>After each fixed step's FixedUpdate calls and fixed-update waits.</summary>
    internal void AfterFixedStep() => RunTriggerPass();
    partial void RunTriggerPass();

    /// <summary>After the fixed steps, before Update: pointer and keys reach the widgets.</summary>
    internal void BeforeUpdate() => ProcessUiInput();
    partial void ProcessUiInput();

    /// <summary>After coroutines each frame.</summary>
    internal void AfterCoroutines() => AdvanceTweens();
    partial void AdvanceTweens();

    /// <summary>After tweens and before LateUpdate each frame.</summary>
    internal void BeforeLateUpdate()
    {
        AdvanceAnimation();
        AdvanceEffects();
    }

    partial void AdvanceAnimation();
    partial void AdvanceEffects();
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
    /// <summary>Adds the canvas's drawing after the world's.</summary>
    internal void DrawUi(Render.DrawList list) => DrawCanvas(list);
    partial void DrawCanvas(Render.DrawList list);
}
