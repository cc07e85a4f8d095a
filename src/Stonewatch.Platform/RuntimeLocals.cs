namespace Stonewatch.Platform;

/// <summary>
/// Plain state that belongs to one running game rather than to the process (the player's save, the settings),
/// one object per class, made on first use.
/// </summary>
public sealed class RuntimeLocals
{
    private static int classes;

    private object?[] values = new object?[4];

    // battle code reads the player's state on every shot, so a lookup is an array read rather than a dictionary's
    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        if (slot >= values.Length)
        {
            Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        }
        return (T)(values[slot] ??= new T());
    }

    // each class takes its own index once per process
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref classes) - 1;
    }
}
