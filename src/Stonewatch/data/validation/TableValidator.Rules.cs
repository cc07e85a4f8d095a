/*
 * Adds to a shared problem list every rule the tables break, so one run can report many faults
 * instead of stopping at the first. CheckShapes reads the raw text of each table and keeps the
 * parsed result by table name, and the stage check takes its rows from there. CheckShapes
 * therefore has to run before CheckStageRows, which otherwise passes over a table with stages
 * without checking a row. The constant, stage and training checks each take a table that has
 * already loaded, and compare it with fixed limits or a required key.
 */
using System.Globalization;

namespace Stonewatch.Data.Validation;

/// <summary>What the game relies on beyond a table that loads: row shapes, the constants' ranges, stage counts, keys.</summary>
public sealed partial class TableValidator
{
    /// <summary>
    /// Upper limit of "LanguageCount" in the ranges below; a value of 3 is reported as outside
    /// "from 1 to 2".
    /// </summary>
    private const int max_language_count = 2;

    // the wave training raises the waves a stage run may ask for, and is found by this key
    private const int wave_training_key = 8;

    /// <summary>
    /// CheckShapes walks this list in order, so it also sets the order of the shape problems. A
    /// name left out gets no shape check and no entry in parsed; without "Stage", the stage
    /// minimums would go unchecked.
    /// </summary>
    private static readonly string[] all_tables =
    [
        SystemConst.TableName, "Character", "Stage", "Awake", "Level", "Star", "Upgrade", "Skill", "Traning",
        .. StringData_Manager.TableNames, "Item", "Item_Grade", "Item_Level",
    ];

    // constant → the least value the game can play with, the most (null: no limit) and why
    private static readonly (string Name, int Least, int? Most, string Why)[] constant_ranges =
    [
        ("Start_Money", 0, null, "a new game's gold"),
        ("Start_Jem", 0, null, "a new game's gems"),
        ("Start_Book", 0, null, "a new game's books"),
        ("Shop_CharacterCount", 0, null, "the stock of a shop offer"),
        ("Shop_CharacterPrice", 0, null, "a price"),
        ("Shop_Speed2_1Hour_Price", 0, null, "a price"),
        ("Shop_Speed2_Time", 1, null, "the minutes the speed-up lasts"),
        ("Shop_Speed2_Infinite_Price", 0, null, "a price"),
        ("GetADJem", 0, null, "the gems a video pays"),
        ("DungeonCount", 0, null, "a dungeon's entries of the day"),
        ("DungeonChargePrice_0", -1, null, "a price in gems, or -1 for no purchase"),
        ("DungeonChargePrice_1", -1, null, "a price in gems, or -1 for no purchase"),
        ("DungeonChargePrice_2", -1, null, "a price in gems, or -1 for no purchase"),
        ("DungeonChargePrice_3", -1, null, "a price in gems, or -1 for no purchase"),
        ("DungeonChargePrice_4", -1, null, "a price in gems, or -1 for no purchase"),
        ("BossCount", 0, null, "the boss battles of the day"),
        ("BossRushCount", 0, null, "the boss rushes of the day"),
        ("MaxItemCount", 1, null, "the inventory's size; with none it is always full and no dungeon starts"),
        ("DefaultRepeatCount", 1, null, "the waves of a stage run"),
        ("DefaultWallHP", 1, null, "the wall's hit points; a wall without any falls at once"),
        ("LanguageCount", 1, max_language_count, "the string tables have a column for Korean and one for English"),
    ];

    // stage column → the least value a battle can be fought with, and why
    private static readonly (string Column, int Least, string Why)[] stage_minimums =
    [
        ("SPAWN_COUNT", 1, "a battle needs enemies; with none it is won at once and pays its clear reward"),
        ("SPAWN_DELAY", 0, "a wait between two spawns"),
        ("ENEMY_HP", 1, "an enemy with no hit points falls as it comes"),
        ("ENEMY_ATK", 0, "an attack"),
        ("ENEMY_ATK_SPEED", 1, "an attack speed"),
        ("BOSS_HP", 1, "a boss with no hit points falls as it comes"),
        ("BOSS_ATK", 0, "an attack"),
        ("BOSS_ATK_SPEED", 1, "an attack speed"),
        ("ENEMY_MONEY", 0, "a reward"),
        ("ENEMY_JEM", 0, "a reward"),
        ("ENEMY_BOOK", 0, "a reward"),
        ("ENEMY_HAMMER", 0, "a reward"),
        ("CLEAR_MONEY", 0, "a reward"),
        ("CLEAR_JEM", 0, "a reward"),
        ("CLEAR_BOOK", 0, "a reward"),
        ("CLEAR_HAMMER", 0, "a reward"),
        ("AD_MONEY", 0, "a reward"),
        ("AD_JEM", 0, "a reward"),
        ("AD_BOOK", 0, "a reward"),
        ("AD_HAMMER", 0, "a reward"),
    ];

