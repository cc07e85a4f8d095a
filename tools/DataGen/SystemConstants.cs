namespace DataGen;

/// <summary>The named constants. Summon prices (30/270/2400 gems) are fixed in the game, not here.</summary>
public static class SystemConstants
{
    public static readonly (string Name, int Value)[] All =
    [
        ("Start_Money", 1_000),
        ("Start_Jem", 300),
        ("Start_Book", 10),
        ("Start_Character_Count", 3),
        ("Shop_CharacterCount", 5),
        ("Shop_CharacterPrice", 60),
        ("Shop_Speed2_1Hour_Price", 100),
        ("Shop_Speed2_Time", 60),
        ("Shop_Speed2_Infinite_Price", 3_000),
        ("GetADJem", 20),
        ("DungeonCount", 2),
        ("DungeonChargePrice_0", 50),
        ("DungeonChargePrice_1", 100),
        ("DungeonChargePrice_2", 200),
        ("DungeonChargePrice_3", 400),
        ("DungeonChargePrice_4", -1),   // four bought charges a day at most
        ("BossCount", 5),
        ("BossRushCount", 2),
        ("MaxItemCount", 60),           // 60 loose + 3 worn by each of 40 heroes stays below the 200 slots
        ("DefaultRepeatCount", 3),
        ("DefaultWallHP", Economy.BaseWallHP),
        ("LanguageCount", 2),
    ];

    public static CsvTableWriter Table()
    {
        var table = new CsvTableWriter("system_Const", "Name", "Value");
        foreach (var (name, value) in All)
        {
            table.Add(name, value);
        }
        return table;
    }
}
