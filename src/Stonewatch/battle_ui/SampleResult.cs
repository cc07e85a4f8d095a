using System.Collections;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The result or the damage ranking opened on its own: over the battle screen, with the counters of a won sample
/// battle of the first stage (its enemies killed, its rewards collected, the heroes on the wall credited with damage),
/// shown without settling, so the player's saved currencies stay as they are.
/// </summary>
internal sealed class SampleResult : Behaviour
{
    // damage the first hero on the wall is credited with; each next one a step less, so the ranking has an order to show
    private const long top_damage = 24_000;
    private const long damage_step = 3_500;

    private string screen = "";

    /// <summary>Loads the battle screen and opens <paramref name="screen"/> over it; returns the battle screen's root.</summary>
    public static GameObject Open(string screen)
    {
        var root = Screens.Load(BattleScreen.Name);
        root.AddComponent(new SampleResult { screen = screen });
        return root;
    }

    public override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        // the battle screen comes up with the lobby over it; after a battle the lobby is gone
        yield return new WaitUntil(static () => Screens.IsLoaded(LobbyScreen.Name) && Screens.IsLoaded(CommonScreen.Name));
        Screens.Unload(LobbyScreen.Name);
        FinishSampleBattle();
        yield return Screens.LoadAsync(screen, additive: true);
        if (screen == BattleResultScreen.Name)
        {
            UI_BattleResult.instance?.ShowSample(isWin: true);
        }
    }

    private static void FinishSampleBattle()
    {
        var battle = Battle_Manager.instance;
        var stage = DataManager.instance.StageData_Manager.stageDataList[0];
        battle.stageIndex = stage.index;
        var stat = battle.BattleStat;
        stat.SetUpStage(stage, repeatCount: 1);
        stat.totalMoney = stat.remainEnemyCount * stat.enemyMoney;
        stat.totalJem = stat.remainEnemyCount * stat.enemyJem;
        stat.totalBook = stat.remainEnemyCount * stat.enemyBook;
        stat.totalHammer = stat.remainEnemyCount * stat.enemyHammer;
        stat.remainEnemyCount = 0;
        long damage = top_damage;
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is null)
            {
                continue;
            }
            hero.statManager.playerStat.totalDamage = damage;
            stat.totalDamage += damage;
            damage = Math.Max(damage_step, damage - damage_step);
        }
    }
}
