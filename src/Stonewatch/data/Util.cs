using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>Where tables come from and how their header is read.</summary>
public static class Util
{
    /// <summary>Reads a table's text by name; null when there is none. Set by <see cref="UseFolder"/> or left to the game's resources.</summary>
    [ThreadStatic] private static Func<string, string?>? source;

    public static string AssetPath(string fileName) => "Datas/" + fileName + "_CSV";

    /// <summary>The whole text of the asset "Datas/" + fileName + "_CSV", or null when it does not exist.</summary>
    public static string? LoadCSV(string fileName) =>
        source is { } read ? read(fileName) : Runtime.Current.Resources.LoadText(AssetPath(fileName));

    /// <summary>Reads tables from <paramref name="folder"/> ("Character_CSV.csv" or "Character_CSV") on this thread until disposed.</summary>
    public static IDisposable UseFolder(string folder)
    {
        var previous = source;
        source = name =>
        {
            foreach (var file in new[] { name + "_CSV.csv", name + "_CSV" })
            {
                string path = Path.Combine(folder, file);
                if (File.Exists(path))
                {
                    return File.ReadAllText(path);
                }
            }
            return null;
        };
        return new Restore(() => source = previous);
    }

    /// <summary>Reads tables from memory (table name → text, as in "Character" → its CSV text) on this thread until disposed; for tests.</summary>
    public static IDisposable UseTexts(IReadOnlyDictionary<string, string> texts)
    {
        var previous = source;
        source = name => texts.TryGetValue(name, out var text) ? text : null;
        return new Restore(() => source = previous);
    }

    /// <summary>Column name → 0-based position of a header line; a name used twice is a load error.</summary>
    public static Dictionary<string, int> MakeDataDic(string table, string header)
    {
        var columns = new Dictionary<string, int>(StringComparer.Ordinal);
        var names = header.Split(',');
        for (int i = 0; i < names.Length; i++)
        {
            if (!columns.TryAdd(names[i], i))
            {
                throw new TableLoadException(table, 1, names[i], null, $"the column name is used twice in the header (positions {columns[names[i]]} and {i}).");
            }
        }
        return columns;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
