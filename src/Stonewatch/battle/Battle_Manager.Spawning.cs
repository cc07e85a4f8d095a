/*
 * Runs the enemy side of a battle as coroutines, one each for stage waves, a dungeon and a boss
 * rush. Each first plays the shared opening, which puts the controller in the Battle state and
 * starts the heroes, then walks its rows and calls EnemySpawn on the chosen spawn points. The
 * counters must be set up before a routine starts, because the loops read them. The routines only
 * supply enemies: the result is decided in FixedUpdate or DamageWall, and BattleWin and BattleLose
 * stop the coroutines.
 */
using System.Collections;
using System.Globalization;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle;

public sealed partial class Battle_Manager
{
    /// <summary>The spawn point of bosses.</summary>
    public const int BossPosition = 2;

    /// <summary>How many recent spawns a point sits out before it is drawn again.</summary>
    public const int RecentPositions = 3;

    /// <summary>
    /// Points of the latest draws, oldest first, at most three between calls. Boss spawns bypass
    /// the draw and are not entered here.
    /// </summary>
    private readonly List<int> recentPositions = [];
    /// <summary>
    /// Scratch list refilled on each draw, so its contents mean nothing between calls.
    /// </summary>
    private readonly List<int> freePositions = [];

    /// <summary>Every boss row of the stage table, in table order: the boss rush's opponents.</summary>
    public static List<StageData> BossRows()
    {
        // The list is new on each call, but its rows are the stage table's own objects, so
        // changing a row changes the table.
        var rows = new List<StageData>();
        foreach (var row in DataManager.instance.StageData_Manager.stageDataList)
        {
            if (row.stageType == StageData.StageType.Boss)
            {
                rows.Add(row);
            }
        }
        return rows;
    }

    /// <summary>
    /// A spawn point not used in the last three spawns, drawn uniformly from the rest; with four points or fewer the
    /// least recently used one, so the draw always ends whatever the number of points.
    /// </summary>
    public int ChooseSpawnPosition(int count)
    {
        int position;
        if (count > RecentPositions)
        {
            freePositions.Clear();
            for (int i = 0; i < count; i++)
            {
                if (!recentPositions.Contains(i))
                {
                    freePositions.Add(i);
                }
            }
            // At most three points are excluded and count is at least four here, so the list has
            // an entry to draw. With six points and 0, 2 and 5 recent, the draw is among 1, 3 and
            // 4.
            position = freePositions[GameRandom.Range(0, freePositions.Count)];
        }
        else
        {
            position = LeastRecentlyUsed(count);
        }
        recentPositions.Add(position);
        // One removal is enough, since each call adds a single entry.
        if (recentPositions.Count > RecentPositions)
        {
            recentPositions.RemoveAt(0);
        }
        return position;
    }

    /// <summary>A stage row's spawn gap in seconds: its delay × a random factor in [0.6, 1.4], × 0.6 with the speed-up.</summary>
    public static float SpawnDelay(StageData s) =>
        s.spawnDelay * GameRandom.Range(0.6f, 1.4f) * (DataManager.playerData.isOnSpeed2 ? 0.6f : 1f);

