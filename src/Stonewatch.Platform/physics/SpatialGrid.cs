using System.Numerics;

namespace Stonewatch.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid kept in a hash of occupied cells, rebuilt each pass from the proxies.
/// Each volume is filed under every cell its bounds cover; a pair is reported only from the cell holding the
/// lower-left corner of the two bounds' intersection, so a pair sharing several cells is reported once.
/// Volumes covering too many cells are tested against everything instead, and a volume whose layers meet no other
/// volume's is left out of the pairing. Arrays grow while warming up and are reused afterwards.
/// </summary>
internal sealed class SpatialGrid
{
    private const int max_cells_per_volume = 64;
    private const int grouped_from = 16;   // members in a cell from which pairing walks layer groups
    private const float cell_limit = 1 << 24;   // keeps far-off or broken coordinates inside int cells

    private float cellSize = 128f;
    private float inverse = 1f / 128f;

    private long[] cellKeys = new long[256];
    private int[] cellHeads = new int[256];
    private int[] cellStamps = new int[256];
    private int stamp;
    private int[] occupied = new int[64];
    private int occupiedCount;

    private int[] entryProxy = new int[256];
    private int[] entryNext = new int[256];
    private int entryCount;

    private int[] oversized = new int[16];
    private int oversizedCount;
    private int[] oversizedStamps = new int[64];

    private CellMember[] members = new CellMember[32];

    // a crowded cell's members by layer: each layer's places run from layerStart[layer] to layerStart[layer + 1]
    private int[] grouped = new int[32];
    private readonly int[] layerStart = new int[33];
    private readonly int[] layerCursor = new int[32];

