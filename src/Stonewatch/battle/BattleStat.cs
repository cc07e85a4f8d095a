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

    /// <summary>
    /// A run of <paramref name="repeatCount"/> waves of stage <paramref name="s"/>: the wall full, every wave's enemies to
    /// kill, the row's rewards per kill and for a video, its clear reward once per wave, nothing collected yet.
    /// </summary>
    public void SetUpStage(StageData s, int repeatCount)
    {
        wallHP = maxWallHP;
        this.repeatCount = repeatCount;
        remainEnemyCount = repeatCount * s.spawnCount;
        stageType = s.stageType;
        Difficulty = s.difficulty;
        enemyMoney = s.enemyMoney;
        enemyJem = s.enemyJem;
        enemyBook = s.enemyBook;
        enemyHammer = s.enemyHammer;
        clearMoney = (long)repeatCount * s.clearMoney;
        clearJem = (long)repeatCount * s.clearJem;
        clearBook = (long)repeatCount * s.clearBook;
        clearHammer = (long)repeatCount * s.clearHammer;
        adMoney = s.adMoney;
        adJem = s.adJem;
        adBook = s.adBook;
        adHammer = s.adHammer;
        ClearTotals();
    }

    /// <summary>
    /// A boss rush of <paramref name="goal"/> bosses: the wall full; each boss's gems are set as it comes, nothing is
    /// paid for clearing, and a video triples the gems.
    /// </summary>
    public void SetUpBossRush(int goal)
    {
        wallHP = maxWallHP;
        stageType = StageData.StageType.BossRush;
        remainEnemyCount = goal;
        enemyMoney = enemyJem = enemyBook = enemyHammer = 0;
        clearMoney = clearJem = clearBook = clearHammer = 0;
        adMoney = adBook = adHammer = 0;
        adJem = 3;
        ClearTotals();
    }

    /// <summary>Nothing dealt or collected yet.</summary>
    public void ClearTotals()
    {
        totalDamage = 0;
        totalMoney = totalJem = totalBook = totalHammer = 0;
    }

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
