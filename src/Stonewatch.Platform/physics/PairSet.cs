namespace Stonewatch.Platform.Physics;

/// <summary>
/// Trigger pairs in the order they were added, with a hash index by key. Two of these are swapped between
/// passes; storage grows while warming up and is reused afterwards.
/// </summary>
internal sealed class PairSet
{
    private TriggerPair[] pairs = new TriggerPair[64];
    private int[] slots = new int[128];   // pair index + 1; 0 is empty
    private int count;

    public int Count => count;

    public TriggerPair this[int index] => pairs[index];

    public void SetHeard(int index, byte heard) => pairs[index].Heard = heard;

    public int IndexOf(long key)
    {
        int mask = slots.Length - 1;
        for (int slot = SlotOf(key, mask); slots[slot] != 0; slot = (slot + 1) & mask)
        {
            int index = slots[slot] - 1;
            if (pairs[index].Key == key)
            {
                return index;
            }
        }
        return -1;
    }

    /// <summary>Adds a pair whose key is not in the set yet; returns its index.</summary>
    public int Add(in TriggerPair pair)
    {
        if (count == pairs.Length)
        {
            Array.Resize(ref pairs, count * 2);
        }
        if ((count + 1) * 2 > slots.Length)
        {
            Rehash(slots.Length * 2);
        }
        pairs[count] = pair;
        Index(count);
        return count++;
    }

    /// <summary>Drops, keeping the order of the rest, the pairs that can never be told anything more (<see cref="TriggerPair.Owed"/>).</summary>
    public void KeepOwed()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (pairs[read].Owed)
            {
                pairs[write++] = pairs[read];
            }
        }
        if (write == count)
        {
            return;
        }
        Array.Clear(pairs, write, count - write);
        count = write;
        Array.Clear(slots);
        for (int i = 0; i < count; i++)
        {
            Index(i);
        }
    }

    /// <summary>Empties the set and lets go of the volumes it named.</summary>
    public void Clear()
    {
        if (count == 0)
        {
            return;
        }
        Array.Clear(pairs, 0, count);
        Array.Clear(slots);
        count = 0;
    }

    private void Rehash(int size)
    {
        slots = new int[size];
        for (int i = 0; i < count; i++)
        {
            Index(i);
        }
    }

    private void Index(int index)
    {
        int mask = slots.Length - 1;
        int slot = SlotOf(pairs[index].Key, mask);
        while (slots[slot] != 0)
        {
            slot = (slot + 1) & mask;
        }
        slots[slot] = index + 1;
    }

    private static int SlotOf(long key, int mask) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32) & mask;
}
