namespace Stonewatch.Data;

/// <summary>One upgrade step (a hero's grade); the bonuses are totals from the first row of the table down to this one.</summary>
public sealed class UpgradeData
{
    /// <summary>The upgrade step.</summary>
    public int index { get; init; }

    /// <summary>Gems for the next step; 0 at the last step.</summary>
    public int price { get; init; }

    /// <summary>Level needed to upgrade from this step, and the highest level reachable at it.</summary>
    public int needLevel { get; init; }

    /// <summary>Attack points.</summary>
    public int addAtk { get; init; }

    /// <summary>Per cent.</summary>
    public int addAtkSpeed { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriRate { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriDamage { get; init; }
}
