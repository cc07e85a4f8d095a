/*
 * Keeps the live object tree and turns changes in it into component callbacks. A change of
 * liveness walks down from the changed object: WakeComponent gives a part its first Awake, then
 * RefreshLive moves a behaviour in or out of the callback lists with OnEnable or OnDisable. Start
 * is held in pendingStarts until RunPendingStarts, and the three update passes skip a behaviour
 * whose Start has not been called. Destruction asked for while InPhase is set waits in
 * destroyQueue for FlushDestroyed; otherwise it happens at once.
 */
namespace Stonewatch.Platform;

/// <summary>
/// The live object tree of one runtime: its roots, the behaviours that get callbacks, pending Starts
/// and destructions. Callback order is the order in which behaviours became live.
/// </summary>
public sealed class World
{
    private readonly Runtime runtime;
    private readonly List<GameObject> roots = new();
    private readonly CallbackList fixedUpdates = new(LoopCallbacks.FixedUpdate);
    private readonly CallbackList updates = new(LoopCallbacks.Update);
    private readonly CallbackList lateUpdates = new(LoopCallbacks.LateUpdate);
    /// <summary>
    /// A behaviour switched off and on again before its Start is entered twice; LoopStarted makes
    /// RunPendingStarts skip the second entry.
    /// </summary>
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<GameObject> destroyQueue = new();
    /// <summary>
    /// Number of passes now running; above zero, the callback lists are not compacted, so a pass
    /// can rely on its index.
    /// </summary>
    private int iterating;

    internal World(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>True while the loop runs a phase: destruction waits for the phase to end.</summary>
    internal bool InPhase { get; set; }

    /// <summary>Adds a detached tree as a root of <paramref name="screen"/>; it wakes if active.</summary>
    public void Attach(GameObject root, string screen)
    {
        // Both tests are needed: a child in a detached tree has a parent but no world, a root in
        // use has a world but no parent.
        if (root.parent is not null || root.World is not null)
        {
            throw new InvalidOperationException($"{root.Path} is already part of a tree.");
        }
        root.screenName = screen;
        AddRoot(root);
        if (root.IsLive)
        {
            OnLivenessChanged(root, true);
        }
    }

    /// <summary>The object at a path whose first part is a root's name ("Lobby/Btn_Stage"), or null.</summary>
    public GameObject? FindPath(string path)
    {
        // "Lobby/Btn_Stage" gives slash 5, root name "Lobby" and "Btn_Stage" for Find; with no
        // slash (-1) the root itself is the match.
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        GameObject? fallback = null;
        foreach (var root in roots)
        {
            if (root.name != rootName || root.IsDestroyed || root.PendingDestroy)
            {
                continue;
            }
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null && found.activeInHierarchy)
            {
                return found;
            }
            // An inactive match is only remembered while later roots of the same name are tried,
            // so an active one wins over it.
            fallback ??= found;
        }
        return fallback;
    }

    internal void AddRoot(GameObject root)
    {
        roots.Add(root);
        root.SetWorld(this);
    }

    internal void RemoveRoot(GameObject root) => roots.Remove(root);

