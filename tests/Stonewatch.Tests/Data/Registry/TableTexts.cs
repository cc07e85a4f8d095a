using Stonewatch.Data;

namespace Stonewatch.Tests.Data.Registry;

/// <summary>Table sets for <see cref="Util.UseTexts"/> and table folders: every constant, one-entry string tables, the shipped set.</summary>
internal static class TableTexts
{
    /// <summary>A "system_Const" text with every required key; value i + 1 for the i-th key, "LanguageCount" 2.</summary>
    public static string Constants(params string[] without)
    {
        var text = "Name,Value\n";
        for (int i = 0; i < SystemConst.RequiredKeys.Count; i++)
        {
            string key = SystemConst.RequiredKeys[i];
            if (Array.IndexOf(without, key) < 0)
            {
                text += $"{key},{(key == "LanguageCount" ? 2 : i + 1)}\n";
            }
        }
        return text;
    }

    /// <summary>Every string table with entry 1 ("ItemStat": "ATK") as "한{n}" / "en{n}", n the table's position.</summary>
    public static Dictionary<string, string> Strings()
    {
        var texts = new Dictionary<string, string>();
        for (int n = 0; n < StringData_Manager.TableNames.Count; n++)
        {
            string key = n == (int)StringData_Manager.stringType.ItemStat ? "ATK" : "1";
            texts[StringData_Manager.TableNames[n]] = $"INDEX,KOREA,ENGLISH,NOTE\n{key},한{n},en{n},\n";
        }
        return texts;
    }

    /// <summary>Every shipped table (name → text), to be broken or replaced one table at a time.</summary>
    public static Dictionary<string, string> Shipped()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(DataManager.ShippedFolder, "*_CSV.csv"))
        {
            texts[Path.GetFileName(file)[..^"_CSV.csv".Length]] = File.ReadAllText(file);
        }
        return texts;
    }

    /// <summary>A registry read from <paramref name="texts"/>, in a runtime of its own so the loaders' log lines stay out of the test's game.</summary>
    public static GameTables Load(IReadOnlyDictionary<string, string> texts)
    {
        using (new Stonewatch.Platform.Runtime())
        using (Util.UseTexts(texts))
        {
            return new GameTables();
        }
    }

    /// <summary>Writes <paramref name="texts"/> into <paramref name="folder"/> as the game ships them ("name_CSV.csv").</summary>
    public static void WriteTo(string folder, IReadOnlyDictionary<string, string> texts)
    {
        foreach (var (name, text) in texts)
        {
            File.WriteAllText(Path.Combine(folder, name + "_CSV.csv"), text);
        }
    }
}