    /// <summary>Edge of one cell in world units; about the size of a typical volume works best.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The trigger grid's cell size must be a positive number.");
            }
            cellSize = value;
            inverse = 1f / value;
        }
    }

    /// <summary>Appends the index pairs (lower first) of the proxies that accept each other and overlap.</summary>
    public void FindPairs(ReadOnlySpan<TriggerProxy> proxies, List<(int First, int Second)> pairs)
    {
        Build(proxies);
        for (int c = 0; c < occupiedCount; c++)
        {
            PairWithinCell(occupied[c], proxies, pairs);
        }
        for (int o = 0; o < oversizedCount; o++)
        {
            PairWithEverything(oversized[o], proxies, pairs);
        }
    }

    private void Build(ReadOnlySpan<TriggerProxy> proxies)
    {
        NextStamp();
        occupiedCount = 0;
        entryCount = 0;
        oversizedCount = 0;
        if (oversizedStamps.Length < proxies.Length)
        {
            oversizedStamps = new int[Math.Max(proxies.Length, oversizedStamps.Length * 2)];
        }
        uint layers = 0, wanted = 0;
        for (int i = 0; i < proxies.Length; i++)
        {
            layers |= proxies[i].LayerBit;
            wanted |= proxies[i].CollidesWith;
        }
        for (int i = 0; i < proxies.Length; i++)
        {
            ref readonly var proxy = ref proxies[i];
            ref readonly var shape = ref proxy.Shape;
            int x0 = CellOf(shape.MinX), x1 = CellOf(shape.MaxX);
            int y0 = CellOf(shape.MinY), y1 = CellOf(shape.MaxY);
            bool pairs = (proxy.CollidesWith & layers) != 0 && (proxy.LayerBit & wanted) != 0;
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > max_cells_per_volume)
            {
                if (pairs)
                {
                    Append(ref oversized, ref oversizedCount, i);
                    oversizedStamps[i] = stamp;
                }
                continue;
            }
            for (int x = x0; x <= x1; x++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    File(KeyOf(x, y), pairs ? i : -1);
                }
            }
        }
    }

    private void PairWithinCell(int slot, ReadOnlySpan<TriggerProxy> proxies, List<(int First, int Second)> pairs)
    {
        // copied side by side, so the pair loops below read memory in order
        int count = 0;
        for (int e = cellHeads[slot]; e >= 0; e = entryNext[e])
        {
            if (count == members.Length)
            {
                Array.Resize(ref members, count * 2);
            }
            members[count++] = new CellMember(proxies[entryProxy[e]], entryProxy[e]);
        }
        long key = cellKeys[slot];
        var span = members.AsSpan(0, count);
        if (count < grouped_from)
        {
            for (int a = 0; a < span.Length; a++)
            {
                PairWithLater(span, a, key, proxies, pairs);
            }
            return;
        }
        uint cellLayers = GroupByLayer(span);
        for (int a = 0; a < span.Length; a++)
        {
            uint meets = span[a].CollidesWith & cellLayers;
            if (meets == 0)
            {
                continue;
            }
            if (!BitOperations.IsPow2(meets))
            {
                PairWithLater(span, a, key, proxies, pairs);
                continue;
            }
            // one layer to meet: walk only its group, past this member, in the same order as the full loop
            int layer = BitOperations.TrailingZeroCount(meets);
            int g = layerCursor[layer], end = layerStart[layer + 1];
            while (g < end && grouped[g] <= a)
            {
                g++;
            }
            layerCursor[layer] = g;
            for (; g < end; g++)
            {
                Test(span, a, grouped[g], key, proxies, pairs);
            }
        }
    }

    /// <summary>Lists the members' places by layer, each layer's in order; returns the layers present.</summary>
    private uint GroupByLayer(ReadOnlySpan<CellMember> span)
    {
        Array.Clear(layerStart);
        uint cellLayers = 0;
        foreach (ref readonly var member in span)
        {
            cellLayers |= member.LayerBit;
            layerStart[BitOperations.TrailingZeroCount(member.LayerBit) + 1]++;
        }
        for (int layer = 0; layer < 32; layer++)
        {
            layerStart[layer + 1] += layerStart[layer];
            layerCursor[layer] = layerStart[layer];
        }
        if (grouped.Length < span.Length)
        {
            grouped = new int[Math.Max(span.Length, grouped.Length * 2)];
        }
        for (int m = 0; m < span.Length; m++)
        {
            grouped[layerCursor[BitOperations.TrailingZeroCount(span[m].LayerBit)]++] = m;
        }
        Array.Copy(layerStart, layerCursor, 32);
        return cellLayers;
    }

    private void PairWithLater(ReadOnlySpan<CellMember> span, int a, long key, ReadOnlySpan<TriggerProxy> proxies, List<(int First, int Second)> pairs)
    {
        for (int b = a + 1; b < span.Length; b++)
        {
            Test(span, a, b, key, proxies, pairs);
        }
    }

    private void Test(ReadOnlySpan<CellMember> span, int a, int b, long key, ReadOnlySpan<TriggerProxy> proxies, List<(int First, int Second)> pairs)
    {
        ref readonly var first = ref span[a];
        ref readonly var second = ref span[b];
        if (!first.Meets(second))
        {
            return;
        }
        int i = first.Index, j = second.Index;
        float cornerX = MathF.Max(first.MinX, second.MinX);
        float cornerY = MathF.Max(first.MinY, second.MinY);
        if (KeyOf(CellOf(cornerX), CellOf(cornerY)) == key && proxies[i].Shape.Overlaps(proxies[j].Shape))
        {
            pairs.Add(Ordered(i, j));
        }
    }

    private void PairWithEverything(int index, ReadOnlySpan<TriggerProxy> proxies, List<(int First, int Second)> pairs)
    {
        ref readonly var big = ref proxies[index];
        for (int j = 0; j < proxies.Length; j++)
        {
            // two oversized volumes pair once, from the lower index
            if (j == index || (oversizedStamps[j] == stamp && j < index))
            {
                continue;
            }
            ref readonly var other = ref proxies[j];
            if (big.Accepts(other) && big.Shape.Overlaps(other.Shape))
            {
                pairs.Add(Ordered(index, j));
            }
        }
    }

    /// <summary>
    /// Files <paramref name="proxy"/> under the cell; -1 only opens the cell. A volume that can pair with nothing
    /// present still opens its cells, so the cells, and the pairs reported from them, keep the order they would have.
    /// </summary>
    private void File(long key, int proxy)
    {
        if ((occupiedCount + 1) * 2 > cellKeys.Length)
        {
            GrowCells();
        }
        int slot = FindSlot(cellKeys, cellStamps, key);
        if (cellStamps[slot] != stamp)
        {
            cellStamps[slot] = stamp;
            cellKeys[slot] = key;
            cellHeads[slot] = -1;
            Append(ref occupied, ref occupiedCount, slot);
        }
        if (proxy < 0)
        {
            return;
        }
        if (entryCount == entryProxy.Length)
        {
            Array.Resize(ref entryProxy, entryCount * 2);
            Array.Resize(ref entryNext, entryCount * 2);
        }
        entryProxy[entryCount] = proxy;
        entryNext[entryCount] = cellHeads[slot];
        cellHeads[slot] = entryCount++;
    }

    private int FindSlot(long[] keys, int[] stamps, long key)
    {
        int mask = keys.Length - 1;
        // the product's top bits mix both coordinates; its low bits would leave x nearly unmixed
        int slot = (int)((ulong)key * 0x9E3779B97F4A7C15UL >> (64 - BitOperations.Log2((uint)keys.Length)));
        while (stamps[slot] == stamp && keys[slot] != key)
        {
            slot = (slot + 1) & mask;
        }
        return slot;
    }

    private void GrowCells()
    {
        int size = cellKeys.Length * 2;
        var keys = new long[size];
        var heads = new int[size];
        var stamps = new int[size];
        for (int c = 0; c < occupiedCount; c++)
        {
            int old = occupied[c];
            int slot = FindSlot(keys, stamps, cellKeys[old]);
            keys[slot] = cellKeys[old];
            heads[slot] = cellHeads[old];
            stamps[slot] = stamp;
            occupied[c] = slot;
        }
        (cellKeys, cellHeads, cellStamps) = (keys, heads, stamps);
    }

    private void NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            // stamps wrap after two billion passes; start the marks over rather than mistake old cells for new
            Array.Clear(cellStamps);
            Array.Clear(oversizedStamps);
            stamp = 1;
        }
    }

    private int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverse), -cell_limit, cell_limit);

    private static long KeyOf(int x, int y) => ((long)x << 32) | (uint)y;

    private static (int First, int Second) Ordered(int a, int b) => a < b ? (a, b) : (b, a);

    private static void Append(ref int[] array, ref int count, int value)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, count * 2);
        }
        array[count++] = value;
    }

    /// <summary>A proxy's bounds and layers as one cell's pair loop reads them.</summary>
    private readonly struct CellMember(in TriggerProxy proxy, int index)
    {
        public readonly float MinX = proxy.Shape.MinX;
        public readonly float MinY = proxy.Shape.MinY;
        public readonly float MaxX = proxy.Shape.MaxX;
        public readonly float MaxY = proxy.Shape.MaxY;
        public readonly uint LayerBit = proxy.LayerBit;
        public readonly uint CollidesWith = proxy.CollidesWith;
        public readonly int Index = index;

        /// <summary>
        /// Layers and bounds in one test without early outs: most pairs in a crowded cell fail it, and one
        /// well-predicted branch beats a chain of poorly predicted ones.
        /// </summary>
        public bool Meets(in CellMember other) =>
            ((CollidesWith & other.LayerBit) != 0) & ((other.CollidesWith & LayerBit) != 0)
            & (MinX <= other.MaxX) & (other.MinX <= MaxX) & (MinY <= other.MaxY) & (other.MinY <= MaxY);
    }
}
