using System.Collections;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// The speed-up's minutes: while a battle runs with the speed-up on, every minute of real, unpaused time takes one
/// of the player's minutes; when they run out the speed-up switches off at the battle's end.
/// </summary>
public sealed class SpeedUp(Battle_Manager battle)
{
    private const int seconds_per_minute = 60;

    /// <summary>At the battle's opening: the minutes start counting.</summary>
    public void InitBattleSpeed()
    {
        battle.Events.TellSpeedUpRunning(true);
        battle.StartCoroutine(CheckSpeedTime());
    }

    /// <summary>At every battle's end: normal time, and a spent speed-up switches off.</summary>
    public void InitLobbySpeed()
    {
        Time.timeScale = 1f;
        var player = DataManager.playerData;
        if (!player.isSpeedInfinite && player.SpeedTime <= 0)
        {
            player.isOnSpeed2 = false;
        }
        battle.Events.TellSpeedUpRunning(false);
    }

    /// <summary>Takes one minute of speed-up.</summary>
    public void TimeUpdate()
    {
        var player = DataManager.playerData;
        player.SpeedTime = Math.Max(player.SpeedTime - 1, 0);
        battle.Events.TellSpeedUpMinutes(player.SpeedTime);
    }

    // real seconds, counted only while the game runs with the speed-up on
    private IEnumerator CheckSpeedTime()
    {
        int count = 0;
        var second = new WaitForSecondsRealtime(1f);
        while (battle.battleState == BattleState.Battle)
        {
            yield return second;
            if (Time.timeScale > 0f && DataManager.playerData.isOnSpeed2)
            {
                count++;
            }
            if (count >= seconds_per_minute)
            {
                TimeUpdate();
                count = 0;
                if (DataManager.playerData.SpeedTime == 0)
                {
                    yield break;
                }
            }
        }
    }
}
