using System.Globalization;
using Stonewatch.Platform;

namespace Stonewatch.Data.Validation;

/// <summary>
/// Checks a folder of tables the way the game reads them, collecting every fault instead of stopping at the first:
/// each table is loaded on its own (one that fails is one problem, the rest are still checked), then the tables
/// are checked against each other and against the texts the game asks for.
/// </summary>
public sealed class TableValidator
{
    // the game's language count, assumed when the constants table cannot tell, so the string tables are still checked
    private const int fallback_language_count = 2;

    private readonly List<TableProblem> problems = [];
    private SystemConst? constants;
    private readonly StringTable<int>?[] numberedStrings = new StringTable<int>?[(int)StringData_Manager.stringType.ItemStat];
    private StringTable<string>? itemStats;
    private int languageCount = fallback_language_count;

    private TableValidator()
    {
    }

    /// <summary>Every problem of the tables in <paramref name="folder"/>, in table load order; empty when the game can start on them.</summary>
    public static IReadOnlyList<TableProblem> Check(string folder)
    {
        // the loaders log as they read; a validator run outside a game gets a runtime of its own for that
        using var ownRuntime = Runtime.HasCurrent ? null : new Runtime();
        using (Util.UseFolder(folder))
        {
            var validator = new TableValidator();
            validator.LoadAll();
            validator.CrossCheck();
            return validator.problems;
        }
    }

    private void LoadAll()
    {
        constants = Load(() => new SystemConst(), SystemConst.TableName);
        if (constants is not null)
        {
            foreach (var key in constants.MissingKeys())
            {
                problems.Add(TableProblem.From(SystemConst.Missing(key)));
            }
            if (constants.Dic_Index.ContainsKey("LanguageCount"))
            {
                languageCount = constants.GetConst("LanguageCount");
            }
        }
        for (int i = 0; i < numberedStrings.Length; i++)
        {
            string name = StringData_Manager.TableNames[i];
            numberedStrings[i] = Load(() => StringData_Manager.LoadData(name, languageCount), name);
        }
        string itemStatName = StringData_Manager.TableNames[(int)StringData_Manager.stringType.ItemStat];
        itemStats = Load(() => StringData_Manager.LoadDataIndexString(itemStatName, languageCount), itemStatName);
    }

    private void CrossCheck()
    {
        foreach (int key in GameTexts.RequiredMessages)
        {
            RequireText(StringData_Manager.stringType.Message, key, "the game shows this message");
        }
        foreach (int key in GameTexts.RequiredUi)
        {
            RequireText(StringData_Manager.stringType.UI, key, "a screen shows this label");
        }
        if (itemStats is not null)
        {
            foreach (var key in GameTexts.RequiredItemStats)
            {
                RequireEntry(itemStats, key, key, "the item panel names this stat");
            }
        }
    }

    private void RequireText(StringData_Manager.stringType type, int key, string why)
    {
        if (numberedStrings[(int)type] is { } table)
        {
            RequireEntry(table, key, key.ToString(CultureInfo.InvariantCulture), why);
        }
    }

    /// <summary>The entry must exist and hold a text in every language.</summary>
    private void RequireEntry<TKey>(StringTable<TKey> table, TKey key, string shownKey, string why)
        where TKey : notnull
    {
        if (!table.Index.TryGetValue(key, out int position))
        {
            problems.Add(TableProblem.At(table.Name, 0, "INDEX", $"entry {shownKey} is missing ({why})."));
            return;
        }
        var texts = table.Rows[position];
        for (int n = 0; n < texts.Length; n++)
        {
            if (string.IsNullOrWhiteSpace(texts[n]))
            {
                string language = StringData_Manager.LanguageColumn(n);
                // rows are stored in file order after the header, so position p is file line p + 2
                problems.Add(TableProblem.At(table.Name, position + 2, language, $"entry {shownKey} has no {language} text ({why})."));
            }
        }
    }

    /// <summary>Loads one table or manager; a failure becomes a problem and null, so the other tables are still checked.</summary>
    private T? Load<T>(Func<T> load, string table)
        where T : class
    {
        try
        {
            return load();
        }
        catch (TableLoadException error)
        {
            problems.Add(TableProblem.From(error));
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentException or InvalidOperationException or IndexOutOfRangeException or FormatException or OverflowException)
        {
            // a loader should only throw TableLoadException; anything else still names the table
            problems.Add(TableProblem.At(table, 0, null, $"the table cannot be read: {error.GetType().Name}: {error.Message}"));
        }
        return null;
    }
}
