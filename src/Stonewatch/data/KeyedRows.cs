namespace Stonewatch.Data;

/// <summary>Lookups in a row store's key index that fail naming the table and the key.</summary>
internal static class KeyedRows
{
    public static int PositionOf(IReadOnlyDictionary<int, int> index, int key, string table) =>
        index.TryGetValue(key, out int position)
            ? position
            : throw new KeyNotFoundException($"Table \"{table}\" has no row with INDEX {key}.");
}
