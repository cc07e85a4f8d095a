using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Data.Validation;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Data.Validation;

public sealed class TableValidatorTests
{
    [Fact]
    public void The_shipped_tables_pass()
    {
        Assert.Empty(TableValidator.Check(DataManager.ShippedFolder));
    }

    // table, first cells of the row to break (the header starts with "INDEX,"), column, new cell, the problem ({line}: the row's line)
    public static TheoryData<string, string, string, string, string> BrokenCopies => new()
    {
        // a language column missing from the header
        { "string_UI", "INDEX,", "ENGLISH", "ENGLSH", "Table \"string_UI\" line 1, column \"ENGLISH\": the column is missing from the header." },
        // a constant that is not a number
        { "system_Const", "BossCount,", "Value", "ten", "Table \"system_Const\" line {line}, column \"Value\", cell \"ten\": not a whole number." },
        // a constant the game asks for, misspelt
        { "system_Const", "MaxItemCount,", "Name", "MaxItemCounts", "Table \"system_Const\": system constant \"MaxItemCount\" is missing from table system_Const." },
        // a message shown without its English text
        { "string_Message", "8,", "ENGLISH", " ", "Table \"string_Message\" line {line}, column \"ENGLISH\": entry 8 has no ENGLISH text (the game shows this message)." },
        // a training row without a name
        { "string_TraningName", "3,", "INDEX", "33", "Table \"string_TraningName\", column \"INDEX\": entry 3 is missing (the name of training 3)." },
        // an item type in the wrong case: the item would never drop
        { "Item", "1,", "ITEMTYPE", "Weapon", "Table \"Item\" line {line}, column \"ITEMTYPE\", cell \"Weapon\": not one of the ItemType names (weapon, helmet, armor)." },
        // a training paid in a currency nobody has
        { "Traning", "1,", "PRICE_TYPE", "GOLD", "Table \"Traning\" line {line}, column \"PRICE_TYPE\", cell \"GOLD\": not one of the PriceType names (MONEY, JEM, BOOK)." },
        // a wall that falls at once
        { "system_Const", "DefaultWallHP,", "Value", "0", "Table \"system_Const\" line {line}, column \"Value\", cell \"0\": \"DefaultWallHP\" must be at least 1 (the wall's hit points; a wall without any falls at once)." },
        // a boss that falls as it comes
        { "Stage", "1001,", "BOSS_HP", "0", "Table \"Stage\" line {line}, column \"BOSS_HP\", cell \"0\": stage 1001: must be at least 1 (a boss with no hit points falls as it comes)." },
        // a reward that takes gold away
        { "Stage", "1001,", "CLEAR_MONEY", "-100", "Table \"Stage\" line {line}, column \"CLEAR_MONEY\", cell \"-100\": stage 1001: must be at least 0 (a reward)." },
        // an item stat that is not one of the twelve
        { "Item", "1,", "STAT_2", "ADD_ATK", "Table \"Item\" line {line}: item 1 has \"ADD_ATK\" in STAT_2, which is not an item stat; it adds nothing." },
        // a drop chance that is not a percentage
        { "Stage", "1001,", "Item_Grade_0", "150", "Table \"Stage\" line {line}, column \"Item_Grade_0\": stage 1001: a chance of 150 is not a percentage (0 to 100)." },
        // a hero naming a skill that does not exist
        { "Character", "0,", "SKILL_1", "999", "Table \"Character\" line {line}, column \"SKILL_1\": hero 0 names skill 999, which the skill table does not have." },
        // a character attacking with nothing
        { "Character", "100,", "BULLET_NAME", "", "Table \"Character\" line {line}, column \"BULLET_NAME\": character 100 has no bullet for its attack." },
        // a stage sending an enemy nobody drew
        { "Stage", "1001,", "ENEMY_INDEX", "9999", "Table \"Stage\" line {line}, column \"ENEMY_INDEX\": stage 1001 sends enemy 9999, which the character table does not have." },
        // a skill description without its English text
        { "string_SkillDesc", "101,", "ENGLISH", "", "Table \"string_SkillDesc\" line {line}, column \"ENGLISH\": entry 101 has no ENGLISH text (the description of skill 101)." },
        // the boss rush is made of the boss rows; no row may be one
        { "Stage", "1001,", "STAGE_TYPE", "BossRush", "Table \"Stage\" line {line}, column \"STAGE_TYPE\", cell \"BossRush\": not one of the StageType names (Default, Boss, Dungeon_Weapon, Dungeon_Helmet, Dungeon_Armor)." },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_copy_of_the_shipped_tables_fails_naming_the_table_line_and_column(string table, string row, string column, string cell, string problem)
    {
        var texts = TableTexts.Shipped();
        int line = SetCell(texts, table, row, column, cell);

        var problems = Check(texts);

        Assert.Contains(problem.Replace("{line}", line.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), problems);
    }

    [Theory]
    [MemberData(nameof(BrokenTables.Names), MemberType = typeof(BrokenTables))]
    public void Tables_the_game_cannot_play_give_exactly_their_one_problem(string name)
    {
        using var folder = new TempFolder();
        BrokenTables.Write(name, folder.Path);

        var problems = TableValidator.Check(folder.Path).Select(problem => problem.ToString());

        Assert.Equal([BrokenTables.Problem(name)], problems);
    }

    [Fact]
    public void A_table_that_cannot_load_does_not_hide_the_faults_of_the_others()
    {
        var texts = TableTexts.Shipped();
        texts.Remove("string_SkillName");
        SetCell(texts, "string_ItemName", "INDEX,", "INDEX", "KEY");

        var problems = Check(texts);

        Assert.Equal(
            [
                "Table \"string_SkillName\": the table is missing (Datas/string_SkillName_CSV).",
                "Table \"string_ItemName\" line 1, column \"INDEX\": the column is missing from the header.",
            ],
            problems);
    }

    [Fact]
    public void The_fixed_text_keys_are_the_ones_the_string_key_page_documents()
    {
        var documented = DocumentedKeys();

        Assert.Equal(GameTexts.RequiredMessages.Select(key => key.ToString(CultureInfo.InvariantCulture)), documented["Message"]);
        Assert.Equal(GameTexts.RequiredUi.Select(key => key.ToString(CultureInfo.InvariantCulture)), documented["UI"]);
        Assert.Equal(ItemStatNames.All, documented["ItemStat"]);
    }

    private static string[] Check(Dictionary<string, string> texts)
    {
        using var folder = new TempFolder();
        TableTexts.WriteTo(folder.Path, texts);
        return TableValidator.Check(folder.Path).Select(problem => problem.ToString()).ToArray();
    }

    /// <summary>Sets one cell of the first line starting with <paramref name="row"/>; returns that line's number.</summary>
    private static int SetCell(Dictionary<string, string> texts, string table, string row, string column, string cell)
    {
        var lines = texts[table].Split('\n');
        int at = Array.FindIndex(lines, line => line.StartsWith(row, StringComparison.Ordinal));
        Assert.True(at >= 0, $"the shipped {table} has no row starting \"{row}\"");
        var cells = lines[at].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = cell;
        lines[at] = string.Join(',', cells);
        texts[table] = string.Join('\n', lines);
        return at + 1;
    }

    /// <summary>Table → keys, in page order, of the rows of docs/strings.md.</summary>
    private static Dictionary<string, List<string>> DocumentedKeys()
    {
        var keys = new Dictionary<string, List<string>> { ["Message"] = [], ["UI"] = [], ["ItemStat"] = [] };
        foreach (var line in File.ReadLines(Path.Combine(Repository.Root, "docs", "strings.md")))
        {
            var cells = line.Split('|');
            if (cells.Length > 5 && keys.TryGetValue(cells[1].Trim(), out var list))
            {
                list.Add(cells[2].Trim());
            }
        }
        return keys;
    }
}
