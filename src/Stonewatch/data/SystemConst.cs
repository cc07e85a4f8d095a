namespace Stonewatch.Data;

/// <summary>The game's named integer constants, read from "system_Const" (columns "Name" and "Value").</summary>
public sealed class SystemConst
{
    public const string TableName = "system_Const";

    /// <summary>Every constant the game asks for; a table lacking one of them cannot start the game.</summary>
    public static readonly IReadOnlyList<string> RequiredKeys =
    [
        "Start_Money",
        "Start_Jem",
        "Start_Book",
        "Start_Character_Count",
        "Shop_CharacterCount",
        "Shop_CharacterPrice",
        "Shop_Speed2_1Hour_Price",
        "Shop_Speed2_Time",
        "Shop_Speed2_Infinite_Price",
        "GetADJem",
        "DungeonCount",
        // the price of the n-th extra charge of a day; the fifth and later charges all use the last key
        "DungeonChargePrice_0",
        "DungeonChargePrice_1",
        "DungeonChargePrice_2",
        "DungeonChargePrice_3",
        "DungeonChargePrice_4",
        "BossCount",
        "BossRushCount",
        "MaxItemCount",
        "DefaultRepeatCount",
        "DefaultWallHP",
        "LanguageCount",
    ];

    private readonly List<int> values = [];
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public SystemConst()
    {
        LoadData();
    }

    /// <summary>The values in file order.</summary>
    public IReadOnlyList<int> constList => values;

    /// <summary>Constant name → position in <see cref="constList"/>.</summary>
    public IReadOnlyDictionary<string, int> Dic_Index => index;

    /// <summary>The value of a named constant; a name the table lacks is an error naming the table and the key.</summary>
    public int GetConst(string name) =>
        index.TryGetValue(name, out int position) ? values[position] : throw Missing(name);

    /// <summary>The required keys the table lacks, in <see cref="RequiredKeys"/> order.</summary>
    public IReadOnlyList<string> MissingKeys()
    {
        var missing = new List<string>();
        foreach (var key in RequiredKeys)
        {
            if (!index.ContainsKey(key))
            {
                missing.Add(key);
            }
        }
        return missing;
    }

    /// <summary>Fails on the first required key the table lacks, so a broken table stops start-up rather than a later screen.</summary>
    public void VerifyRequired()
    {
        if (MissingKeys() is [var first, ..])
        {
            throw Missing(first);
        }
    }

    internal static TableLoadException Missing(string name) =>
        new(TableName, 0, null, null, $"system constant \"{name}\" is missing from table {TableName}.");

    private void LoadData()
    {
        var table = CsvTable.Load(TableName);
        table.Require("Name", "Value");
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            string name = row.Text("Name");
            int value = row.Int("Value");
            if (!index.TryAdd(name, values.Count))
            {
                throw row.Fail("Name", name, "the constant is named by an earlier row.");
            }
            values.Add(value);
        }
    }
}
