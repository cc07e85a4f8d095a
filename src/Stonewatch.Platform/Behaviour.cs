using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Stonewatch.Platform;

/// <summary>
/// A scripted component. Callbacks run in the usual order: Awake once when first live, OnEnable each time it
/// becomes enabled and active, Start before its first Update or FixedUpdate, then per frame FixedUpdate
/// (per fixed step), Update, LateUpdate; OnDisable when disabled or its object deactivates; OnDestroy last.
/// </summary>
// which callbacks a class overrides is looked up on its public methods (LoopCallbacksOf, TriggerCallbacksOf)
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    internal bool LoopStarted { get; set; }
    internal bool LoopLive { get; set; }

    /// <summary>The per-frame callbacks this behaviour's class overrides.</summary>
    internal LoopCallbacks Callbacks { get; }

    /// <summary>The trigger callbacks this behaviour's class overrides.</summary>
    internal Physics.TriggerCallbacks TriggerCallbacks { get; }

    // places in the world's callback lists, -1 when not listed
    private int fixedSlot = -1;
    private int updateSlot = -1;
    private int lateSlot = -1;

    protected Behaviour()
    {
        Callbacks = LoopCallbacksOf.Type(GetType());
        TriggerCallbacks = Physics.TriggerCallbacksOf.Type(GetType());
    }

    internal int LoopSlotOf(LoopCallbacks callback) => callback switch
    {
        LoopCallbacks.FixedUpdate => fixedSlot,
        LoopCallbacks.Update => updateSlot,
        _ => lateSlot,
    };

    internal void SetLoopSlot(LoopCallbacks callback, int slot)
    {
        switch (callback)
        {
            case LoopCallbacks.FixedUpdate:
                fixedSlot = slot;
                break;
            case LoopCallbacks.Update:
                updateSlot = slot;
                break;
            default:
                lateSlot = slot;
                break;
        }
    }

    /// <summary>An enabled behaviour on an active object gets its callbacks.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            if (!IsDestroyed && Awoken)
            {
                gameObject.World?.RefreshLive(this);
            }
        }
    }

    /// <summary>Enabled and on an object active in the world.</summary>
    public bool isActiveAndEnabled => LoopLive;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>A trigger volume on this object began to overlap <paramref name="other"/> (after a fixed step).</summary>
    public virtual void OnTriggerEnter(Physics.TriggerVolume other) { }

    /// <summary>Still overlapping at a later fixed step.</summary>
    public virtual void OnTriggerStay(Physics.TriggerVolume other) { }

    /// <summary>The overlap ended: moved apart, deactivated, disabled or destroyed.</summary>
    public virtual void OnTriggerExit(Physics.TriggerVolume other) { }

    protected internal sealed override void OnAwake() => Awake();

    protected internal sealed override void OnDestroyed() => OnDestroy();

    /// <summary>Starts a coroutine owned by this behaviour; it stops when the behaviour is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Runtime.Current.Coroutines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    // this behaviour's running coroutines, so stopping them all never scans every coroutine of the game
    private List<Coroutine>? running;

    internal void AddRunning(Coroutine coroutine)
    {
        running ??= new List<Coroutine>();
        coroutine.OwnerSlot = running.Count;
        running.Add(coroutine);
    }

    internal void RemoveRunning(Coroutine coroutine)
    {
        int slot = coroutine.OwnerSlot;
        if (running is null || slot < 0 || slot >= running.Count || !ReferenceEquals(running[slot], coroutine))
        {
            return;
        }
        int last = running.Count - 1;
        running[slot] = running[last];
        running[slot].OwnerSlot = slot;
        running.RemoveAt(last);
        coroutine.OwnerSlot = -1;
    }

    internal Coroutine? LastRunning() => running is { Count: > 0 } list ? list[^1] : null;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        LoopStarted = false;
        LoopLive = false;
        fixedSlot = updateSlot = lateSlot = -1;
        running = null;
    }
}
