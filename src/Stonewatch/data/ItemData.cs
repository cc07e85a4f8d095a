namespace Stonewatch.Data;

/// <summary>One wearable item: its kind, icon and the three stats it can raise.</summary>
public sealed class ItemData
{
    public enum ItemType
    {
        weapon = 0,
        helmet = 1,
        armor = 2,

        /// <summary>No item has it; screens use it for "every type".</summary>
        all = 3,
    }

    public int index { get; init; }
    public ItemType itemType { get; init; }
    public string iconName { get; init; } = "";

    /// <summary>The item's stat names in order; the grade decides how many of them, from the first, count.</summary>
    public IReadOnlyList<string> statNameList { get; init; } = [];
}
