using System.Collections;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// The battle's opening and its spawn routines: a stage's waves, a dungeon's enemies and its boss, the boss rush's
/// bosses one after another. The routines run on the battle controller, so a result stops them all at once.
/// </summary>
public sealed class WaveSpawner(Battle_Manager battle)
{
    /// <summary>The spawn point of bosses.</summary>
    public const int BossPosition = 2;

    /// <summary>How many recent spawns a point sits out before it is drawn again.</summary>
    public const int RecentPositions = 3;

    private readonly List<int> recentPositions = [];
    private readonly List<int> freePositions = [];

    /// <summary>Every boss row of the stage table, in table order: the boss rush's opponents.</summary>
    public static List<StageData> BossRows()
    {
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
            position = freePositions[GameRandom.Range(0, freePositions.Count)];
        }
        else
        {
            position = LeastRecentlyUsed(count);
        }
        recentPositions.Add(position);
        if (recentPositions.Count > RecentPositions)
        {
            recentPositions.RemoveAt(0);
        }
        return position;
    }

    /// <summary>A stage row's spawn gap in seconds: its delay × a random factor in [0.6, 1.4], × 0.6 with the speed-up.</summary>
    public static float SpawnDelay(StageData s) =>
        s.spawnDelay * GameRandom.Range(0.6f, 1.4f) * (DataManager.playerData.isOnSpeed2 ? 0.6f : 1f);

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
        recentPositions.RemoveAt(0);
        return oldest;
    }

    private IEnumerator Opening()
    {
        battle.battleState = BattleState.Battle;
        yield return battle.StartCoroutine(StartAni());
        battle.Events.TellOpening(OpeningCue.Fight);
        battle.InitBattleSpeed();
        battle.StartBattlePlayerCharacter();
        recentPositions.Clear();
    }

    // the banners' timing: "Ready" after half a second, "Start" a little after it goes
    private IEnumerator StartAni()
    {
        Bullet_Manager.instance.InitFX();
        battle.Events.TellOpening(OpeningCue.Begin);
        yield return new WaitForSeconds(0.5f);
        battle.Events.TellOpening(OpeningCue.ReadyShown);
        yield return new WaitForSeconds(0.6f);
        battle.Events.TellOpening(OpeningCue.ReadyGone);
        yield return new WaitForSeconds(0.2f);
        battle.Events.TellOpening(OpeningCue.StartShown);
        yield return new WaitForSeconds(0.6f);
        battle.Events.TellOpening(OpeningCue.StartGone);
    }

    /// <summary>A stage run: its waves one after another, a boss stage's boss on the boss's point; the wall's fall stops it.</summary>
    public IEnumerator SpawnEnemy()
    {
        yield return battle.StartCoroutine(Opening());
        var stat = battle.BattleStat;
        var s = DataManager.instance.StageData_Manager.GetStageData(battle.stageIndex);
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        for (int wave = 1; wave <= stat.repeatCount; wave++)
        {
            battle.Events.TellCounter(new BattleCounter(stat.stageType, stat.Difficulty, s.stageNum, wave, stat.repeatCount));
            if (stat.stageType == StageData.StageType.Boss)
            {
                battle.Events.TellBoss(s.enemyIndex);
            }
            for (int n = 0; n < s.spawnCount; n++)
            {
                int position = stat.stageType == StageData.StageType.Boss ? BossPosition : ChooseSpawnPosition(positions.Count);
                positions[position].EnemySpawn();
                yield return new WaitForSeconds(SpawnDelay(s));
                if (stat.wallHP == 0)
                {
                    break;
                }
            }
        }
    }

    /// <summary>A dungeon: its enemies, then its boss.</summary>
    public IEnumerator SpawnDungeon()
    {
        yield return battle.StartCoroutine(Opening());
        var stat = battle.BattleStat;
        var s = DataManager.instance.StageData_Manager.GetStageData(battle.stageIndex);
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        battle.Events.TellCounter(new BattleCounter(s.stageType, s.difficulty, s.stageNum, 1, 1));
        for (int n = 0; n < s.spawnCount; n++)
        {
            positions[ChooseSpawnPosition(positions.Count)].EnemySpawn();
            yield return new WaitForSeconds(SpawnDelay(s));
            if (stat.wallHP == 0)
            {
                break;
            }
        }
        battle.Events.TellBoss(s.bossIndex);
        Character_Manager.instance.DungeonEnemyInit(battle.stageIndex);
        positions[BossPosition].EnemySpawn();
    }

    /// <summary>The boss rush: every boss row in turn, each once the one before it has fallen.</summary>
    public IEnumerator SpawnBossRush()
    {
        yield return battle.StartCoroutine(Opening());
        var stat = battle.BattleStat;
        var bosses = BossRows();
        var positions = Character_Manager.instance.EnemySpawnPositionList;
        for (int k = 1; k <= bosses.Count; k++)
        {
            var row = bosses[k - 1];
            Character_Manager.instance.BossRushEnemyInit(row.index);
            stat.enemyJem = row.enemyJem;
            battle.Events.TellCounter(new BattleCounter(StageData.StageType.BossRush, row.difficulty, row.stageNum, k, bosses.Count));
            battle.Events.TellBoss(row.enemyIndex);
            var boss = positions[BossPosition].EnemySpawn();
            yield return new WaitWhile(() => boss.EnemyStat.HP_current > 0 && boss.gameObject.activeInHierarchy);
            Log.Info("보스 처치");
            if (stat.wallHP == 0)
            {
                break;
            }
        }
        Log.Info("보스 러쉬 코루틴 종료");
    }
}
