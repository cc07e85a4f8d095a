/*
 * Builds the text of a Stage table for tests and installs it in place of the real one. Row lays
 * out one line in the order of Columns, and Use puts the header above such lines and hands the
 * text to Util.UseTexts.
 */
using Stonewatch.Data;

namespace Stonewatch.Tests.Data.Stages;

/// <summary>Builds small stage tables: every column filled with a plain value unless a row says otherwise.</summary>
internal static class StageFixture
{
    /// <summary>
    /// Row writes the key to slot 0, and a test replaces cells by position, so INDEX must stay
    /// first and reordering needs care.
    /// </summary>
    public static readonly string[] Columns =
    [
        "INDEX", "DIFFICULTY", "STAGE_TYPE", "STAGE_NUM", "SPAWN_COUNT", "SPAWN_DELAY",
        "ENEMY_INDEX", "ENEMY_HP", "ENEMY_ATK", "ENEMY_ATK_SPEED",
        "ENEMY_BOSS_INDEX", "BOSS_HP", "BOSS_ATK", "BOSS_ATK_SPEED",
        "ENEMY_MONEY", "ENEMY_JEM", "ENEMY_BOOK", "ENEMY_HAMMER",
        "CLEAR_MONEY", "CLEAR_JEM", "CLEAR_BOOK", "CLEAR_HAMMER",
        "AD_MONEY", "AD_JEM", "AD_BOOK", "AD_HAMMER",
        "ITEMTYPE", "Item_Grade_0", "Item_Grade_1", "Item_Grade_2", "Item_Grade_3", "Item_Grade_4",
    ];

    public static string Row(int index, params (string Column, string Cell)[] cells)
    {
        var row = new string[Columns.Length];
        for (int c = 0; c < row.Length; c++)
        {
            row[c] = Columns[c] switch
            {
                "DIFFICULTY" => "Normal",
                "STAGE_TYPE" => "Default",
                _ => "1",
            };
        }
        foreach (var (column, cell) in cells)
        {
            // A misspelt column gives index -1 and throws here. If a column is listed twice, the
            // later cell wins.
            row[Array.IndexOf(Columns, column)] = cell;
        }
        // Written last, so the index argument beats an INDEX given among the cells.
        row[0] = index.ToString();
        return string.Join(",", row);
    }

    /// <summary>
    /// Keep the returned handle undisposed until the manager has been constructed.
    /// </summary>
    public static IDisposable Use(params string[] rows) =>
        Util.UseTexts(new Dictionary<string, string> { ["Stage"] = string.Join(",", Columns) + "\n" + string.Join("\n", rows) + "\n" });
}
