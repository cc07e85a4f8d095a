using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Inventory;

/// <summary>The inventory screen ("Inventory"): the unequipped items, browsed from the lobby or chosen for a hero's slot.</summary>
public sealed class UI_InventoryManager : Behaviour
{
    public const string ScreenName = "Inventory";

    public static UI_InventoryManager? instance;

    /// <summary>In equip mode, the roster index of the hero the chosen item goes to.</summary>
    public int heroInfoIndex;

    /// <summary>Lists the unequipped items of <paramref name="selectItemType"/> (all kinds for <c>all</c>); <paramref name="isEq"/> is equip mode.</summary>
    public void ShowInventoty(ItemData.ItemType selectItemType, bool isEq)
    {
    }
}
