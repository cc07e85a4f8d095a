using Stonewatch.Data;
using Stonewatch.Data.Validation;

namespace Stonewatch.Tests.Data.Registry;

/// <summary>Small in-memory table sets for <see cref="Util.UseTexts"/>: every constant, and string tables holding one entry each.</summary>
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

    /// <summary>Constants and strings together: what the registry needs of the tables loaded so far.</summary>
    public static Dictionary<string, string> Registry()
    {
        var texts = Strings();
        texts[SystemConst.TableName] = Constants();
        return texts;
    }

    /// <summary>A registry set that also holds every text the screens ask for: what the validator passes.</summary>
    public static Dictionary<string, string> Complete()
    {
        var texts = Registry();
        texts["string_Message"] = Numbered(GameTexts.RequiredMessages);
        texts["string_UI"] = Numbered(GameTexts.RequiredUi);
        texts["string_ItemStat"] = "INDEX,KOREA,ENGLISH,NOTE\n" + string.Concat(GameTexts.RequiredItemStats.Select(key => $"{key},한 {key},en {key},\n"));
        return texts;
    }

    /// <summary>Writes <paramref name="texts"/> into <paramref name="folder"/> as the game ships them ("name_CSV.csv").</summary>
    public static void WriteTo(string folder, IReadOnlyDictionary<string, string> texts)
    {
        foreach (var (name, text) in texts)
        {
            File.WriteAllText(Path.Combine(folder, name + "_CSV.csv"), text);
        }
    }

    private static string Numbered(IEnumerable<int> keys) =>
        "INDEX,KOREA,ENGLISH,NOTE\n" + string.Concat(keys.Select(key => $"{key},한{key},en{key},\n"));
}
