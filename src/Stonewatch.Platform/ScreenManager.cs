namespace Stonewatch.Platform;

/// <summary>
/// Named screens built in code. Loading builds a fresh object tree from the screen's builder; a load that is
/// not additive first unloads every other screen (objects kept with DontDestroyOnLoad stay).
/// </summary>
public sealed class ScreenManager
{
    internal const string persistent_screen = "DontDestroyOnLoad";

    private readonly Runtime runtime;
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly List<(string Name, GameObject Root)> loaded = new();
    private readonly List<ScreenLoad> pending = new();

    internal ScreenManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The screen that objects created without a parent join (the last screen loaded alone).</summary>
    public string ActiveScreen { get; private set; } = persistent_screen;

    public IEnumerable<string> RegisteredNames => builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Raised after a screen's tree is live, with its name.</summary>
    public event Action<string>? Loaded;

    /// <summary>Raised after a screen was unloaded, with its name.</summary>
    public event Action<string>? Unloaded;

    public void Register(string name, Func<GameObject> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public bool IsLoaded(string name)
    {
        foreach (var entry in loaded)
        {
            if (entry.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True while an asynchronous load of the screen is under way.</summary>
    public bool IsLoading(string name)
    {
        foreach (var operation in pending)
        {
            if (operation.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The root object of a loaded screen, or null.</summary>
    public GameObject? RootOf(string name)
    {
        foreach (var entry in loaded)
        {
            if (entry.Name == name)
            {
                return entry.Root;
            }
        }
        return null;
    }

    /// <summary>Loads a screen at once. Not additive: every other screen is unloaded first.</summary>
    public GameObject Load(string name, bool additive = false)
    {
        var root = Build(name);
        Activate(name, root, additive);
        return root;
    }

    /// <summary>
    /// Loads a screen over several frames. Progress rises to 0.9 and holds there while
    /// <see cref="ScreenLoad.allowSceneActivation"/> is false; then the screen goes live and progress is 1.
    /// </summary>
    public ScreenLoad LoadAsync(string name, bool additive = false)
    {
        if (!builders.ContainsKey(name))
        {
            throw UnknownScreen(name);
        }
        var operation = new ScreenLoad(name, additive);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Unloads every loaded copy of a screen; false when none was loaded.</summary>
    public bool Unload(string name)
    {
        bool any = false;
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].Name != name)
            {
                continue;
            }
            loaded.RemoveAt(i);
            DestroyScreenObjects(name);
            any = true;
        }
        if (any)
        {
            Unloaded?.Invoke(name);
        }
        return any;
    }

    /// <summary>Names of the loaded screens, in load order.</summary>
    public IEnumerable<string> LoadedNames
    {
        get
        {
            foreach (var entry in loaded)
            {
                yield return entry.Name;
            }
        }
    }

    internal void AdvanceLoads()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            if (operation.Step(this))
            {
                pending.RemoveAt(i--);
            }
        }
    }

    internal GameObject Build(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw UnknownScreen(name);
        }
        var root = build();
        if (root.World is not null || root.parent is not null)
        {
            throw new InvalidOperationException($"Screen \"{name}\" must build a new detached tree.");
        }
        return root;
    }

    internal void Activate(string name, GameObject root, bool additive)
    {
        if (!additive)
        {
            foreach (var other in LoadedNames.ToArray())
            {
                Unload(other);
            }
            ActiveScreen = name;
        }
        loaded.Add((name, root));
        runtime.World.Attach(root, name);
        Loaded?.Invoke(name);
    }

    // roots moved away with DontDestroyOnLoad no longer carry the screen's name, so they survive
    private void DestroyScreenObjects(string name)
    {
        var roots = runtime.World.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && roots[i].Screen == name)
            {
                GameObject.Destroy(roots[i]);
            }
        }
    }

    private InvalidOperationException UnknownScreen(string name) =>
        new($"No screen named \"{name}\" is registered (known: {string.Join(", ", RegisteredNames)}).");
}

/// <summary>An asynchronous screen load; yield it in a coroutine to wait until the screen is live.</summary>
public sealed class ScreenLoad : IYieldInstruction
{
    private const int frames_to_build = 3;
    private int framesRun;
    private GameObject? root;

    internal ScreenLoad(string name, bool additive) => (Name, Additive) = (name, additive);

    public string Name { get; }

    public bool Additive { get; }

    /// <summary>While false the load holds at progress 0.9; set it to let the screen go live.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>0..0.9 while building, 1 once live.</summary>
    public float progress { get; private set; }

    public bool isDone { get; private set; }

    public bool KeepWaiting => !isDone;

    /// <summary>Runs once the screen is live.</summary>
    public event Action<ScreenLoad>? completed;

    internal bool Step(ScreenManager screens)
    {
        if (framesRun < frames_to_build)
        {
            framesRun++;
            if (framesRun == 1)
            {
                root = screens.Build(Name);
            }
            progress = 0.9f * framesRun / frames_to_build;
            return false;
        }
        if (!allowSceneActivation)
        {
            return false;
        }
        screens.Activate(Name, root!, Additive);
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
        return true;
    }
}

/// <summary>Static access to the current runtime's screens.</summary>
public static class Screens
{
    private static ScreenManager Manager => Runtime.Current.Screens;

    public static void Register(string name, Func<GameObject> build) => Manager.Register(name, build);
    public static GameObject Load(string name, bool additive = false) => Manager.Load(name, additive);
    public static ScreenLoad LoadAsync(string name, bool additive = false) => Manager.LoadAsync(name, additive);
    public static bool Unload(string name) => Manager.Unload(name);
    public static bool IsLoaded(string name) => Manager.IsLoaded(name);
    public static bool IsLoading(string name) => Manager.IsLoading(name);
}
