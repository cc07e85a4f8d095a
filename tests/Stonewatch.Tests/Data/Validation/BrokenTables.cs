/*
 * Pairs single-fault edits of the shipped table texts with the exact problem line the check must
 * print for them. A case names one table and a function from that table's whole text to the
 * changed text, so its expected line depends on the shipped rows, their order and their line
 * numbers. A theory takes the case names from Names, has Write put the edited set of tables into a
 * folder, runs the check there and compares the whole output with Problem, so a second problem
 * fails the case as much as a missing one.
 */
using System.Text.RegularExpressions;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Data.Validation;

/// <summary>Copies of the shipped tables the game cannot play, each with the one problem the check must report for it.</summary>
internal static class BrokenTables
{
    // case -> (table, the change to its text, the one problem line)
    private static readonly Dictionary<string, (string Table, Func<string, string> Change, string Problem)> cases = new()
    {
        ["stages: only the header"] = ("Stage", text => text[..(text.IndexOf('\n') + 1)],
            "Table \"Stage\": the table has no stage, so there is no battle to fight."),
        ["starting heroes: none"] = ("system_Const", text => Constant(text, "Start_Character_Count", "0"),
            "Table \"system_Const\" line 5, column \"Value\", cell \"0\": \"Start_Character_Count\" must be from 1 to 40 (the heroes of a new game, drawn from the 40 playable heroes of the character table)."),
        ["starting heroes: more than there are"] = ("system_Const", text => Constant(text, "Start_Character_Count", "500"),
            "Table \"system_Const\" line 5, column \"Value\", cell \"500\": \"Start_Character_Count\" must be from 1 to 40 (the heroes of a new game, drawn from the 40 playable heroes of the character table)."),
        ["spawn count: negative"] = ("Stage", text => Regex.Replace(text, @"^1001,Normal,Default,1,10,", "1001,Normal,Default,1,-5,", RegexOptions.Multiline),
            "Table \"Stage\" line 2, column \"SPAWN_COUNT\", cell \"-5\": stage 1001: must be at least 1 (a battle needs enemies; with none it is won at once and pays its clear reward)."),
        ["difficulty: unknown name"] = ("Stage", text => Regex.Replace(text, @"^1001,Normal,", "1001,Insane,", RegexOptions.Multiline),
            "Table \"Stage\" line 2, column \"DIFFICULTY\", cell \"Insane\": not one of the Difficulty names (Normal, Hard, VeryHard, Hell, Abyss, Ancient)."),
        ["row: an extra cell"] = ("Stage", text => Regex.Replace(text, @"^(1002,[^\r\n]*)", "$1,7", RegexOptions.Multiline),
            "Table \"Stage\" line 3: the row has 33 cells, but the header names 32 columns."),
        ["languages: five"] = ("system_Const", text => Constant(text, "LanguageCount", "5"),
            "Table \"system_Const\" line 23, column \"Value\", cell \"5\": \"LanguageCount\" must be from 1 to 2 (the string tables have a column for Korean and one for English)."),
    };

    /// <summary>
    /// The case name is the theory's whole argument; the test passes it back to Write and Problem,
    /// which look up the same entry.
    /// </summary>
    public static TheoryData<string> Names => new(cases.Keys);

    /// <summary>The one problem of case <paramref name="name"/>, as validate-tables prints it.</summary>
    public static string Problem(string name) => cases[name].Problem;

    /// <summary>Writes the broken copy of case <paramref name="name"/> into <paramref name="folder"/>.</summary>
    public static void Write(string name, string folder)
    {
        var (table, change, _) = cases[name];
        var texts = TableTexts.Shipped();
        // Replaces one text and leaves the rest of the set in place, because a table missing from
        // the folder would be reported as a problem of its own.
        texts[table] = change(texts[table]);
        TableTexts.WriteTo(folder, texts);
    }

    /// <summary>
    /// Rewrites the number in the row of one constant and keeps the rest of that row. Multiline
    /// makes ^ match at the start of a line, and the comma after the name keeps a longer name with
    /// the same beginning from matching. If no row matches, the text comes back unchanged and the
    /// case fails for lack of its problem.
    /// </summary>
    private static string Constant(string text, string name, string value) =>
        Regex.Replace(text, $@"^{name},-?\d+", $"{name},{value}", RegexOptions.Multiline);
}
