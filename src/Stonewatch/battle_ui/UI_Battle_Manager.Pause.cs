using Stonewatch.Battle;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    /// <summary>Pauses the battle: time stops and the pause panel opens.</summary>
    public void ClickBattleStop() => battle.Pause();

    public void Click_BattleContinue() => battle.Resume();

    /// <summary>Gives the battle up: a loss, with the kills so far paid.</summary>
    public void Click_BattleExit()
    {
        battle.Resume();
        battle.BattleLose();
    }

    void IBattleListener.OnPause(bool paused)
    {
        panel_BattleStop.alpha = paused ? 1f : 0f;
        PaintSpeed(!paused && DataManager.playerData.isOnSpeed2);
    }
}
