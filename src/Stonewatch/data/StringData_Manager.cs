using System.Globalization;
using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>
/// Every player-visible text: eight tables with one column per language, read once. A lookup reads the current
/// <see cref="LanguageIndex"/> each time, so a language change applies to every text fetched afterwards. Inside a
/// game the language is the running game's setting (<see cref="FollowLanguage"/>), so games that share the tables
/// keep their own language.
/// </summary>
public sealed class StringData_Manager
{
    /// <summary>Which table a text comes from; the value is the table's position in <see cref="TableNames"/>.</summary>
    public enum stringType
    {
        CharacterName = 0,
        Message = 1,
        SkillName = 2,
        SkillDesc = 3,
        UI = 4,
        Traning = 5,
        ItemName = 6,
        ItemStat = 7,
    }

    /// <summary>Which language column; the header column is named like the member.</summary>
    public enum Language
    {
        KOREA = 0,
        ENGLISH = 1,
    }

    public const string Error = "Error";

    /// <summary>The tables in load order, by <see cref="stringType"/>.</summary>
    public static readonly IReadOnlyList<string> TableNames =
    [
        "string_CharacterName",
        "string_Message",
        "string_SkillName",
        "string_SkillDesc",
        "string_UI",
        "string_TraningName",
        "string_ItemName",
        "string_ItemStat",
    ];

    // explicit names rather than Enum.GetName, so a renamed member cannot silently rename a column
    private static readonly string[] language_columns = ["KOREA", "ENGLISH"];

    private readonly StringTable<int>[] numbered;
    private readonly StringTable<string> itemStats;
    private readonly int languageCount;
    private int ownLanguage;
    private Func<int> readLanguage;
    private Action<int> writeLanguage;

    /// <param name="languageCount">The language columns read from every table (the constant "LanguageCount").</param>
    public StringData_Manager(int languageCount)
        : this(languageCount, LoadNumbered(languageCount), LoadDataIndexString(TableNames[(int)stringType.ItemStat], languageCount))
    {
    }

    /// <summary>The texts of tables already read with <see cref="LoadData"/> (in <see cref="TableNames"/> order) and <see cref="LoadDataIndexString"/>.</summary>
    internal StringData_Manager(int languageCount, StringTable<int>[] numbered, StringTable<string> itemStats)
    {
        CheckLanguageCount(languageCount);
        this.languageCount = languageCount;
        readLanguage = () => ownLanguage;
        writeLanguage = value => ownLanguage = value;
        this.numbered = numbered;
        this.itemStats = itemStats;
    }

    /// <summary>The language of every lookup (0 Korean, 1 English); a value outside the tables' languages reads language 0.</summary>
    public int LanguageIndex
    {
        get => readLanguage();
        set => writeLanguage(value);
    }

    /// <summary>Keeps the language in a setting held elsewhere from now on: <paramref name="read"/> is asked at every lookup.</summary>
    public void FollowLanguage(Func<int> read, Action<int> write)
    {
        readLanguage = read;
        writeLanguage = write;
    }

    public int LanguageCount => languageCount;

    public IReadOnlyList<string[]> characterNameList => numbered[(int)stringType.CharacterName].Rows;
    public IReadOnlyDictionary<int, int> Dic_CharacterNameIndex => numbered[(int)stringType.CharacterName].Index;
    public IReadOnlyList<string[]> MessageList => numbered[(int)stringType.Message].Rows;
    public IReadOnlyDictionary<int, int> Dic_MessageIndex => numbered[(int)stringType.Message].Index;
    public IReadOnlyList<string[]> skillNameList => numbered[(int)stringType.SkillName].Rows;
    public IReadOnlyDictionary<int, int> Dic_SkillNameIndex => numbered[(int)stringType.SkillName].Index;
    public IReadOnlyList<string[]> skillDescList => numbered[(int)stringType.SkillDesc].Rows;
    public IReadOnlyDictionary<int, int> Dic_SkillDescIndex => numbered[(int)stringType.SkillDesc].Index;
    public IReadOnlyList<string[]> UiList => numbered[(int)stringType.UI].Rows;
    public IReadOnlyDictionary<int, int> Dic_UiIndex => numbered[(int)stringType.UI].Index;
    public IReadOnlyList<string[]> traningList => numbered[(int)stringType.Traning].Rows;
    public IReadOnlyDictionary<int, int> Dic_TraningIndex => numbered[(int)stringType.Traning].Index;
    public IReadOnlyList<string[]> itemNameList => numbered[(int)stringType.ItemName].Rows;
    public IReadOnlyDictionary<int, int> Dic_ItemNameIndex => numbered[(int)stringType.ItemName].Index;
    public IReadOnlyList<string[]> itemStatList => itemStats.Rows;
    public IReadOnlyDictionary<string, int> Dic_ItemStatIndex => itemStats.Index;

    /// <summary>The integer-keyed table of <paramref name="type"/>; ItemStat is keyed by text (<see cref="ItemStatTable"/>).</summary>
    public StringTable<int> Table(stringType type) => numbered[(int)type];