    /// <summary>
    /// Table name → parsed text, filled by CheckShapes. A table with no text or no usable header
    /// has no entry, so readers must allow for a failed lookup.
    /// </summary>
    private readonly Dictionary<string, CsvTable> parsed = new(StringComparer.Ordinal);
    /// <summary>
    /// Rows already reported for a wrong cell count, keyed by table and file line, not by row
    /// position.
    /// </summary>
    private readonly HashSet<(string Table, int Line)> misshapen = [];

    /// <summary>Every row must have a cell for each header column, no fewer and no more: an extra cell is a comma too many, and shifts what follows.</summary>
    private void CheckShapes()
    {
        foreach (var name in all_tables)
        {
            if (Util.LoadCSV(name) is not { } text)
            {
                // No text means there are no rows to compare, so the table is passed over without
                // a problem being added here.
                continue;
            }
            CsvTable table;
            try
            {
                table = CsvTable.Parse(name, text);
            }
            catch (TableLoadException)
            {
                // a table without a usable header is its loader's problem, reported there
                continue;
            }
            // Stored before its rows are checked, so a table with misshapen rows can still be
            // looked up.
            parsed[name] = table;
            for (int i = 0; i < table.RowCount; i++)
            {
                var row = table[i];
                if (row.CellCount != table.Columns.Count)
                {
                    misshapen.Add((name, row.Line));
                    problems.Add(TableProblem.At(name, row.Line, null, $"the row has {row.CellCount} cells, but the header names {table.Columns.Count} columns."));
                }
            }
        }
    }

    private void CheckConstants(SystemConst table)
    {
        // Without a loaded character table the limit becomes int.MaxValue, so no count is reported
        // as too high.
        int playable = characters?.characterDataList.Count(static hero => hero.isUse) ?? int.MaxValue;
        foreach (var (name, least, most, why) in constant_ranges)
        {
            RequireRange(table, name, least, most, why);
        }
        // Kept apart from constant_ranges because its upper limit comes from another table. With
        // no playable hero the range is 1 to 0, and every value is reported.
        RequireRange(table, "Start_Character_Count", 1, playable, $"the heroes of a new game, drawn from the {playable} playable heroes of the character table");
    }

    private void RequireRange(SystemConst table, string name, int least, int? most, string why)
    {
        if (!table.Dic_Index.TryGetValue(name, out int position))
        {
            // A constant the table lacks has no value to compare; SystemConst.VerifyRequired is
            // what fails on a missing one.
            return;
        }
        int value = table.constList[position];
        // Both limits are inclusive. When most is null, the comparison value > most is false, so
        // only the lower limit counts.
        if (value < least || value > most)
        {
            string range = most is { } top ? $"from {least} to {top}" : $"at least {least}";
            problems.Add(new TableProblem(SystemConst.TableName, LineOf(position), "Value", value.ToString(CultureInfo.InvariantCulture),
                $"\"{name}\" must be {range} ({why})."));
        }
    }

    private void CheckStageRows(StageData_Manager table)
    {
        if (table.stageDataList.Count == 0)
        {
            problems.Add(TableProblem.At("Stage", 0, null, "the table has no stage, so there is no battle to fight."));
            return;
        }
        if (!parsed.TryGetValue("Stage", out var csv))
        {
            return;
        }
        // The rows come from the parsed text, not from the loaded stages, so that a problem can
        // name the file line and quote the cell.
        for (int i = 0; i < csv.RowCount; i++)
        {
            var row = csv[i];
            foreach (var (column, least, why) in stage_minimums)
            {
                // Each column is tested on its own, so one row can add several problems. A 0 in
                // "SPAWN_COUNT" is reported (least 1), while a 0 in "SPAWN_DELAY" passes (least
                // 0).
                if (row.Int(column) < least)
                {
                    problems.Add(new TableProblem("Stage", row.Line, column, row.Text(column),
                        $"stage {row.Text("INDEX")}: must be at least {least} ({why})."));
                }
            }
        }
    }

    private void CheckTrainings(TraningData_Manager table)
    {
        if (!table.Dic_Index.ContainsKey(wave_training_key))
        {
            problems.Add(TableProblem.At("Traning", 0, "INDEX", $"training {wave_training_key} is missing (the wave training, which raises the waves a stage run may ask for)."));
        }
    }
}
