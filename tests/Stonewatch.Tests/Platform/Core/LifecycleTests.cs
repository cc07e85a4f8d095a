/*
 * Checks how a Runtime wakes, updates, disables, copies and destroys objects. Most tests build
 * small trees with Live, advance the world through runtime.Loop.Tick, and compare the shared
 * journal with an exact list, so both a missing and an extra callback fail. ActionBehaviour
 * injects code into the update phase, and Holder supplies fields whose copying can be inspected.
 * The test framework creates a new instance of the class for each test, so the runtime and the
 * journal start fresh, and Dispose ends that runtime.
 */
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly List<string> journal = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The probe is added before the object joins the world, so its first callbacks are already
    /// recorded. Without a parent the object becomes a root under "Test"; with one it enters
    /// through SetParent, so it is live only if that parent is.
    /// </summary>
    private GameObject Live(string name, out Probe probe, GameObject? parent = null)
    {
        var obj = new GameObject(name);
        probe = obj.AddComponent(new Probe { Journal = journal, Label = name });
        if (parent is null)
        {
            runtime.World.Attach(obj, "Test");
        }
        else
        {
            obj.SetParent(parent);
        }
        return obj;
    }

    [Fact]
    public void A_new_object_wakes_then_starts_before_its_first_update()
    {
        Live("A", out _);
        // Matches the step to the tick, so exactly one FixedUpdate runs. The default step of 0.033
        // s would not be filled by a single 0.02 s tick.
        runtime.Clock.fixedDeltaTime = 0.02f;
        runtime.Loop.Tick(0.02f);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var parent = Live("P", out _);
        Live("C", out _, parent);
        runtime.Loop.Tick(0.01f);
        journal.Clear();

        parent.SetActive(false);
        // This tick must leave no trace: the expected list has no update between the disabling and
        // the enabling. No tick follows the reactivation, so none appears at the end either.
        runtime.Loop.Tick(0.01f);
        parent.SetActive(true);

        Assert.Equal(["P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable"], journal);
    }

    [Fact]
    public void An_inactive_template_wakes_only_when_its_copy_is_activated()
    {
        var template = new GameObject("T");
        template.AddComponent(new Probe { Journal = journal, Label = "T" });
        template.SetActive(false);

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetRequiredComponent<Probe>().Journal;   // a copy gets its own list
        Assert.Empty(copied);

        copy.SetActive(true);
        // Start is missing because no tick runs after the activation. The label is still "T"
        // because the copy takes over the template's value.
        Assert.Equal(["T.Awake", "T.OnEnable"], copied);
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroy_inside_a_tick_waits_for_the_end_of_the_phase_and_disables_before_destroying()
    {
        var victim = Live("V", out _);
        var killer = new GameObject("K");
        killer.AddComponent(new ActionBehaviour(() =>
        {
            GameObject.Destroy(victim);
            // Added once Destroy has returned, so its place ahead of V.OnDisable shows that the
            // call itself destroyed nothing.
            journal.Add("destroy asked");
        }));
        runtime.World.Attach(killer, "Test");

        // At 0.01 s the tick is shorter than the default fixed step, so no FixedUpdate is
        // expected. V.LateUpdate is absent too, because V is gone before that phase begins.
        runtime.Loop.Tick(0.01f);

        // V was created first, so it updates before K asks for its destruction
        Assert.Equal(["V.Awake", "V.OnEnable", "V.Start", "V.Update", "destroy asked", "V.OnDisable", "V.OnDestroy"], journal);
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, runtime.World.Roots);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_updates_but_its_object_stays_active()
    {
        Live("A", out var probe);
        runtime.Loop.Tick(0.01f);
        probe.enabled = false;
        // Cleared after the disabling, so whatever that step recorded does not count and the list
        // shows the next tick alone.
        journal.Clear();

        runtime.Loop.Tick(0.01f);

        Assert.Empty(journal);
        Assert.True(probe.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Copies_are_independent_and_point_into_their_own_tree()
    {
        var template = new GameObject("Hero");
        var arm = template.AddChild("ArmR");
        var holder = template.AddComponent(new Holder { Arm = arm, Items = [1, 2] });

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetRequiredComponent<Holder>();
        // If the two lists were shared, the template's Items would now read 1, 2, 3 and the check
        // on holder below would fail.
        copied.Items.Add(3);

        Assert.Same(copy.Find("ArmR"), copied.Arm);
        Assert.Equal([1, 2], holder.Items);
        Assert.Null(copied.Changed);
    }

    [Fact]
    public void Instance_registry_keeps_the_first_live_instance_and_accepts_a_new_one_after_destruction()
    {
        var first = Live("First", out var firstProbe);
        Live("Second", out var secondProbe);

        Assert.Same(firstProbe, runtime.Instances.Register(firstProbe));
        Assert.Same(firstProbe, runtime.Instances.Register(secondProbe));

        // No tick is running, so the destruction must take effect at once: the very next line
        // already expects the second probe to be accepted.
        GameObject.Destroy(first);
        Assert.Same(secondProbe, runtime.Instances.Register(secondProbe));
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run_when_errors_are_not_strict()
    {
        runtime.StrictErrors = false;
        var broken = new GameObject("Broken");
        broken.AddComponent(new ActionBehaviour(() => throw new InvalidOperationException("boom")));
        // Attached ahead of "After", so its exception comes first and After.Update proves that the
        // phase went on past it.
        runtime.World.Attach(broken, "Test");
        Live("After", out _);

        runtime.Loop.Tick(0.01f);

        Assert.Contains("After.Update", journal);
        Assert.True(runtime.Log.Contains("boom"));
    }

    [Fact]
    public void A_branch_taken_out_of_the_world_and_put_back_brings_its_whole_depth_along()
    {
        var root = Live("R", out _);
        var branch = Live("B", out _, root);
        // The inner call runs first and puts M under B, so L sits two levels below the branch that
        // moves.
        var leaf = Live("L", out _, Live("M", out _, branch));
        var detached = new GameObject("Detached");
        runtime.Loop.Tick(0.01f);

        // The new parent was never attached to a world, so moving the branch under it takes the
        // whole branch out.
        branch.SetParent(detached);
        Assert.Null(leaf.World);
        branch.SetParent(root);
        // Drops the updates from before the move, so L.Update can come only from the tick after
        // the return.
        journal.Clear();
        runtime.Loop.Tick(0.01f);

        Assert.Same(runtime.World, leaf.World);
        Assert.Contains("L.Update", journal);
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Arm;
        public List<int> Items = new();
        /// <summary>
        /// Starts non-null, so a null in the copy shows that the delegate was dropped rather than
        /// never set.
        /// </summary>
        public Action? Changed = static () => { };
    }
}

/// <summary>Runs an action in each Update.</summary>
internal sealed class ActionBehaviour(Action onUpdate) : Behaviour
{
    public override void Update() => onUpdate();
}
