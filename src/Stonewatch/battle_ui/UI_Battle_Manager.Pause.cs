using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    /// <summary>Pauses the battle: time stops and the pause panel opens.</summary>
    public void ClickBattleStop()
    {
        PaintSpeed(false);
        Time.timeScale = 0f;
        panel_BattleStop.alpha = 1f;
        Battle_Manager.instance.isPause = true;
    }

    public void Click_BattleContinue()
    {
        panel_BattleStop.alpha = 0f;
        Time.timeScale = 1f;
        PaintSpeed(DataManager.playerData.isOnSpeed2);
        Battle_Manager.instance.isPause = false;
    }

    /// <summary>Gives the battle up: a loss, with the kills so far paid.</summary>
    public void Click_BattleExit()
    {
        panel_BattleStop.alpha = 0f;
        Battle_Manager.instance.isPause = false;
        Time.timeScale = 1f;
        Battle_Manager.instance.BattleLose();
    }
}
