using System.Collections;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Battle;

public sealed partial class Battle_Manager
{
    private const int seconds_per_minute = 60;

    /// <summary>At the battle's opening: the speed-up shows as running and its minutes start counting.</summary>
    public void InitBattleSpeed()
    {
        UI_Battle_Manager.instance?.SetSpeedRunning(true);
        StartCoroutine(CheckSpeedTime());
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
        UI_Battle_Manager.instance?.SetSpeedRunning(false);
        UI_Battle_Manager.instance?.ShowSpeedButton(player.isSpeedInfinite || player.SpeedTime > 0);
    }

    /// <summary>Takes one minute of speed-up and shows what is left.</summary>
    public void TimeUpdate()
    {
        var player = DataManager.playerData;
        player.SpeedTime = Math.Max(player.SpeedTime - 1, 0);
        string label = player.SpeedTime == 0
            ? Texts.Ui(175)
            : player.SpeedTime >= 1000 ? Texts.Ui(176) : Texts.Format(Texts.Ui(178), player.SpeedTime);
        UI_Battle_Manager.instance?.SetSpeedLabel(label);
    }

    // real seconds, counted only while the game runs with the speed-up on
    private IEnumerator CheckSpeedTime()
    {
        int count = 0;
        while (battleState == BattleState.Battle)
        {
            yield return new WaitForSecondsRealtime(1f);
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
