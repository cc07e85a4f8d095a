using Stonewatch.Data;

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
}
