using Stonewatch.Data;
using Stonewatch.Data.Validation;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Data.Validation;

public sealed class TableValidatorTests
{
    [Fact]
    public void A_complete_table_set_passes()
    {
        Assert.Empty(Check(TableTexts.Complete()));
    }

    // table, text of that table, the one problem expected
    public static TheoryData<string, string, string> BrokenCopies => new()
    {
        // a language column missing from the header
        { "string_UI", "INDEX,KOREA,NOTE\n32,팀 해제,\n", "Table \"string_UI\" line 1, column \"ENGLISH\": the column is missing from the header." },
        // a constant that is not a number
        { "system_Const", TableTexts.Constants("BossCount") + "BossCount,ten\n", "Table \"system_Const\" line 23, column \"Value\", cell \"ten\": not a whole number." },
        // a constant the game asks for
        { "system_Const", TableTexts.Constants("MaxItemCount"), "Table \"system_Const\": system constant \"MaxItemCount\" is missing from table system_Const." },
        // a message shown without its English text
        { "string_Message", MessagesWith("8,골드가 부족합니다., ,"), "Table \"string_Message\" line 9, column \"ENGLISH\": entry 8 has no ENGLISH text (the game shows this message)." },
        // a label a screen shows
        { "string_UI", "INDEX,KOREA,ENGLISH,NOTE\n32,a,b,\n", "Table \"string_UI\", column \"INDEX\": entry 33 is missing (a screen shows this label)." },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_copy_fails_naming_the_table_line_and_column(string table, string text, string problem)
    {
        var texts = TableTexts.Complete();
        texts[table] = text;

        var problems = Check(texts);

        Assert.Contains(problem, problems);
    }

    [Fact]
    public void A_table_that_cannot_load_does_not_hide_the_faults_of_the_others()
    {
        var texts = TableTexts.Complete();
        texts.Remove("string_SkillName");
        texts["string_ItemName"] = "INDEX,KOREA,ENGLISH,NOTE\n1,검\n";
        texts["string_ItemStat"] = "INDEX,KOREA,ENGLISH,NOTE\nADD_ATK_RATE,공격력,Attack,\n";

        var problems = Check(texts);

        Assert.Contains("Table \"string_SkillName\": the table is missing (Datas/string_SkillName_CSV).", problems);
        Assert.Contains(problems, problem => problem.StartsWith("Table \"string_ItemName\" line 2, column \"ENGLISH\"", StringComparison.Ordinal));
        Assert.Contains("Table \"string_ItemStat\", column \"INDEX\": entry ADD_WALL_HP is missing (the item panel names this stat).", problems);
        Assert.Equal(13, problems.Length);   // the two tables and the eleven missing stats
    }

    [Fact]
    public void The_fixed_text_keys_are_the_ones_the_string_key_page_documents()
    {
        var documented = DocumentedKeys();

        Assert.Equal(GameTexts.RequiredMessages.Select(key => Text(key)), documented["Message"]);
        Assert.Equal(GameTexts.RequiredUi.Select(key => Text(key)), documented["UI"]);
        Assert.Equal(GameTexts.RequiredItemStats, documented["ItemStat"]);
    }

    private static string[] Check(Dictionary<string, string> texts)
    {
        using var folder = new TempFolder();
        TableTexts.WriteTo(folder.Path, texts);
        return TableValidator.Check(folder.Path).Select(problem => problem.ToString()).ToArray();
    }

    private static string MessagesWith(string row) =>
        TableTexts.Complete()["string_Message"].Replace("8,한8,en8,", row, StringComparison.Ordinal);

    private static string Text(int key) => key.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Table → keys, in page order, of the rows of docs/strings.md.</summary>
    private static Dictionary<string, List<string>> DocumentedKeys()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Stonewatch.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("No Stonewatch.slnx above the test binaries.");
        }
        var keys = new Dictionary<string, List<string>> { ["Message"] = [], ["UI"] = [], ["ItemStat"] = [] };
        foreach (var line in File.ReadLines(Path.Combine(root.FullName, "docs", "strings.md")))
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
