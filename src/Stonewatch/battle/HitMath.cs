using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>The damage rules every hero hit shares: the damage fixed when an attack is launched, and the critical roll of each hit.</summary>
public static class HitMath
{
    /// <summary>A hero's damage for an attack worth <paramref name="damageRate"/> per cent: attack, raised by the attack rate when above 0.</summary>
    public static long LaunchDamage(StatManager stats, int damageRate)
    {
        long atk = stats.TotalAtk();
        int rate = stats.TotalAtkRate();
        if (rate > 0)
        {
            atk = StatMath.Percent(atk, rate + 100L);
        }
        return StatMath.Percent(atk, damageRate);
    }

    /// <summary>Rolls 0..99 against the critical chance; a critical hit is multiplied by the critical damage.</summary>
    public static long RollCritical(StatManager stats, long damage, out bool isCri)
    {
        isCri = GameRandom.Range(0, 100) < stats.TotalCriRate();
        return isCri ? StatMath.Percent(damage, stats.TotalCriDamage()) : damage;
    }
}
