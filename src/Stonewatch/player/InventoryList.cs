using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>The items the inventory lists, as slots of <see cref="PlayerData.haveItemList"/>, and the order it shows them in.</summary>
public static class InventoryList
{
    /// <summary>The unworn items in the order they were obtained; of one type, or of every type for <see cref="ItemData.ItemType.all"/>.</summary>
    public static List<int> Of(PlayerData player, ItemData.ItemType itemType)
    {
        var items = GameTables.instance.ItemData_Manager;
        var listed = new List<int>();
        foreach (int slot in player.useHaveItemIndexList)
        {
            if (player.ItemAt(slot) is { isEquip: false } item
                && (itemType == ItemData.ItemType.all || items.GetItemData(item.itemIndex).itemType == itemType))
            {
                listed.Add(slot);
            }
        }
        return listed;
    }

    /// <summary>
    /// The inventory's order, built by insertion from the front: each item goes before the first listed item it
    /// beats by being new against one that is not, by a higher level, or by a higher grade, each test on its own;
    /// else at the end. The tests are not a ranking, so the result depends on the order given.
    /// </summary>
    public static List<int> Sort(PlayerData player, IReadOnlyList<int> slots)
    {
        var sorted = new List<int>(slots.Count);
        foreach (int slot in slots)
        {
            var item = Owned(player, slot);
            int place = 0;
            while (place < sorted.Count && !GoesBefore(item, Owned(player, sorted[place])))
            {
                place++;
            }
            sorted.Insert(place, slot);
        }
        return sorted;
    }

    private static bool GoesBefore(PlayerData.Item item, PlayerData.Item listed) =>
        (item.isNew && !listed.isNew) || item.level > listed.level || item.grade > listed.grade;

    private static PlayerData.Item Owned(PlayerData player, int slot) =>
        player.ItemAt(slot) ?? throw new ArgumentException($"Item slot {slot} holds no item.", nameof(slot));
}
