namespace Stonewatch.Data;

/// <summary>One hero level; the bonuses are totals from the first row of the table down to this one.</summary>
public sealed class LevelData
{
    /// <summary>The hero level.</summary>
    public int index { get; init; }

    /// <summary>Gold to go up one level from this one; 0 at the last level.</summary>
    public long price { get; init; }

    /// <summary>Attack points.</summary>
    public int addAtk { get; init; }

    /// <summary>Per cent.</summary>
    public int addAtkSpeed { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriRate { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriDamage { get; init; }
}
