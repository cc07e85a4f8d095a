using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Lays its object's children out in cells: the first at the object's origin, then along the arrangement, a new line
/// every <see cref="MaxPerLine"/> cells. Children are placed in name order (digit runs compare as numbers, so "Stage_2"
/// comes before "Stage_10"; equal names keep their tree order); the tree itself is not reordered. Lays out when it is
/// enabled and on <see cref="Reposition"/>; a pending layout runs before the next input or drawing.
/// </summary>
public sealed class Grid : Behaviour
{
    private readonly List<GameObject> cells = new();

    /// <summary>Distance between cell origins in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Cells per line before the next line starts; 0 puts every cell on one line.</summary>
    public int MaxPerLine { get; set; }

    public GridArrangement Arrangement { get; set; }

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    public bool SortByName { get; set; } = true;

    internal bool RepositionPending { get; private set; } = true;

    /// <summary>Asks for a layout before the next input or drawing, for when children are still being added.</summary>
    public void RepositionSoon() => RepositionPending = true;

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionPending = false;
        cells.Clear();
        var children = gameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || child.PendingDestroy || (HideInactive && !child.activeSelf))
            {
                continue;
            }
            int at = cells.Count;
            while (SortByName && at > 0 && NaturalCompare(cells[at - 1].name, child.name) > 0)
            {
                at--;
            }
            cells.Insert(at, child);
        }
        for (int i = 0; i < cells.Count; i++)
        {
            int line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            int place = MaxPerLine > 0 ? i % MaxPerLine : i;
            var offset = Arrangement == GridArrangement.Horizontal
                ? new Vector2(place * CellSize.X, -line * CellSize.Y)
                : new Vector2(line * CellSize.X, -place * CellSize.Y);
            var t = cells[i].transform;
            t.localPosition = new Vector3(offset, t.localPosition.Z);
        }
        cells.Clear();
    }

    public override void OnEnable() => RepositionPending = true;

    /// <summary>Ordinal, except that runs of digits compare by value.</summary>
    internal static int NaturalCompare(string a, string b)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsAsciiDigit(a[i]))
                {
                    i++;
                }
                while (j < b.Length && char.IsAsciiDigit(b[j]))
                {
                    j++;
                }
                int byValue = CompareDigits(a.AsSpan(si, i - si), b.AsSpan(sj, j - sj));
                if (byValue != 0)
                {
                    return byValue;
                }
                continue;
            }
            if (a[i] != b[j])
            {
                return a[i].CompareTo(b[j]);
            }
            i++;
            j++;
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }

    private static int CompareDigits(ReadOnlySpan<char> x, ReadOnlySpan<char> y)
    {
        x = x.TrimStart('0');
        y = y.TrimStart('0');
        return x.Length != y.Length ? x.Length.CompareTo(y.Length) : x.SequenceCompareTo(y);
    }
}
