namespace Stonewatch.Data;

/// <summary>One item grade; its position in the grade table is the grade.</summary>
public sealed class ItemGradeData
{
    /// <summary>Kept from the table; rows are found by position, not by this.</summary>
    public int grade { get; init; }

    /// <summary>Gems to promote from this grade to the next; 0 at the top grade.</summary>
    public long price { get; init; }

    /// <summary>Enchant level needed to promote, and the highest enchant level at this grade.</summary>
    public int needLevel { get; init; }

    /// <summary>Hammers returned for breaking an item of this grade down, on top of its level's return.</summary>
    public int deCount { get; init; }

    /// <summary>How many of an item's stats, from the first, count at this grade (0 to 3).</summary>
    public int activeStatCount { get; init; }

    /// <summary>Bonus per stat at this grade, in <see cref="ItemStatNames"/> order.</summary>
    public IReadOnlyList<int> statList { get; init; } = [];
}
