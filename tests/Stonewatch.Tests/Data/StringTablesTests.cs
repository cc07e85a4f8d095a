/*
 * Checks three shipped string tables at three levels: the raw bytes of the file, the rows as
 * CsvTable parses them, and the keys and arguments against the documentation. The theories take
 * their table names from Tables, and all read the copy beside the test binaries. Placeholders
 * reduces a text to the set of argument numbers it uses, which lets the two languages, and the
 * table and its documentation, be compared whatever the wording.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Stonewatch.Data;

namespace Stonewatch.Tests.Data;

/// <summary>The shipped Message, UI and ItemStat tables, checked as the game will read them and against docs/strings.md.</summary>
public sealed partial class StringTablesTests
{
    private static readonly string[] languages = ["KOREA", "ENGLISH"];

    public static TheoryData<string> Tables => new() { "string_Message", "string_UI", "string_ItemStat" };

    [Theory]
    [MemberData(nameof(Tables))]
    public void File_is_plain_utf8_with_line_feeds_and_the_string_header(string name)
    {
        // Raw bytes are needed because reading the file as text would drop a byte-order mark
        // before it could be seen.
        byte[] bytes = File.ReadAllBytes(ShippedPath(name));
        // With throwOnInvalidBytes a malformed sequence throws; by default it would quietly become
        // a replacement character.
        string text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);

        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte-order mark");
        Assert.DoesNotContain('\r', text);
        Assert.EndsWith("\n", text);
        Assert.StartsWith("INDEX,KOREA,ENGLISH,NOTE\n", text);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_has_one_key_and_both_languages(string name)
    {
        var table = Load(name);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            // a stray comma in a text would add a cell and shift the note
            Assert.True(row.CellCount == table.Columns.Count, $"{name} line {row.Line} has {row.CellCount} cells.");
            Assert.True(keys.Add(row.Text("INDEX")), $"{name} line {row.Line} repeats key {row.Text("INDEX")}.");
            // The keys of string_ItemStat are words, while those of the other two tables must
            // convert to integers.
            if (name != "string_ItemStat")
            {
                row.Int("INDEX");
            }
            foreach (var language in languages)
            {
                Assert.False(string.IsNullOrWhiteSpace(row.Text(language)), $"{name} line {row.Line} has no {language} text.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Both_languages_take_the_same_format_arguments(string name)
    {
        var table = Load(name);
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            string korean = row.Text("KOREA"), english = row.Text("ENGLISH");

            // Sets ignore order and repetition, so "{0} of {1}" agrees with "{1}: {0}", as word
            // order differs between languages.
            Assert.True(Placeholders(korean).SetEquals(Placeholders(english)), $"{name} key {row.Text("INDEX")}: \"{korean}\" and \"{english}\" take different arguments.");
            // a lone brace would throw when the screen formats the text
            string.Format(CultureInfo.InvariantCulture, korean, "a", "b", "c", "d", "e");
            // Five arguments allow {0} to {4}; a {5} throws. The result is dropped because only
            // the exception matters.
            string.Format(CultureInfo.InvariantCulture, english, "a", "b", "c", "d", "e");
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_holds_exactly_the_documented_keys_with_their_arguments(string name)
    {
        // Cuts the prefix, so string_Message is looked up in the documentation as Message.
        var documented = DocumentedKeys(name["string_".Length..]);
        var table = Load(name);
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < table.RowCount; i++)
        {
            // A repeated key would overwrite the earlier text here; the row test above is the one
            // that rejects repeats.
            found[table[i].Text("INDEX")] = table[i].Text("ENGLISH");
        }

        // Without this, an empty table and a documentation file with no matching rows would agree.
        Assert.NotEmpty(documented);
        // Both sides are sorted the same way, so a key fails whether it is only documented or only
        // in the table.
        Assert.Equal(documented.Keys.Order(StringComparer.Ordinal), found.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, arguments) in documented)
        {
            // The documented cell goes through the same pattern, so its arguments must be written
            // in braces; a cell with none means the text takes none.
            Assert.True(Placeholders(found[key]).SetEquals(Placeholders(arguments)), $"{name} key {key} should take the arguments \"{arguments}\".");
        }
    }

    private static CsvTable Load(string name) => CsvTable.Parse(name, File.ReadAllText(ShippedPath(name)));

    private static string ShippedPath(string name) => Path.Combine(AppContext.BaseDirectory, "Datas", name + "_CSV.csv");

    private static HashSet<int> Placeholders(string text)
    {
        var numbers = new HashSet<int>();
        foreach (Match match in Placeholder().Matches(text))
        {
            // Group 1 is the number alone, so "{0:N0} / {1}" yields 0 and 1 and the format part is
            // ignored.
            numbers.Add(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        return numbers;
    }

    /// <summary>Key → arguments cell of the rows of docs/strings.md whose first cell is <paramref name="table"/>.</summary>
    private static Dictionary<string, string> DocumentedKeys(string table)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(Repository.Root, "docs", "strings.md")))
        {
            var cells = line.Split('|');
            // A row such as "| UI | 3 | note | {0} |" splits into six pieces, the first and last
            // empty: the table is piece 1, the key 2 and the arguments 4. Headings and prose fail
            // the length or name test.
            if (cells.Length > 5 && cells[1].Trim() == table)
            {
                // TryAdd returns false on a repeat, so a key documented twice fails instead of one
                // row hiding the other.
                Assert.True(keys.TryAdd(cells[2].Trim(), cells[4].Trim()), $"docs/strings.md lists {table} {cells[2].Trim()} twice.");
            }
        }
        return keys;
    }


    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();
}
