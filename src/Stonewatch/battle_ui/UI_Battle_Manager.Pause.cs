using Stonewatch.Battle;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Services;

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

    // the back key pauses a running battle and continues a paused one; a window open over the field takes the key
    // itself, and outside a fight (the opening, the result) the key is not the battle's
    private void OnBack()
    {
        var instances = Runtime.Current.Instances;
        if (battle.battleState != BattleState.Battle
            || instances.Get<MessageWindow>() is { IsOpen: true }
            || instances.Get<UI_Setting>() is { IsOpen: true })
        {
            return;
        }
        if (battle.isPause)
        {
            Click_BattleContinue();
        }
        else
        {
            ClickBattleStop();
        }
    }

    void IBattleListener.OnPause(bool paused)
    {
        panel_BattleStop.alpha = paused ? 1f : 0f;
        PaintSpeed(!paused && DataManager.playerData.isOnSpeed2);
    }
}
