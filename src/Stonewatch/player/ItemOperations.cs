using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// What the player does with an owned item, by its slot in <see cref="PlayerData.haveItemList"/>: enchant (Hammer),
/// upgrade (Jem), decompose (pays Hammer), equip on a hero and take off. Each checks in a fixed order and on
/// success changes the item, the heroes and the goods together; the caller saves once. A refusal names its
/// Message table entry and changes nothing.
/// </summary>
public static class ItemOperations
{
    // an item's upgrade is refused with the same messages as a hero's
    public const int ShortOfJem = HeroGrowth.ShortOfJem;
    public const int GradeAtEnd = HeroGrowth.GradeAtEnd;
    public const int LevelBelowUpgrade = HeroGrowth.LevelBelowUpgrade;
    public const int ShortOfHammer = 41;
    public const int LevelAtEnd = 42;
    public const int LevelAtCap = 43;
    public const int InventoryFull = 46;

    /// <summary>Hammers to enchant to the next level; below 1 (<see cref="LastStep"/>) at the last level.</summary>
    public static long EnchantPrice(PlayerData.Item item)
    {
        var levels = GameTables.instance.ItemData_Manager.itemLevelDataList;
        // a level past the table (a damaged save) or its last row has no next level, whatever the row's price says
        return item.level >= 0 && item.level < levels.Count - 1 ? levels[item.level].price : 0;
    }

    /// <summary>Gems to upgrade to the next grade; below 1 (<see cref="LastStep"/>) at the last grade.</summary>
    public static long UpgradePrice(PlayerData.Item item)
    {
        var grades = GameTables.instance.ItemData_Manager.itemGradeDataList;
        return item.grade >= 0 && item.grade < grades.Count - 1 ? grades[item.grade].price : 0;
    }

    /// <summary>Hammers decomposing pays: the level's share and the grade's; never below 0.</summary>
    public static long DecomposeReturn(PlayerData.Item item)
    {
        var items = GameTables.instance.ItemData_Manager;
        long level = (uint)item.level < (uint)items.itemLevelDataList.Count ? items.itemLevelDataList[item.level].deCount : 0;
        long grade = (uint)item.grade < (uint)items.itemGradeDataList.Count ? items.itemGradeDataList[item.grade].deCount : 0;
        long sum = level > 0 && grade > long.MaxValue - level ? long.MaxValue : level + grade;
        return Math.Max(0, sum);
    }

    public static OperationResult Enchant(PlayerData player, int slot)
    {
        var item = Owned(player, slot);
        long price = EnchantPrice(item);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(LevelAtEnd);
        }
        var grades = GameTables.instance.ItemData_Manager.itemGradeDataList;
        if ((uint)item.grade >= (uint)grades.Count || item.level >= grades[item.grade].needLevel)
        {
            return OperationResult.Refused(LevelAtCap);
        }
        if (!player.goods.TryAdd(GoodsKind.Hammer, -price))
        {
            return OperationResult.Refused(ShortOfHammer);
        }
        item.level++;
        return OperationResult.Paid(GoodsKind.Hammer, price);
    }

    public static OperationResult Upgrade(PlayerData player, int slot)
    {
        var item = Owned(player, slot);
        long price = UpgradePrice(item);
        if (LastStep.Is(price))
        {
            return OperationResult.Refused(GradeAtEnd);
        }
        // a price above 0 means the grade's row exists
        if (item.level < GameTables.instance.ItemData_Manager.itemGradeDataList[item.grade].needLevel)
        {
            return OperationResult.Refused(LevelBelowUpgrade);
        }
        if (!player.goods.TryAdd(GoodsKind.Jem, -price))
        {
            return OperationResult.Refused(ShortOfJem);
        }
        item.grade++;
        return OperationResult.Paid(GoodsKind.Jem, price);
    }

    /// <summary>
    /// Breaks the item down: it leaves the slots (and any hero wearing it) and its Hammer is credited in the same
    /// change, so the one save after it keeps either the item or the hammers, never both and never neither.
    /// </summary>
    public static OperationResult Decompose(PlayerData player, int slot)
    {
        long paid = DecomposeReturn(Owned(player, slot));
        player.RemoveItem(slot);
        player.goods.TryAdd(GoodsKind.Hammer, paid);
        return OperationResult.Gained(GoodsKind.Hammer, paid);
    }

    /// <summary>The hero wears the item; what it wore of that type goes back to the inventory, so the unworn count stays.</summary>
    public static OperationResult Equip(PlayerData player, int haveCharacterIndex, int slot)
    {
        player.EquipItem(haveCharacterIndex, slot);
        return OperationResult.Free;
    }

    /// <summary>Takes the hero's item of that type off; refused while the unworn items fill "MaxItemCount", since it would join them.</summary>
    public static OperationResult Unequip(PlayerData player, int haveCharacterIndex, ItemData.ItemType itemType)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        if (PlayerData.EquipField(hero, itemType) is not { Length: > 0 })
        {
            return OperationResult.Free;
        }
        if (player.GetInventoryItemCount() >= GameTables.instance.systemConst.GetConst("MaxItemCount"))
        {
            return OperationResult.Refused(InventoryFull);
        }
        player.RemoveEquipItem(haveCharacterIndex, itemType);
        return OperationResult.Free;
    }

    private static PlayerData.Item Owned(PlayerData player, int slot) =>
        player.ItemAt(slot) ?? throw new ArgumentException($"Item slot {slot} holds no item.", nameof(slot));
}
