using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>What an owned item's icon and panel show: its enchant mark and its stat lines.</summary>
public static class ItemDisplay
{
    /// <summary>
    /// The enchant shown: levels run on across grades and each grade starts where the one below stopped, so the
    /// count restarts at every upgrade (0 or less: no mark).
    /// </summary>
    public static int EnchantShown(PlayerData.Item item)
    {
        var grades = GameTables.instance.ItemData_Manager.itemGradeDataList;
        return item.grade > 0 && item.grade - 1 < grades.Count ? item.level - grades[item.grade - 1].needLevel : item.level;
    }

    /// <summary>
    /// One line per stat of the item, in its order: the first with its level's and its grade's value, the others
    /// with their grade's value; a line is active while its place is below the grade's active count.
    /// </summary>
    public static List<ItemStatLine> StatLines(PlayerData.Item item)
    {
        var items = GameTables.instance.ItemData_Manager;
        var names = items.GetItemData(item.itemIndex).statNameList;
        var grade = items.GetItemGradeData(item.grade);
        var level = items.GetItemLevelData(item.level);
        var lines = new List<ItemStatLine>(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            // a name outside the item stats (a warned table) shows 0, as it adds nothing in battle
            int value = items.Dic_ItemGradeStatIndex.TryGetValue(names[i], out int gradeColumn) ? grade.statList[gradeColumn] : 0;
            if (i == 0 && items.Dic_ItemLevelStatIndex.TryGetValue(names[i], out int levelColumn))
            {
                value += level.statList[levelColumn];
            }
            lines.Add(new ItemStatLine(names[i], value, i < grade.activeStatCount));
        }
        return lines;
    }
}
