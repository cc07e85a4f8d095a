namespace Stonewatch.Data;

/// <summary>One star step (a hero's starGrade); the bonuses are totals from the first row of the table down to this one.</summary>
public sealed class StarData
{
    /// <summary>The star step.</summary>
    public int index { get; init; }

    /// <summary>Star pieces this step alone asks for.</summary>
    public int needStar { get; init; }

    /// <summary>Star pieces the hero must have gathered in all to leave this step: the running total of <see cref="needStar"/>.</summary>
    public int needTotalStar { get; init; }

    /// <summary>Gold for the next step; 0 at the last step.</summary>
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
