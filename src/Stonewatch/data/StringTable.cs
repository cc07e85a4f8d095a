namespace Stonewatch.Data;

/// <summary>One string table: per row its texts in language order, and the row key → row position.</summary>
public sealed class StringTable<TKey>
    where TKey : notnull
{
    private readonly List<string[]> rows = [];
    private readonly Dictionary<TKey, int> index;

    internal StringTable(string name, IEqualityComparer<TKey>? comparer = null)
    {
        Name = name;
        index = new Dictionary<TKey, int>(comparer);
    }

    public string Name { get; }

    public IReadOnlyList<string[]> Rows => rows;

    public IReadOnlyDictionary<TKey, int> Index => index;

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null when the table has no such row.</summary>
    public string? Find(TKey key, int language) => index.TryGetValue(key, out int position) ? rows[position][language] : null;

    internal bool Add(TKey key, string[] texts)
    {
        if (!index.TryAdd(key, rows.Count))
        {
            return false;
        }
        rows.Add(texts);
        return true;
    }
}
