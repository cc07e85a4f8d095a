using System.Collections;

namespace Stonewatch.Platform;

/// <summary>
/// An object's children in order. Each child knows its slot, so leaving empties the slot instead of shifting the rest;
/// the first read by position after a leave from the middle closes the holes. Leaving from either end and appending
/// stay cheap however many children a container holds, which is how pools and crowds use it.
/// </summary>
internal sealed class ChildList : IReadOnlyList<GameObject>
{
    private GameObject[] slots = [];
    private int head;             // slots before head are empty
    private int end;              // slots from end on are unused
    private int holes;            // empty slots between head and end
    private int clean = int.MaxValue;   // no hole between head and clean
    private int version;          // changes with every change of membership or order
    private int compactions;      // changes whenever children move to other slots

    public int Count => end - head - holes;

    public GameObject this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"An object with {Count} children has no child {index}.");
            }
            int at = head + index;
            if (at >= clean)
            {
                Compact();
                at = index;
            }
            return slots[at];
        }
    }

    public void Add(GameObject child)
    {
        if (end == slots.Length)
        {
            MakeRoom();
        }
        slots[end] = child;
        child.ChildSlot = end;
        end++;
        version++;
    }

    /// <summary>Takes <paramref name="child"/> out; false when it is not one of these children.</summary>
    public bool Remove(GameObject child)
    {
        int at = child.ChildSlot;
        if ((uint)at >= (uint)end || !ReferenceEquals(slots[at], child))
        {
            return false;
        }
        slots[at] = null!;
        child.ChildSlot = -1;
        version++;
        if (at == head)
        {
            for (head++; head < end && slots[head] is null; head++)
            {
                holes--;
            }
        }
        else if (at == end - 1)
        {
            for (end--; end > head && slots[end - 1] is null; end--)
            {
                holes--;
            }
        }
        else
        {
            holes++;
            clean = Math.Min(clean, at);
        }
        if (head == end)
        {
            head = end = holes = 0;
        }
        // the slot at head is always filled, so the stretch from head to clean never starts on a hole
        clean = holes == 0 ? int.MaxValue : Math.Max(clean, head + 1);
        return true;
    }

    public void Insert(int index, GameObject child)
    {
        Compact();
        if (end == slots.Length)
        {
            MakeRoom();
        }
        Array.Copy(slots, index, slots, index + 1, end - index);
        slots[index] = child;
        end++;
        Renumber(index);
        version++;
    }

    public int IndexOf(GameObject child)
    {
        int at = child.ChildSlot;
        if ((uint)at >= (uint)end || !ReferenceEquals(slots[at], child))
        {
            return -1;
        }
        if (at >= clean)
        {
            Compact();
            return child.ChildSlot;
        }
        return at - head;
    }

    /// <summary>Sorts as <see cref="List{T}.Sort(Comparison{T})"/> does, ties included.</summary>
    public void Sort(Comparison<GameObject> comparison)
    {
        Compact();
        MemoryExtensions.Sort(slots.AsSpan(0, end), comparison);
        Renumber(0);
        version++;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // moves the children to the front, in order, with no hole between them
    private void Compact()
    {
        if (head == 0 && holes == 0)
        {
            return;
        }
        int write = 0;
        for (int read = head; read < end; read++)
        {
            if (slots[read] is { } child)
            {
                child.ChildSlot = write;
                slots[write++] = child;
            }
        }
        Array.Clear(slots, write, end - write);
        (head, end, holes, clean) = (0, write, 0, int.MaxValue);
        compactions++;
    }

    // closes the holes when they take half the room, else doubles it
    private void MakeRoom()
    {
        if ((head + holes) * 2 >= slots.Length && slots.Length > 0)
        {
            Compact();
            return;
        }
        Array.Resize(ref slots, Math.Max(4, slots.Length * 2));
    }

    private void Renumber(int from)
    {
        for (int i = from; i < end; i++)
        {
            slots[i].ChildSlot = i;
        }
    }

    /// <summary>Walks the children in order; like a list's, it fails if they change during the walk.</summary>
    public struct Enumerator : IEnumerator<GameObject>
    {
        private readonly ChildList list;
        private readonly int version;
        private int compactions;
        private int next;
        private int seen;

        internal Enumerator(ChildList list)
        {
            this.list = list;
            version = list.version;
            compactions = list.compactions;
            next = list.head;
            seen = 0;
            Current = null!;
        }

        public GameObject Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
            {
                throw new InvalidOperationException("The children changed while they were being walked.");
            }
            if (compactions != list.compactions)
            {
                // a read by position closed the holes: the children seen so far now fill the first slots
                compactions = list.compactions;
                next = seen;
            }
            while (next < list.end)
            {
                if (list.slots[next++] is { } child)
                {
                    Current = child;
                    seen++;
                    return true;
                }
            }
            Current = null!;
            return false;
        }

        public void Reset() => (next, seen, compactions) = (list.head, 0, list.compactions);

        public readonly void Dispose()
        {
        }
    }
}
