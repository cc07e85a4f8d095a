using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>The counters of one battle: the wall, what is left to kill, and the rewards per kill, for clearing, for a video and collected so far.</summary>
public sealed class BattleStat
{
    public long maxWallHP;

    /// <summary>Kept within 0..<see cref="maxWallHP"/>.</summary>
    public long wallHP;

    public StageData.StageType stageType;
    public StageData.Difficulty Difficulty;

    /// <summary>Waves of a stage run.</summary>
    public int repeatCount;

    /// <summary>Damage dealt by all heroes in this battle.</summary>
    public long totalDamage;

    /// <summary>Enemies still to kill before the battle is won.</summary>
    public int remainEnemyCount;

    public long enemyMoney;
    public long enemyJem;
    public long enemyBook;
    public long enemyHammer;
    public long clearMoney;
    public long clearJem;
    public long clearBook;
    public long clearHammer;
    public long adMoney;
    public long adJem;
    public long adBook;
    public long adHammer;
    public long totalMoney;
    public long totalJem;
    public long totalBook;
    public long totalHammer;

    /// <summary>A lost battle earns no clear reward.</summary>
    public void ForfeitClearRewards() => clearMoney = clearJem = clearBook = clearHammer = 0;

    /// <summary>Adds a reward of <paramref name="currency"/> (0 Money, 1 Jem, 2 Book, 3 Hammer) to the battle's total of it, saturating; returns the new total.</summary>
    public long AddToTotal(int currency, long value)
    {
        switch (currency)
        {
            case 0: return totalMoney = StatMath.SaturatingAdd(totalMoney, value);
            case 1: return totalJem = StatMath.SaturatingAdd(totalJem, value);
            case 2: return totalBook = StatMath.SaturatingAdd(totalBook, value);
            default: return totalHammer = StatMath.SaturatingAdd(totalHammer, value);
        }
    }
}
