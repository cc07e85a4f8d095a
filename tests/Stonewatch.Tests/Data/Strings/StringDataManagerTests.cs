/*
 * Checks how StringData_Manager loads the string tables and answers lookups by type, key and
 * language. Load takes a full fixture set, replaces one table with the test's text and constructs
 * the manager for two languages, so the untouched tables can be queried too. The runtime field
 * belongs to the test instance, which xUnit creates anew for each case and disposes afterwards, so
 * log assertions see only that case's entries. Load failures appear twice, as a log line and as a
 * TableLoadException.
 */
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Tests.Data.Registry;
using static Stonewatch.Data.StringData_Manager;

namespace Stonewatch.Tests.Data.Strings;

public sealed class StringDataManagerTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1);

    // cell as written -> text shown
    [Theory]
    [InlineData(@"one\ntwo", "one\ntwo")]               // backslash n is a line break
    [InlineData("gold@@` gems", "gold, gems")]           // the comma escape
    [InlineData(@"a@@`b\nc", "a,b\nc")]                  // both in one cell
    [InlineData("@@", "@@")]                             // half an escape stays as written
    public void Cells_undo_the_line_break_and_comma_escapes(string cell, string shown)
    {
        // The cell goes into the KOREA column, which is read because no language has been set. The
        // trailing comma supplies the empty NOTE cell that a row needs after its languages.
        var strings = Load("string_Message", $"INDEX,KOREA,ENGLISH,NOTE\n8,{cell},x,\n");

        Assert.Equal(shown, strings.GetString(stringType.Message, 8));
    }

    [Fact]
    public void The_language_index_picks_the_column_named_after_the_language_whatever_its_position()
    {
        // The columns are shuffled, so reading by fixed position would return the wrong text or
        // key.
        var strings = Load("string_UI", "NOTE,ENGLISH,INDEX,KOREA\n,Start,3,시작\n");

        Assert.Equal("시작", strings.GetString(stringType.UI, 3));
        strings.LanguageIndex = (int)Language.ENGLISH;
        Assert.Equal("Start", strings.GetString(stringType.UI, 3));
        // These two tables come from the fixture, showing that the language switch reaches every
        // type asked for and not just the replaced table.
        Assert.Equal("en0", strings.GetString(stringType.CharacterName, 1));
        Assert.Equal("en7", strings.GetString(stringType.ItemStat, "ATK"));
    }

    // a settings file may hold any number; none of them may crash a lookup
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_language_index_outside_the_tables_reads_the_first_language(int languageIndex)
    {
        var strings = Load("string_SkillName", "INDEX,KOREA,ENGLISH,NOTE\n5,화염,Fire,\n");

        // Two languages make 0 and 1 valid; -1 and 2 are the nearest values outside. Setting one
        // does not throw, and the lookup falls back to KOREA.
        strings.LanguageIndex = languageIndex;

        Assert.Equal("화염", strings.GetString(stringType.SkillName, 5));
    }

    [Fact]
    public void Asking_the_wrong_overload_returns_Error()
    {
        var strings = Load("string_UI", "INDEX,KOREA,ENGLISH,NOTE\n3,시작,Start,\n");

        // ItemStat is keyed by text and UI by number, so a mismatched overload returns the literal
        // "Error" and does not throw.
        Assert.Equal("Error", strings.GetString(stringType.ItemStat, 3));
        Assert.Equal("Error", strings.GetString(stringType.UI, "ADD_ATK_RATE"));
        Assert.Equal("Error", strings.GetString((stringType)9, 1));
    }

    [Fact]
    public void A_missing_UI_label_is_logged_with_its_key_before_it_fails()
    {
        var strings = Load("string_UI", "INDEX,KOREA,ENGLISH,NOTE\n3,시작,Start,\n");

        Assert.Throws<KeyNotFoundException>(() => strings.GetString(stringType.UI, 77));
        Assert.True(runtime.Log.Contains("키 없음 :77"));

        Assert.Throws<KeyNotFoundException>(() => strings.GetString(stringType.Message, 77));
        // Counted after both failed lookups: one entry in total means the missing Message key
        // threw without being logged.
        Assert.Single(runtime.Log.Entries, entry => entry.Text.StartsWith("키 없음", StringComparison.Ordinal));
    }

    // row -> loads (null) or the log line of the failure
    [Theory]
    [InlineData("3,시작,Start", "ENGLISH", "인덱스 오류 string_UI Line : 1, Col : 1 ")]   // no spare cell after the languages
    [InlineData("3,시작", "ENGLISH", "인덱스 오류 string_UI Line : 1, Col : 1 ")]         // the English cell is beyond the row
    [InlineData("3", "KOREA", "인덱스 오류 string_UI Line : 1, Col : 0 ")]                // no language at all
    [InlineData("3,시작,Start,", null, null)]                                              // exactly languages + 2 cells
    public void A_row_needs_a_cell_beyond_its_languages(string row, string? column, string? logged)
    {
        // Kept as a delegate so that the load runs either normally or inside Assert.Throws,
        // depending on the case.
        var load = () => Load("string_UI", "INDEX,KOREA,ENGLISH,NOTE\n" + row + "\n");

        if (logged is null)
        {
            // Two languages need four cells: key, KOREA, ENGLISH and one more, which may be empty.
            Assert.Equal("Start", WithEnglish(load()).GetString(stringType.UI, 3));
            Assert.True(runtime.Log.Contains("string_UI완료"));
            return;
        }
        var error = Assert.Throws<TableLoadException>(load);
        Assert.Equal(("string_UI", 2, column), (error.Table, error.Line, error.Column));
        Assert.True(runtime.Log.Contains(logged));
    }

    [Fact]
    public void A_table_without_an_English_column_stops_the_load_naming_it()
    {
        var error = Assert.Throws<TableLoadException>(() => Load("string_ItemName", "INDEX,KOREA,NOTE\n1,검,\n"));

        Assert.Equal("Table \"string_ItemName\" line 1, column \"ENGLISH\": the column is missing from the header.", error.Message);
        Assert.True(runtime.Log.Contains("데이터 없음 string_ItemName Line : 0, Col : 1 "));
    }

    [Fact]
    public void A_repeated_key_stops_the_load_at_its_second_row()
    {
        var error = Assert.Throws<TableLoadException>(() => Load("string_ItemStat", "INDEX,KOREA,ENGLISH,NOTE\nATK,공격력,Attack,\nATK,공격,Atk,\n"));

        Assert.Equal((3, "INDEX", "ATK"), (error.Line, error.Column, error.Cell));
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>The fixture string set with one table replaced by <paramref name="text"/>.</summary>
    private static StringData_Manager Load(string table, string text)
    {
        var texts = TableTexts.Strings();
        texts[table] = text;
        // The replacement ends when this method returns, so later lookups work only from what the
        // constructor has loaded.
        using var tables = Util.UseTexts(texts);
        return new StringData_Manager(languageCount: 2);
    }

    /// <summary>
    /// Changes the manager it is given and returns that same instance, so the call can be chained.
    /// </summary>
    private static StringData_Manager WithEnglish(StringData_Manager strings)
    {
        strings.LanguageIndex = (int)Language.ENGLISH;
        return strings;
    }
}
