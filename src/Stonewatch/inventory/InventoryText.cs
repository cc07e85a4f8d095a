namespace Stonewatch.Inventory;

/// <summary>The string table keys the inventory and the item panels show.</summary>
internal static class InventoryText
{
    /// <summary>UI: the count of unequipped items against the limit.</summary>
    public const int Count = 110;

    /// <summary>UI: the mark of an item not seen yet.</summary>
    public const int NewMark = 219;

    public const int Title = 340;
    public const int Enchant = 341;
    public const int Upgrade = 342;
    public const int Decompose = 343;
    public const int Equip = 344;

    /// <summary>UI: a price at the last step.</summary>
    public const int Max = 345;

    /// <summary>UI: the panel's place before an item is chosen.</summary>
    public const int Choose = 346;

    /// <summary>UI: the list with nothing to show.</summary>
    public const int Empty = 347;
}
