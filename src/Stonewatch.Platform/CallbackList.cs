namespace Stonewatch.Platform;

/// <summary>
/// The live behaviours that take one per-frame callback, in the order they became live. Leaving leaves a hole, so a
/// pass over the list stays valid while callbacks come and go; holes are closed between passes.
/// </summary>
internal sealed class CallbackList(LoopCallbacks callback)
{
    private readonly List<Behaviour?> items = new();
    private int holes;

    public LoopCallbacks Callback { get; } = callback;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        behaviour.SetLoopSlot(Callback, items.Count);
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.LoopSlotOf(Callback);
        if (slot >= 0 && slot < items.Count && ReferenceEquals(items[slot], behaviour))
        {
            items[slot] = null;
            holes++;
        }
        behaviour.SetLoopSlot(Callback, -1);
    }

    /// <summary>Closes the holes once they make up a quarter of the list.</summary>
    public void Compact()
    {
        if (holes < 32 || holes * 4 < items.Count)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            if (items[read] is { } b)
            {
                b.SetLoopSlot(Callback, write);
                items[write++] = b;
            }
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
