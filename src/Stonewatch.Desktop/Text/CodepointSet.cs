namespace Stonewatch.Desktop.Text;

/// <summary>The codepoints a font was built with; a lookup table for the common plane keeps the per-frame check cheap.</summary>
internal sealed class CodepointSet
{
    private readonly bool[] basicPlane = new bool[0x10000];
    private readonly HashSet<int> otherPlanes = new();
    private readonly List<int> all = new();

    public int Count => all.Count;

    public bool Contains(int codepoint) =>
        codepoint < basicPlane.Length ? basicPlane[codepoint] : otherPlanes.Contains(codepoint);

    /// <summary>Adds one codepoint; true when it was not there yet.</summary>
    public bool Add(int codepoint)
    {
        if (codepoint < 0x20 || Contains(codepoint))
        {
            return false;
        }
        if (codepoint < basicPlane.Length)
        {
            basicPlane[codepoint] = true;
        }
        else
        {
            otherPlanes.Add(codepoint);
        }
        all.Add(codepoint);
        return true;
    }

    public void AddRange(int first, int last)
    {
        for (int codepoint = first; codepoint <= last; codepoint++)
        {
            Add(codepoint);
        }
    }

    /// <summary>Adds every codepoint of the text; true when any was new.</summary>
    public bool AddText(ReadOnlySpan<char> text)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            added |= Add(Codepoints.At(text, ref i));
        }
        return added;
    }

    /// <summary>True when every codepoint of the text is in the set (control characters need no glyph).</summary>
    public bool Covers(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = Codepoints.At(text, ref i);
            if (codepoint >= 0x20 && !Contains(codepoint))
            {
                return false;
            }
        }
        return true;
    }

    public int[] ToArray() => all.ToArray();
}
