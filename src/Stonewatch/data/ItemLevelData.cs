namespace Stonewatch.Data;

/// <summary>One enchant level; its position in the level table is the level.</summary>
public sealed class ItemLevelData
{
    /// <summary>Kept from the table; rows are found by position, not by this.</summary>
    public int level { get; init; }

    /// <summary>Hammers to enchant from this level to the next; 0 at the last level.</summary>
    public long price { get; init; }

    /// <summary>Hammers returned for breaking an item at this level down.</summary>
    public long deCount { get; init; }

    /// <summary>Bonus per stat at this level, in <see cref="ItemStatNames"/> order.</summary>
    public IReadOnlyList<int> statList { get; init; } = [];
}
