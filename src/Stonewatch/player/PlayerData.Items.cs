using Stonewatch.Data;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    /// <summary>The slot of the owned item with that key, or <see cref="NoItem"/>; an empty key never matches.</summary>
    public int GetHaveItemArrayIndex(string? haveIndex)
    {
        if (string.IsNullOrEmpty(haveIndex))
        {
            return NoItem;
        }
        for (int slot = 0; slot < haveItemList.Length; slot++)
        {
            if (haveItemList[slot]?.haveIndex == haveIndex)
            {
                return slot;
            }
        }
        return NoItem;
    }

    /// <summary>Takes off the hero's item of that type; <see cref="ItemData.ItemType.all"/> does nothing.</summary>
    public void RemoveEquipItem(int haveCharacterIndex, ItemData.ItemType itemType)
    {
        var hero = haveCharacterList[haveCharacterIndex];
        string? worn = EquipField(hero, itemType);
        if (worn is null)
        {
            return;
        }
        // a key naming no owned item (a damaged save) is still cleared from the hero
        if (ItemAt(GetHaveItemArrayIndex(worn)) is { } item)
        {
            item.isEquip = false;
        }
        SetEquipField(hero, itemType, "");
    }

    /// <summary>A new bonus block holding the summed bonuses of the hero's weapon, helmet and armor (<see cref="ItemBonus"/>).</summary>
    public SkillStat InitItemStat(int haveCharacterIndex) => ItemBonus.OfHero(this, haveCharacterIndex);

    /// <summary>Owned items no hero wears; the inventory is full when this reaches "MaxItemCount".</summary>
    public int GetInventoryItemCount()
    {
        int count = 0;
        foreach (int slot in useHaveItemIndexList)
        {
            if (haveItemList[slot] is { isEquip: false })
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// True when no item can be taken in: the unworn items reached "MaxItemCount" (a save from before the limit shrank
    /// may hold more), or every slot is taken, worn items included.
    /// </summary>
    public bool IsInventoryFull() =>
        GetInventoryItemCount() >= GameTables.instance.systemConst.GetConst("MaxItemCount") || useHaveItemIndexList.Count >= ItemSlotCount;

    /// <summary>
    /// Stores a new item (new, not worn) in the lowest free slot and returns the slot. Its key is the creation
    /// time, made unique among owned items even when the clock repeats or goes back.
    /// </summary>
    /// <exception cref="InvalidOperationException">All slots are taken.</exception>
    public int AddItem(int itemIndex, int grade, int level)
    {
        int slot = LowestFreeSlot();
        haveItemList[slot] = new Item
        {
            haveIndex = ItemKeys.Next(Device.Clock.Now, haveItemList),
            itemIndex = itemIndex,
            grade = grade,
            level = level,
        };
        useHaveItemIndexList.Add(slot);
        return slot;
    }

    /// <summary>Empties an item's slot; a hero wearing it takes it off first, so no equipment field names a lost item.</summary>
    public void RemoveItem(int slot)
    {
        var item = ItemAt(slot) ?? throw new ArgumentException($"Item slot {slot} holds no item.", nameof(slot));
        if (item.isEquip)
        {
            TakeOffEverywhere(item);
        }
        haveItemList[slot] = null;
        useHaveItemIndexList.Remove(slot);
    }

    /// <summary>
    /// Puts the item in <paramref name="slot"/> on the hero, in the field for its type: the hero's item of that type
    /// comes off first, and so does this item from any other hero wearing it.
    /// </summary>
    public void EquipItem(int haveCharacterIndex, int slot)
    {
        var hero = haveCharacterList[haveCharacterIndex];
        var item = ItemAt(slot) ?? throw new ArgumentException($"Item slot {slot} holds no item.", nameof(slot));
        // checked before anything comes off, so a refused equip leaves every hero as it was
        string key = item.haveIndex is { Length: > 0 } owned ? owned : throw new ArgumentException($"The item in slot {slot} has no key.", nameof(slot));
        var itemType = GameTables.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType;
        if (item.isEquip)
        {
            TakeOffEverywhere(item);
        }
        if (EquipField(hero, itemType) is { Length: > 0 })
        {
            RemoveEquipItem(haveCharacterIndex, itemType);
        }
        SetEquipField(hero, itemType, key);
        item.isEquip = true;
    }

    // NoItem and every other number outside the slots read as "no item"
    internal Item? ItemAt(int slot) => (uint)slot < (uint)haveItemList.Length ? haveItemList[slot] : null;

    private int LowestFreeSlot()
    {
        for (int slot = 0; slot < haveItemList.Length; slot++)
        {
            if (haveItemList[slot] is null && !useHaveItemIndexList.Contains(slot))
            {
                return slot;
            }
        }
        throw new InvalidOperationException($"All {haveItemList.Length} item slots are taken.");
    }

    private void TakeOffEverywhere(Item item)
    {
        var itemType = GameTables.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType;
        for (int h = 0; h < haveCharacterList.Count; h++)
        {
            if (EquipField(haveCharacterList[h], itemType) == item.haveIndex)
            {
                SetEquipField(haveCharacterList[h], itemType, "");
            }
        }
        item.isEquip = false;
    }

    internal static string? EquipField(Character hero, ItemData.ItemType itemType) => itemType switch
    {
        ItemData.ItemType.weapon => hero.equipWeapon,
        ItemData.ItemType.helmet => hero.equipHelmet,
        ItemData.ItemType.armor => hero.equipArmor,
        _ => null,
    };

    internal static void SetEquipField(Character hero, ItemData.ItemType itemType, string haveIndex)
    {
        switch (itemType)
        {
            case ItemData.ItemType.weapon:
                hero.equipWeapon = haveIndex;
                break;
            case ItemData.ItemType.helmet:
                hero.equipHelmet = haveIndex;
                break;
            case ItemData.ItemType.armor:
                hero.equipArmor = haveIndex;
                break;
        }
    }
}
