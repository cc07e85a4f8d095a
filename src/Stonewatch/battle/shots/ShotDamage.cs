using System.Globalization;
using Stonewatch.Platform;

namespace Stonewatch.Battle.Shots;

/// <summary>What projectiles and slashes share when they strike an enemy: the refusal of a negative damage and the damage credits.</summary>
internal static class ShotDamage
{
    /// <summary>True (and logged) when <paramref name="damage"/> is below 0: such a hit is not dealt, so no total can shrink.</summary>
    public static bool Refuse(long damage, GameObject source)
    {
        if (damage >= 0)
        {
            return false;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "데미지 0 이하 : 오브젝트 {0}", source.name));
        return true;
    }

    /// <summary>
    /// Deals the hit and credits the shooter and the battle: with <paramref name="fullCredit"/> the whole damage (slashes),
    /// otherwise no more than the hit points the enemy had.
    /// </summary>
    public static void Apply(PlayerCharacter shooter, PlayerCharacter enemy, long damage, bool isCri, bool fullCredit)
    {
        long before = enemy.EnemyStat.HP_current;
        enemy.Damage(damage, isCri);
        long credit = fullCredit ? damage : Math.Min(before, damage);
        var stats = shooter.statManager.playerStat;
        stats.totalDamage = StatMath.SaturatingAdd(stats.totalDamage, credit);
        var battle = Battle_Manager.instance.BattleStat;
        battle.totalDamage = StatMath.SaturatingAdd(battle.totalDamage, credit);
    }
}
