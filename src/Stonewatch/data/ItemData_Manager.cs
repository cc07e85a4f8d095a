using System.Globalization;
using Stonewatch.Platform;

namespace Stonewatch.Data;

/// <summary>
/// The item, item-grade and item-level tables, read whole in that order when created. Items are found by key,
/// grades and levels by their position in file order.
/// </summary>
public sealed class ItemData_Manager
{
    private const string item_table = "Item";
    private const string grade_table = "Item_Grade";
    private const string level_table = "Item_Level";

    private static readonly string[] stat_columns = ["STAT_1", "STAT_2", "STAT_3"];

    // "all" is the screens' filter for every type; an item is one of the three it can be worn as
    private static readonly EnumNames<ItemData.ItemType> item_types = new(ItemData.ItemType.all);

    private readonly RowStore<ItemData> items = new(item_table);
    private readonly List<ItemGradeData> grades = [];
    private readonly List<ItemLevelData> levels = [];
    private readonly Dictionary<string, int> gradeStats = ItemStatNames.MakeIndex();
    private readonly Dictionary<string, int> levelStats = ItemStatNames.MakeIndex();
    private readonly List<int> weapons = [];
    private readonly List<int> helmets = [];
    private readonly List<int> armors = [];

    public ItemData_Manager()
    {
        ReadItems(CsvTable.Load(item_table));
        ReadGrades(CsvTable.Load(grade_table));
        ReadLevels(CsvTable.Load(level_table));
    }

    public IReadOnlyList<ItemData> itemDataList => items.Rows;

    /// <summary>Grade rows; position = grade.</summary>
    public IReadOnlyList<ItemGradeData> itemGradeDataList => grades;

    /// <summary>Level rows; position = enchant level.</summary>
    public IReadOnlyList<ItemLevelData> itemLevelDataList => levels;

    /// <summary>Item key → position in <see cref="itemDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_ItemDataIndex => items.Index;

    /// <summary>Stat name → position in a grade row's stat list.</summary>
    public IReadOnlyDictionary<string, int> Dic_ItemGradeStatIndex => gradeStats;

    /// <summary>Stat name → position in a level row's stat list.</summary>
    public IReadOnlyDictionary<string, int> Dic_ItemLevelStatIndex => levelStats;

    /// <summary>Keys of the weapons in file order; weapon dungeons drop from these.</summary>
    public IReadOnlyList<int> weaponList => weapons;

    public IReadOnlyList<int> helmetList => helmets;

    public IReadOnlyList<int> armorList => armors;

    public ItemData GetItemData(int i) => items.Get(i);

    public ItemGradeData GetItemGradeData(int grade) => At(grades, grade, grade_table);

    public ItemLevelData GetItemLevelData(int level) => At(levels, level, level_table);

    /// <summary>
    /// Adds an owned item's bonuses to <paramref name="bonus"/> (one entry per stat, in <see cref="ItemStatNames"/>
    /// order). The grade decides how many of the item's stats count; only the first grows with the enchant level,
    /// and grade bonuses start at grade 1. A stat name outside the twelve adds nothing.
    /// </summary>
    public void AddItemStat(int itemIndex, int level, int grade, Span<int> bonus)
    {
        if (bonus.Length != ItemStatNames.Count)
        {
            throw new ArgumentException($"An item bonus block has {ItemStatNames.Count} entries, not {bonus.Length}.", nameof(bonus));
        }
        var item = GetItemData(itemIndex);
        var levelRow = GetItemLevelData(level);
        var gradeRow = GetItemGradeData(grade);
        for (int k = 0; k < gradeRow.activeStatCount; k++)
        {
            string name = item.statNameList[k];
            if (!gradeStats.TryGetValue(name, out int stat))
            {
                continue;
            }
            int levelPart = k == 0 ? levelRow.statList[levelStats[name]] : 0;
            int gradePart = grade >= 1 ? gradeRow.statList[stat] : 0;
            bonus[stat] += levelPart + gradePart;
        }
    }

    private static T At<T>(List<T> rows, int position, string table) =>
        (uint)position < (uint)rows.Count
            ? rows[position]
            : throw new ArgumentOutOfRangeException(nameof(position), position, $"Table \"{table}\" has rows 0 to {rows.Count - 1}; there is no row {position}.");

    private void ReadItems(CsvTable table)
    {
        table.Require("INDEX", "ITEMTYPE", "ICONNAME");
        table.Require(stat_columns);
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            int index = row.Int("INDEX");
            var type = item_types.Read(row, "ITEMTYPE");
            var item = new ItemData
            {
                index = index,
                itemType = type,
                iconName = row.Text("ICONNAME"),
                statNameList = StatNames(row, index),
            };
            items.Add(row, index, item);
            ListOf(type).Add(index);
        }
    }

    private List<int> ListOf(ItemData.ItemType type) => type switch
    {
        ItemData.ItemType.weapon => weapons,
        ItemData.ItemType.helmet => helmets,
        _ => armors,
    };

    private string[] StatNames(CsvRow row, int index)
    {
        var names = new string[stat_columns.Length];
        for (int k = 0; k < names.Length; k++)
        {
            names[k] = row.Text(stat_columns[k]);
            if (!gradeStats.ContainsKey(names[k]))
            {
                Log.Warning($"Table \"{item_table}\" line {row.Line}: item {index} has \"{names[k]}\" in {stat_columns[k]}, which is not an item stat; it adds nothing.");
            }
        }
        return names;
    }

    private void ReadGrades(CsvTable table)
    {
        table.Require("INDEX", "PRICE", "NEEDLEVEL", "DECOUNT", "ACTIVE_STAT");
        table.Require([.. ItemStatNames.All]);
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            grades.Add(new ItemGradeData
            {
                grade = row.Int("INDEX"),
                price = row.Long("PRICE"),
                needLevel = row.Int("NEEDLEVEL"),
                deCount = row.Int("DECOUNT"),
                activeStatCount = ActiveStatCount(row),
                statList = Stats(row),
            });
        }
    }

    // the bonus sum walks this many of an item's stat cells, so it may not reach past them
    private static int ActiveStatCount(CsvRow row)
    {
        int count = row.Int("ACTIVE_STAT");
        return count >= 0 && count <= stat_columns.Length
            ? count
            : throw row.Fail("ACTIVE_STAT", count.ToString(CultureInfo.InvariantCulture), $"an item has {stat_columns.Length} stats, so 0 to {stat_columns.Length} of them can be active.");
    }

    private void ReadLevels(CsvTable table)
    {
        table.Require("INDEX", "PRICE", "DECOUNT");
        table.Require([.. ItemStatNames.All]);
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            levels.Add(new ItemLevelData
            {
                level = row.Int("INDEX"),
                price = row.Long("PRICE"),
                deCount = row.Long("DECOUNT"),
                statList = Stats(row),
            });
        }
    }

    private static int[] Stats(CsvRow row)
    {
        var stats = new int[ItemStatNames.Count];
        for (int s = 0; s < stats.Length; s++)
        {
            stats[s] = row.Int(ItemStatNames.All[s]);
        }
        return stats;
    }
}