    /// <summary>
    /// Takes the lowest point not yet used, else the oldest entry. Count must be at least 1. With
    /// two points the draws run 0, 1, 0, 1.
    /// </summary>
    private int LeastRecentlyUsed(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!recentPositions.Contains(i))
            {
                return i;
            }
        }
        int oldest = recentPositions[0];
        // The caller appends the returned point again, so it must leave the front here or it would
        // be listed twice.
        recentPositions.RemoveAt(0);
        return oldest;
    }

    private IEnumerator Opening()
    {
        // Set before the first wait: DamageWall ignores blows outside this state, and the
        // speed-up's minute counter started below runs only while it holds.
        battleState = BattleState.Battle;
        var hud = UI_Battle_Manager.instance;
        hud?.HideAdDisplay();
        yield return StartCoroutine(StartAni());
        UI_Timer.instance?.InitTime();
        hud?.ShowBattleCount(true);
        InitBattleSpeed();
        StartBattlePlayerCharacter();
        // Forgets the previous battle's points before the first spawn of this one.
        recentPositions.Clear();
    }

    /// <summary>
    /// Takes about 1.9 seconds in all (0.5 + 0.6 + 0.2 + 0.6). The waits lie outside the null
    /// checks, so the battle starts at the same time without a HUD.
    /// </summary>
    private IEnumerator StartAni()
    {
        Bullet_Manager.instance.InitFX();
        var hud = UI_Battle_Manager.instance;
        hud?.HideLobbyControls();
        hud?.InitBattleGoods();
        yield return new WaitForSeconds(0.5f);
        if (hud is not null)
        {
            var ready = hud.BattleReady.transform;
            // Full size has to be restored, because the tween of an earlier battle left the
            // caption shrunk.
            ready.localScale = System.Numerics.Vector3.One;
            hud.BattleReady.alpha = 1f;
            Tween.Scale(ready, 0.5f, 0.5f).LinkTo(hud.BattleReady.gameObject);
        }
        yield return new WaitForSeconds(0.6f);
        if (hud is not null)
        {
            hud.BattleReady.alpha = 0f;
        }
        yield return new WaitForSeconds(0.2f);
        if (hud is not null)
        {
            var start = hud.BattleStart.transform;
            start.localScale = new System.Numerics.Vector3(0.5f);
            Tween.Scale(start, 1.5f, 0.5f, Ease.OutBack).LinkTo(hud.BattleStart.gameObject);
            hud.BattleStart.alpha = 1f;
        }
        yield return new WaitForSeconds(0.6f);
        if (hud is not null)
        {
            hud.BattleStart.alpha = 0f;
            hud.ShowBattleStopButton(true);
        }
    }

    private IEnumerator SpawnEnemy()
    {
        yield return StartCoroutine(Opening());
        var s = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        var hud = UI_Battle_Manager.instance;
        for (int wave = 1; wave <= BattleStat.repeatCount; wave++)
        {
            // Difficulty and stage number come first, then the wave: wave 2 of 5 on stage 7 ends
            // in "7 2/5".
            hud?.SetBattleCount(string.Format(CultureInfo.InvariantCulture, "{2} {3} {0}/{1}", wave, BattleStat.repeatCount, BattleStat.Difficulty, s.stageNum));
            if (BattleStat.stageType == StageData.StageType.Boss)
            {
                hud?.ShowBoss(CharacterName(s.enemyIndex));
            }
            for (int n = 0; n < s.spawnCount; n++)
            {
                int position = BattleStat.stageType == StageData.StageType.Boss ? BossPosition : ChooseSpawnPosition(positions.Count);
                positions[position].EnemySpawn();
                // The gap is drawn anew for each enemy and also follows a wave's last one, so it
                // separates the waves too. A delay of 2 gives 1.2 to 2.8 seconds, or 0.72 to 1.68
                // with the speed-up.
                yield return new WaitForSeconds(SpawnDelay(s));
                if (BattleStat.wallHP == 0)
                {
                    break;
                }
            }
        }
    }

    private IEnumerator SpawnDungeon()
    {
        yield return StartCoroutine(Opening());
        var s = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        var hud = UI_Battle_Manager.instance;
        hud?.SetBattleCount(string.Format(CultureInfo.InvariantCulture, "{0} {1}", Services.Texts.Ui(DungeonNameKey(s.stageType)), s.stageNum));
        for (int n = 0; n < s.spawnCount; n++)
        {
            positions[ChooseSpawnPosition(positions.Count)].EnemySpawn();
            yield return new WaitForSeconds(SpawnDelay(s));
            if (BattleStat.wallHP == 0)
            {
                break;
            }
        }
        hud?.ShowBoss(CharacterName(s.bossIndex));
        // Has to stay after the ordinary spawns and before the boss's. StartBattleDungeon adds one
        // to the enemies left to kill for this boss.
        Character_Manager.instance.DungeonEnemyInit(stageIndex);
        positions[BossPosition].EnemySpawn();
    }

    private IEnumerator SpawnBossRush()
    {
        yield return StartCoroutine(Opening());
        var bosses = BossRows();
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        var hud = UI_Battle_Manager.instance;
        for (int k = 1; k <= bosses.Count; k++)
        {
            var row = bosses[k - 1];
            Character_Manager.instance.BossRushEnemyInit(row.index);
            // SetUpBossRush leaves the gem reward at zero, so each boss's own must be in place
            // before it can be killed.
            BattleStat.enemyJem = row.enemyJem;
            hud?.SetBattleCount(string.Format(CultureInfo.InvariantCulture, "{2} {0}/{1}", k, bosses.Count, Services.Texts.Ui(177)));
            hud?.ShowBoss(CharacterName(row.enemyIndex));
            var boss = positions[BossPosition].EnemySpawn();
            // Bosses come one at a time: the next waits until this one has no health left or its
            // object is inactive.
            yield return new WaitWhile(() => boss.EnemyStat.HP_current > 0 && boss.gameObject.activeInHierarchy);
            Platform.Log.Info("보스 처치");
            if (BattleStat.wallHP == 0)
            {
                break;
            }
        }
        Platform.Log.Info("보스 러쉬 코루틴 종료");
    }

    private static string CharacterName(int characterIndex) =>
        DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, characterIndex);

    private static int DungeonNameKey(StageData.StageType type) => type switch
    {
        StageData.StageType.Dungeon_Weapon => 100,
        StageData.StageType.Dungeon_Helmet => 101,
        _ => 102,
    };
}
