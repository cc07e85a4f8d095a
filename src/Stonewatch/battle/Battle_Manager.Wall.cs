using Stonewatch.Battle_UI;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

public sealed partial class Battle_Manager
{
    /// <summary>
    /// An enemy blow on the wall, or a heal (a negative amount). Only a running battle with a standing wall takes it;
    /// the wall stays within 0..maximum, and its fall ends the battle: a win when a gem was collected, else a loss.
    /// </summary>
    public void DamageWall(long damage)
    {
        var stat = BattleStat;
        if (battleState != BattleState.Battle || stat.wallHP < 1)
        {
            return;
        }
        stat.wallHP = Math.Clamp(StatMath.SaturatingAdd(stat.wallHP, damage == long.MinValue ? long.MaxValue : -damage), 0, stat.maxWallHP);
        UI_Battle_Wall_HP.instance?.ShowHP(stat.wallHP, stat.maxWallHP);
        Log.Record(Time.fixedStepCount, "wall", 0, damage);
        WallDamage.Blank();
        if (stat.wallHP == 0 && battleState == BattleState.Battle)
        {
            if (stat.totalJem >= 1)
            {
                BattleWin();
            }
            else
            {
                BattleLose();
            }
        }
    }
}
