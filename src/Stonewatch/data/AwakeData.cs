namespace Stonewatch.Data;

/// <summary>One awakening step (a hero's awakeCount); the bonuses are totals from the first row of the table down to this one.</summary>
public sealed class AwakeData
{
    /// <summary>The awakening step.</summary>
    public int index { get; init; }

    /// <summary>Books for the next awakening; 0 at the last step.</summary>
    public int price { get; init; }

    /// <summary>Per cent of attack.</summary>
    public int addAtkRate { get; init; }

    /// <summary>Per cent.</summary>
    public int addAtkSpeed { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriRate { get; init; }

    /// <summary>Per cent.</summary>
    public int addCriDamage { get; init; }
}
