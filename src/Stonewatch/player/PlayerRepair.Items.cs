/*
 * Fits a loaded player's items to the item tables and the slot array, then makes the heroes'
 * equipment fields and the items' worn marks agree. Run calls FitItems and then FitEquipment, both
 * after FitHeroes, because they rely on the kept roster and on the keys of removed heroes.
 * FitItems shrinks an oversized array, drops unknown items and renews unusable keys before
 * FitItemList rebuilds the obtained order. movedItems and removedItems carry slot changes to that
 * last step, and counts gathers the mends Apply reports.
 */
using Stonewatch.Data;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Player;

public sealed partial class PlayerRepair
{
    // old slot → new slot of the items moved down from beyond the slots, and the slots whose items were removed
    private readonly Dictionary<int, int> movedItems = [];
    private readonly HashSet<int> removedItems = [];

    private static readonly ItemData.ItemType[] worn_types = [ItemData.ItemType.weapon, ItemData.ItemType.helmet, ItemData.ItemType.armor];

    private void FitItems()
    {
        if (player.haveItemList.Length > PlayerData.ItemSlotCount)
        {
            FitIntoSlots();
        }
        // Read only now, since FitIntoSlots replaces the array.
        var slots = player.haveItemList;
        var table = tables.ItemData_Manager;
        var keys = new HashSet<string>();
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] is not { } item)
            {
                continue;
            }
            if (!table.Dic_ItemDataIndex.ContainsKey(item.itemIndex))
            {
                // The slot is emptied without closing the gap, so the slot numbers of the other
                // items stay valid.
                slots[slot] = null;
                removedItems.Add(slot);
                counts[(int)MendKind.ItemsRemoved]++;
                continue;
            }
            item.grade = InRows(item.grade, table.itemGradeDataList.Count);
            item.level = InRows(item.level, table.itemLevelDataList.Count);
            // equipment finds items by key, so a key given twice names the first item only
            if (string.IsNullOrEmpty(item.haveIndex) || !keys.Add(item.haveIndex))
            {
                item.haveIndex = ItemKeys.Next(Device.Clock.Now, slots);
                keys.Add(item.haveIndex);
                counts[(int)MendKind.ItemValues]++;
            }
        }
        FitItemList();
    }

    // items beyond the last slot move into free slots, worn ones first, so the heroes keep what they wear; the rest go
    private void FitIntoSlots()
    {
        var slots = player.haveItemList;
        var fitted = new PlayerData.Item?[PlayerData.ItemSlotCount];
        Array.Copy(slots, fitted, fitted.Length);
        var wornKeys = new HashSet<string>();
        foreach (var hero in player.haveCharacterList)
        {
            // FitHeroes has already dropped unknown heroes, so what only they wore gets no
            // precedence here.
            wornKeys.UnionWith([hero.equipWeapon, hero.equipHelmet, hero.equipArmor]);
        }
        // An empty field means nothing is worn; left in, it would match items without a key, which
        // are looked up as "".
        wornKeys.Remove("");
        var beyond = new List<int>();
        for (int slot = fitted.Length; slot < slots.Length; slot++)
        {
            if (slots[slot] is not null)
            {
                beyond.Add(slot);
            }
        }
        counts[(int)MendKind.ListLength]++;
        var ordered = beyond.Where(slot => wornKeys.Contains(slots[slot]!.haveIndex ?? "")).Concat(beyond.Where(slot => !wornKeys.Contains(slots[slot]!.haveIndex ?? "")));
        // Only moves forward, as slots before it are already filled; once it reaches the end, the
        // remaining items are dropped.
        int free = 0;
        foreach (int slot in ordered)
        {
            while (free < fitted.Length && fitted[free] is not null)
            {
                free++;
            }
            if (free < fitted.Length)
            {
                fitted[free] = slots[slot];
                // An item from slot 203 placed in free slot 5 is stored as 203 → 5, so FitItemList
                // turns the list entry 203 into 5.
                movedItems[slot] = free;
            }
            else
            {
                removedItems.Add(slot);
                counts[(int)MendKind.ItemsOverSlots]++;
            }
        }
        player.haveItemList = fitted;
    }

    // the occupied slots, each once, in the order they were obtained; occupied slots it missed follow in slot order
    private void FitItemList()
    {
        var slots = player.haveItemList;
        var listed = new HashSet<int>();
        var fitted = new List<int>(player.useHaveItemIndexList.Count);
        foreach (int entry in player.useHaveItemIndexList)
        {
            int slot = movedItems.TryGetValue(entry, out int now) ? now : entry;
            // The unsigned comparison also rejects negative entries. listed.Add comes last, so it
            // fails only for a repeated occupied slot.
            if ((uint)slot < (uint)slots.Length && slots[slot] is not null && listed.Add(slot))
            {
                fitted.Add(slot);
            }
            else if (!removedItems.Contains(entry))
            {
                // entries of items removed above are no fault of the list
                counts[(int)MendKind.ItemList]++;
            }
        }
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] is not null && listed.Add(slot))
            {
                fitted.Add(slot);
                // A moved item missing from the list is added without being counted as a list
                // mend.
                if (!movedItems.ContainsValue(slot))
                {
                    counts[(int)MendKind.ItemList]++;
                }
            }
        }
        player.useHaveItemIndexList = fitted;
    }

    // each equipment field names an owned item of its type that no field before it names; the worn marks follow
    private void FitEquipment()
    {
        // Holds slots already claimed. If heroes 0 and 1 both name the same weapon, hero 0 keeps
        // it and hero 1's field is cleared.
        var worn = new HashSet<int>();
        var table = tables.ItemData_Manager;
        foreach (var hero in player.haveCharacterList)
        {
            foreach (var type in worn_types)
            {
                string? key = PlayerData.EquipField(hero, type);
                if (string.IsNullOrEmpty(key))
                {
                    continue;
                }
                int slot = player.GetHaveItemArrayIndex(key);
                // The claim is tested last, so a field of the wrong type doesn't take the item
                // from a later hero who may wear it.
                if (player.ItemAt(slot) is not { } item || table.GetItemData(item.itemIndex).itemType != type || !worn.Add(slot))
                {
                    PlayerData.SetEquipField(hero, type, "");
                    counts[(int)MendKind.Equipment]++;
                }
            }
        }
        var slots = player.haveItemList;
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] is { } item && item.isEquip != worn.Contains(slot))
            {
                item.isEquip = !item.isEquip;
                // Tested after the flip: a mark newly set always counts, a mark taken off only
                // when no removed hero wore that key.
                if (item.isEquip || !keysOfRemovedHeroes.Contains(item.haveIndex ?? ""))
                {
                    counts[(int)MendKind.Equipment]++;
                }
            }
        }
    }

    private int InRows(int position, int rows)
    {
        // With 5 rows, 7 becomes 4 and -2 becomes 0. The inner Max keeps the upper bound at 0 for
        // an empty table, where Clamp would otherwise throw.
        int fitted = Math.Clamp(position, 0, Math.Max(0, rows - 1));
        if (fitted != position)
        {
            counts[(int)MendKind.ItemValues]++;
        }
        return fitted;
    }
}
