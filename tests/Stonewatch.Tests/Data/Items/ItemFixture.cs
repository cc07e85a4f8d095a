/*
 * Turns short argument lists into the comma-separated text of the three item tables. A test makes
 * rows with Item, Grade and Level and passes them to Use, which adds the headers and puts the
 * texts in place until the result is disposed. Stat cells are placed by the order of
 * ItemStatNames.All, the same order the headers are built from, so cells and columns line up.
 */
using Stonewatch.Data;

namespace Stonewatch.Tests.Data.Items;

/// <summary>Builds the three item tables from short rows; stat columns not named in a row are 0.</summary>
internal static class ItemFixture
{
    private static readonly string stat_header = string.Join(",", ItemStatNames.All);

    /// <summary>An item row: INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3.</summary>
    public static string Item(int index, string type, string stat1 = "ADD_ATK_RATE", string stat2 = "ADD_CRI_RATE", string stat3 = "ADD_WALL_HP") =>
        $"{index},{type},icon_{index},{stat1},{stat2},{stat3}";

    /// <summary>
    /// The cells before the active stat count follow from the index, so a row can be recognised by
    /// its values: index 3 gives 300, 30 and 3.
    /// </summary>
    public static string Grade(int index, int activeStats, params (string Stat, int Bonus)[] bonuses) =>
        $"{index},{index * 100},{index * 10},{index},{activeStats},{Stats(bonuses)}";

    public static string Level(int index, params (string Stat, int Bonus)[] bonuses) =>
        $"{index},{index * 50},{index * 2},{Stats(bonuses)}";

    /// <summary>
    /// Grades or levels left null become one row at position 0 with no bonuses, enough for tests
    /// that look only at items.
    /// </summary>
    public static IDisposable Use(string[] items, string[]? grades = null, string[]? levels = null) =>
        Util.UseTexts(new Dictionary<string, string>
        {
            ["Item"] = Table("INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3", items),
            ["Item_Grade"] = Table("INDEX,PRICE,NEEDLEVEL,DECOUNT,ACTIVE_STAT," + stat_header, grades ?? [Grade(0, 1)]),
            ["Item_Level"] = Table("INDEX,PRICE,DECOUNT," + stat_header, levels ?? [Level(0)]),
        });

    private static string Stats((string Stat, int Bonus)[] bonuses)
    {
        var cells = new string[ItemStatNames.Count];
        // New string cells are null and would be joined as empty text, so they are set to 0 before
        // the named stats replace theirs.
        Array.Fill(cells, "0");
        foreach (var (stat, bonus) in bonuses)
        {
            cells[IndexOf(stat)] = bonus.ToString();
        }
        return string.Join(",", cells);
    }

    private static int IndexOf(string stat)
    {
        for (int i = 0; i < ItemStatNames.Count; i++)
        {
            if (ItemStatNames.All[i] == stat)
            {
                return i;
            }
        }
        // Throws so that a mistyped stat in a test stops it, where a silent skip would leave a
        // bonus at 0.
        throw new ArgumentException(stat);
    }

    private static string Table(string header, string[] rows) => header + "\n" + string.Join("\n", rows) + "\n";
}
