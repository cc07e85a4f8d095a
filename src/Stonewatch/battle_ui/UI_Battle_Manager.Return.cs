using System.Collections;
using Stonewatch.Battle;
using Stonewatch.Meta;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    /// <summary>How long the field stays as it ended before the lobby comes back.</summary>
    public const float ReturnDelay = 2f;

    /// <summary>
    /// After a battle: the collected rewards (and the clear reward of a win) are credited, the field is cleared and the
    /// lobby comes back. The result screen takes this over once it exists.
    /// </summary>
    private void OnBattleEnded(bool isWin) => StartCoroutine(ReturnAfterBattle(isWin));

    private IEnumerator ReturnAfterBattle(bool isWin)
    {
        var battle = Battle_Manager.instance;
        var stat = battle.BattleStat;
        var goods = UI_Goods.instance;
        goods.UpdateMoney(stat.totalMoney + (isWin ? stat.clearMoney : 0));
        goods.UpdateJem(stat.totalJem + (isWin ? stat.clearJem : 0));
        goods.UpdateBook(stat.totalBook + (isWin ? stat.clearBook : 0));
        goods.UpdateHammer(isWin ? stat.totalHammer + stat.clearHammer : 0);
        yield return new WaitForSeconds(ReturnDelay);
        // a battle started meanwhile owns the field now: clearing it would take its enemies and stop it
        if (battle.battleState != BattleState.End)
        {
            yield break;
        }
        Character_Manager.instance.DelOldCharacter();
        Bullet_Manager.instance.RemoveOldObject();
        battle.battleState = BattleState.Ready;
        ShowLobbyControls();
        LoadLobbyScene();
    }
}
