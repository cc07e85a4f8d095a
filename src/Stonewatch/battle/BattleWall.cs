using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>The wall: its maximum from the team blocks, the blows and heals it takes, and its fall, which ends the battle.</summary>
public sealed class BattleWall(Battle_Manager battle)
{
    /// <summary>The wall's maximum from the constant and the three team blocks; the wall shows full at it.</summary>
    public void InitWallMax(TeamStats team)
    {
        var stat = battle.BattleStat;
        stat.maxWallHP = DataManager.instance.systemConst.GetConst("DefaultWallHP") + team.WallBonus();
        battle.Events.TellWallMax(stat.maxWallHP);
    }

    /// <summary>
    /// An enemy blow on the wall, or a heal (a negative amount). Only a running battle with a standing wall takes it;
    /// the wall stays within 0..maximum, and its fall ends the battle: a win when a gem was collected, else a loss.
    /// </summary>
    public void DamageWall(long damage)
    {
        var stat = battle.BattleStat;
        if (battle.battleState != BattleState.Battle || stat.wallHP < 1)
        {
            return;
        }
        stat.wallHP = Math.Clamp(StatMath.SaturatingAdd(stat.wallHP, damage == long.MinValue ? long.MaxValue : -damage), 0, stat.maxWallHP);
        battle.Events.TellWall(stat.wallHP, stat.maxWallHP);
        battle.Log.Record(Time.fixedStepCount, "wall", 0, damage);
        battle.WallDamage.Blank();
        if (stat.wallHP == 0 && battle.battleState == BattleState.Battle)
        {
            if (stat.totalJem >= 1)
            {
                battle.BattleWin();
            }
            else
            {
                battle.BattleLose();
            }
        }
    }
}
