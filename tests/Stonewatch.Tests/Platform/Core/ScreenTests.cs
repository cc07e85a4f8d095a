/*
 * Checks how runtime.Screens builds, replaces and unloads screens, both at once and over several
 * ticks. The constructor registers four names with a builder that makes a root and one child, and
 * the tests look for that child by path to see whether a tree is live. Asynchronous loads advance
 * only as the tests call Tick.
 */
using System.Collections;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

public sealed class ScreenTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public ScreenTests()
    {
        foreach (var name in new[] { "Title", "Battle", "Lobby", "Common" })
        {
            // The builder creates new objects on each call, which is what lets a second load
            // return a different root.
            runtime.Screens.Register(name, () =>
            {
                var root = new GameObject(name);
                root.AddChild("Btn_OK");
                return root;
            });
        }
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Loading_alone_unloads_the_others_but_keeps_objects_marked_to_survive()
    {
        runtime.Screens.Load("Common");
        // Must be marked before Battle is loaded, because that load is not additive and clears
        // away what is not marked.
        GameObject.DontDestroyOnLoad(runtime.Screens.RootOf("Common")!);
        runtime.Screens.Load("Title", additive: true);

        runtime.Screens.Load("Battle");
        runtime.Screens.Load("Lobby", additive: true);

        // Common is no longer listed as loaded although its objects live on: surviving keeps the
        // tree, not the entry.
        Assert.Equal(["Battle", "Lobby"], runtime.Screens.LoadedNames);
        Assert.NotNull(runtime.World.FindPath("Common/Btn_OK"));
        Assert.Null(runtime.World.FindPath("Title/Btn_OK"));
    }

    [Fact]
    public void Each_load_builds_a_fresh_tree_and_unload_destroys_it()
    {
        var first = runtime.Screens.Load("Lobby");
        Assert.True(runtime.Screens.Unload("Lobby"));
        var second = runtime.Screens.Load("Lobby");

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        // Title was registered but not loaded here, so there is nothing to unload and the answer
        // is false rather than an error.
        Assert.False(runtime.Screens.Unload("Title"));
    }

    [Fact]
    public void An_async_load_holds_at_ninety_per_cent_until_activation_is_allowed()
    {
        var load = runtime.Screens.LoadAsync("Battle");
        // Set before the first tick, so the load cannot activate early. The ten ticks then show
        // that it stays held, and one tick after permission is enough to finish.
        load.allowSceneActivation = false;
        for (int i = 0; i < 10; i++)
        {
            runtime.Loop.Tick(1f / 60);
        }
        Assert.Equal(0.9f, load.progress, 3);
        Assert.False(runtime.Screens.IsLoaded("Battle"));

        load.allowSceneActivation = true;
        runtime.Loop.Tick(1f / 60);
        Assert.True(load.isDone);
        Assert.True(runtime.Screens.IsLoaded("Battle"));
    }

    [Fact]
    public void A_coroutine_yielding_an_async_load_resumes_once_the_screen_is_live()
    {
        var host = new GameObject("Loader");
        var behaviour = host.AddComponent(new ActionBehaviour(static () => { }));
        runtime.World.Attach(host, "Loading");
        // The host has to outlive the load, since a coroutine ends when its object is destroyed
        // and seen would stay false.
        GameObject.DontDestroyOnLoad(host);
        bool seen = false;
        behaviour.StartCoroutine(Load());
        for (int i = 0; i < 10; i++)
        {
            runtime.Loop.Tick(1f / 60);
        }
        Assert.True(seen);

        IEnumerator Load()
        {
            yield return runtime.Screens.LoadAsync("Battle");
            // Looked up at the moment of resuming, so the test fails if the coroutine goes on
            // before the tree can be found.
            seen = runtime.World.FindPath("Battle/Btn_OK") is not null;
        }
    }

    [Fact]
    public void An_unknown_screen_names_the_known_ones()
    {
        var error = Assert.Throws<InvalidOperationException>(() => runtime.Screens.Load("Shop"));
        // The names come out sorted, not in the order of registration, which was Title, Battle,
        // Lobby, Common.
        Assert.Contains("Battle, Common, Lobby, Title", error.Message);
    }
}