    internal void OnLivenessChanged(GameObject node, bool nowLive)
    {
        if (nowLive)
        {
            // Tested again at every node, since an Awake or OnEnable earlier in the walk may have
            // switched this one off; its children are then skipped too.
            if (!node.IsLive)
            {
                return;
            }
            var parts = node.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                WakeComponent(parts[i]);
            }
        }
        else
        {
            var parts = node.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                if (part is Behaviour behaviour)
                {
                    RefreshLive(behaviour);
                    runtime.Coroutines.StopAll(behaviour);
                }
                else if (part.Awoken)
                {
                    part.OnActiveChanged(false);
                }
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            // A child switched off by itself was not live before and does not become live now, so
            // its subtree is left alone in both directions.
            if (kids[i].activeSelf)
            {
                OnLivenessChanged(kids[i], nowLive);
            }
        }
    }

    internal void WakeComponent(Component part)
    {
        if (part.IsDestroyed || !part.gameObject.IsLive)
        {
            return;
        }
        if (!part.Awoken)
        {
            // Set before the call, so a wake triggered from inside Awake cannot run it again; an
            // Awake that throws also counts as done.
            part.Awoken = true;
            Guard(part, "Awake", static p => p.NotifyAwake());
            // Awake may destroy the part or deactivate its object, and then OnEnable must not
            // follow.
            if (part.IsDestroyed || !part.gameObject.IsLive)
            {
                return;
            }
        }
        if (part is Behaviour behaviour)
        {
            RefreshLive(behaviour);
        }
        else
        {
            part.OnActiveChanged(true);
        }
    }

    internal void RefreshLive(Behaviour behaviour)
    {
        bool shouldBeLive = behaviour.enabled && behaviour.Awoken && !behaviour.IsDestroyed && behaviour.gameObject.IsLive;
        // Nothing happens unless the state flips, so callers need not know whether the behaviour
        // was live.
        if (shouldBeLive == behaviour.LoopLive)
        {
            return;
        }
        behaviour.LoopLive = shouldBeLive;
        if (shouldBeLive)
        {
            ListIn(behaviour, fixedUpdates);
            ListIn(behaviour, updates);
            ListIn(behaviour, lateUpdates);
            if (!behaviour.LoopStarted)
            {
                pendingStarts.Add(behaviour);
            }
            Guard(behaviour, "OnEnable", static b => ((Behaviour)b).OnEnable());
        }
        else
        {
            ListOut(behaviour, fixedUpdates);
            ListOut(behaviour, updates);
            ListOut(behaviour, lateUpdates);
            Guard(behaviour, "OnDisable", static b => ((Behaviour)b).OnDisable());
            CompactIfIdle();
        }
    }

    internal void RunPendingStarts()
    {
        // Count is read anew each turn, so a behaviour that becomes live inside a Start gets its
        // own Start in this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var behaviour = pendingStarts[i];
            // One that is no longer live is dropped here; RefreshLive enters it again when it
            // comes back, as LoopStarted is still false.
            if (behaviour.LoopLive && !behaviour.LoopStarted)
            {
                behaviour.LoopStarted = true;
                Guard(behaviour, "Start", static b => ((Behaviour)b).Start());
            }
        }
        pendingStarts.Clear();
    }

    internal void RunFixedUpdate()
    {
        iterating++;
        var list = fixedUpdates;
        // Taken up front: if 5 are listed and a callback adds 2, the pass still ends after 5 and
        // the newcomers wait for the next one.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is { LoopLive: true, LoopStarted: true } b)
            {
                try
                {
                    b.FixedUpdate();
                }
                catch (Exception error)
                {
                    runtime.ReportError(error, b, "FixedUpdate");
                }
            }
        }
        EndIteration();
    }

    internal void RunUpdate()
    {
        iterating++;
        var list = updates;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is { LoopLive: true, LoopStarted: true } b)
            {
                try
                {
                    b.Update();
                }
                catch (Exception error)
                {
                    runtime.ReportError(error, b, "Update");
                }
            }
        }
        EndIteration();
    }

    internal void RunLateUpdate()
    {
        iterating++;
        var list = lateUpdates;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            // A behaviour enabled during Update is already in this list, but LoopStarted holds it
            // back until its Start has been called.
            if (list[i] is { LoopLive: true, LoopStarted: true } b)
            {
                try
                {
                    b.LateUpdate();
                }
                catch (Exception error)
                {
                    runtime.ReportError(error, b, "LateUpdate");
                }
            }
        }
        EndIteration();
    }

    internal void QueueDestroy(GameObject target)
    {
        // Marked even when only queued, so FindPath passes over a dying root straight away.
        target.PendingDestroy = true;
        if (InPhase)
        {
            destroyQueue.Add(target);
        }
        else
        {
            DestroyNow(target);
        }
    }

    internal void FlushDestroyed()
    {
        // Targets queued by an OnDestroy during the flush are handled too, and DestroyNow ignores
        // one that was queued twice.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
    }

    internal void DestroyComponent(Component part)
    {
        bool wasAwake = part.Awoken && part.gameObject.IsLive;
        // Must come before RefreshLive, which reads it to delist the behaviour and call OnDisable
        // ahead of OnDestroy.
        part.IsDestroyed = true;
        if (part is Behaviour behaviour)
        {
            RefreshLive(behaviour);
            runtime.Coroutines.StopAll(behaviour);
        }
        else if (wasAwake)
        {
            part.OnActiveChanged(false);
        }
        if (part.Awoken)
        {
            Guard(part, "OnDestroy", static p => p.NotifyDestroy());
        }
        part.gameObject.RemoveComponentEntry(part);
    }

    /// <summary>Destroys every root now (runtime shutdown).</summary>
    internal void DestroyAll()
    {
        InPhase = false;
        FlushDestroyed();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            // Callbacks may remove further roots: if destroying index 2 of 3 leaves one root,
            // index 1 is skipped and index 0 still goes.
            if (i < roots.Count)
            {
                DestroyNow(roots[i]);
            }
        }
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        // Read before MarkDying, because afterwards it could no longer tell whether OnDisable is
        // due.
        bool wasLive = target.IsLive;
        target.MarkDying();
        if (wasLive)
        {
            OnLivenessChanged(target, false);
        }
        CallOnDestroy(target);
        target.MarkDestroyed();
        target.DetachDestroyed();
    }

    private void CallOnDestroy(GameObject node)
    {
        var parts = node.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part is Behaviour behaviour)
            {
                // The liveness walk skips inactive children, so their coroutines are stopped here.
                runtime.Coroutines.StopAll(behaviour);
            }
            if (part.Awoken && !part.IsDestroyed)
            {
                Guard(part, "OnDestroy", static p => p.NotifyDestroy());
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            CallOnDestroy(kids[i]);
        }
    }

    private void Guard(Component part, string callback, Action<Component> call)
    {
        try
        {
            call(part);
        }
        catch (Exception error)
        {
            // The error ends here, so the remaining parts still get their callbacks.
            runtime.ReportError(error, part, callback);
        }
    }

    private void EndIteration()
    {
        iterating--;
        CompactIfIdle();
    }

    private void CompactIfIdle()
    {
        if (iterating > 0)
        {
            return;
        }
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
    }

    // a behaviour is listed only for the callbacks its class overrides, so passes skip the empty ones
    private static void ListIn(Behaviour behaviour, CallbackList list)
    {
        if ((behaviour.Callbacks & list.Callback) != 0)
        {
            list.Add(behaviour);
        }
    }

    private static void ListOut(Behaviour behaviour, CallbackList list)
    {
        // Mirrors the test in ListIn, so a behaviour leaves just the lists it entered.
        if ((behaviour.Callbacks & list.Callback) != 0)
        {
            list.Remove(behaviour);
        }
    }
}