    public StringTable<string> ItemStatTable => itemStats;

    /// <summary>The header column of language <paramref name="n"/> (0 "KOREA", 1 "ENGLISH").</summary>
    public static string LanguageColumn(int n) => language_columns[n];

    /// <summary>Entry <paramref name="i"/> of an integer-keyed table in the current language; "Error" for ItemStat.</summary>
    public string GetString(stringType type, int i)
    {
        if ((uint)type >= (uint)numbered.Length)
        {
            return Error;
        }
        var table = numbered[(int)type];
        if (!table.Index.TryGetValue(i, out int position))
        {
            if (type == stringType.UI)
            {
                Log.Error("키 없음 :" + i.ToString(CultureInfo.InvariantCulture));
            }
            throw new KeyNotFoundException($"Table \"{table.Name}\" has no entry {i}.");
        }
        return table.Rows[position][CurrentLanguage];
    }

    /// <summary>The item stat text keyed by <paramref name="str"/> in the current language; "Error" for any other table.</summary>
    public string GetString(stringType type, string str)
    {
        if (type != stringType.ItemStat)
        {
            return Error;
        }
        return itemStats.Index.TryGetValue(str, out int position)
            ? itemStats.Rows[position][CurrentLanguage]
            : throw new KeyNotFoundException($"Table \"{itemStats.Name}\" has no entry \"{str}\".");
    }

    private static StringTable<int>[] LoadNumbered(int languageCount)
    {
        var tables = new StringTable<int>[(int)stringType.ItemStat];
        for (int i = 0; i < tables.Length; i++)
        {
            tables[i] = LoadData(TableNames[i], languageCount);
        }
        return tables;
    }

    /// <summary>Reads one integer-keyed string table.</summary>
    public static StringTable<int> LoadData(string fileName, int languageCount)
    {
        CheckLanguageCount(languageCount);
        var strings = new StringTable<int>(fileName);
        Read(fileName, languageCount, (row, texts) =>
        {
            int key = row.Int("INDEX");
            if (!strings.Add(key, texts))
            {
                throw row.Fail("INDEX", key.ToString(CultureInfo.InvariantCulture), "the key is used by an earlier row.");
            }
        });
        return strings;
    }

    /// <summary>Reads the text-keyed item stat table.</summary>
    public static StringTable<string> LoadDataIndexString(string fileName, int languageCount)
    {
        CheckLanguageCount(languageCount);
        var strings = new StringTable<string>(fileName, StringComparer.Ordinal);
        Read(fileName, languageCount, (row, texts) =>
        {
            string key = row.Text("INDEX");
            if (!strings.Add(key, texts))
            {
                throw row.Fail("INDEX", key, "the key is used by an earlier row.");
            }
        });
        return strings;
    }

    /// <summary>"\n" (backslash, n) becomes a line feed and "@@`" a comma, the only way to write one in a cell.</summary>
    public static string Unescape(string cell) => cell.Replace("\\n", "\n").Replace("@@`", ",");

    private int CurrentLanguage => (uint)LanguageIndex < (uint)languageCount ? LanguageIndex : 0;

    private static void Read(string fileName, int languageCount, Action<CsvRow, string[]> add)
    {
        var table = CsvTable.Load(fileName);
        table.Require("INDEX");
        var positions = new int[languageCount];
        for (int n = 0; n < languageCount; n++)
        {
            if (!table.Columns.TryGetValue(language_columns[n], out positions[n]))
            {
                // the header is line 0 in these log lines, as in the rows' numbering below
                Log.Error(string.Format(CultureInfo.InvariantCulture, "데이터 없음 {0} Line : {1}, Col : {2} ", fileName, 0, n));
                table.Require(language_columns[n]);
            }
        }
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            var texts = new string[languageCount];
            for (int n = 0; n < languageCount; n++)
            {
                if (positions[n] >= row.CellCount)
                {
                    throw ShortRow(fileName, row, n, languageCount);
                }
                texts[n] = Unescape(row.CellAt(positions[n], language_columns[n]));
            }
            // a row carries the key, the languages and one spare cell; without the spare the last language is suspect
            if (row.CellCount < languageCount + 2)
            {
                throw ShortRow(fileName, row, languageCount - 1, languageCount);
            }
            add(row, texts);
        }
        Log.Info(fileName + "완료");
    }

    private static TableLoadException ShortRow(string fileName, CsvRow row, int language, int languageCount)
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "인덱스 오류 {0} Line : {1}, Col : {2} ", fileName, row.Line - 1, language));
        return row.Fail(language_columns[language], null,
            $"the row has {row.CellCount} cells; a string row needs {languageCount + 2} (INDEX, {languageCount} language(s) and a spare column such as NOTE).");
    }

    private static void CheckLanguageCount(int languageCount)
    {
        if (languageCount < 1 || languageCount > language_columns.Length)
        {
            throw new TableLoadException(SystemConst.TableName, 0, null, null,
                $"system constant \"LanguageCount\" is {languageCount}; the string tables have columns for 1 to {language_columns.Length} languages.");
        }
    }
}
