using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// The battle controller of the battle screen: starts a stage run, a dungeon run or a boss rush, schedules the waves,
/// owns the wall, keeps the battle's counters and decides the one result of each battle. Between battles the heroes
/// stand on the wall in <see cref="BattleState.Ready"/>.
/// </summary>
public sealed partial class Battle_Manager : Behaviour
{
    public const int BossRushTarget = 20;

    public Transform WallTransform = null!;
    public WallDamage WallDamage = null!;
    public BattleStat BattleStat { get; } = new();
    public SkillStat traningStat = new();
    public SkillStat passiveStat = new();
    public SkillStat buffStat = new();
    public SkillStat itemStat = new();

    /// <summary>The stage row of the current or last stage or dungeon run; a boss rush leaves it.</summary>
    public int stageIndex;

    public bool isPause;
    public BattleState battleState = BattleState.Ready;

    public int totalFrameCount;
    public int playerAttackCount;
    public int playerAttackCancelCount;
    public int playerAttackMissCount;
    public int playerAttackCriCount;
    public int playerAttackWaitCount;
    public int playerAttacAttackFrameCount;

    /// <summary>The battle's events, for the simulator and determinism checks.</summary>
    public BattleLog Log { get; } = new();

    /// <summary>Raised once per battle, when its result is decided: true for a win.</summary>
    public event Action<bool>? BattleEnded;

    public static Battle_Manager instance =>
        Runtime.Current.Instances.Get<Battle_Manager>() ?? throw new InvalidOperationException("No battle controller: the battle screen is not loaded.");

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        battleState = BattleState.Ready;
        WallDamage = Find<WallDamage>("World/Wall");
        WallTransform = WallDamage.transform;
        Runtime.Current.Device.FocusChanged += OnApplicationFocus;
    }

    public override void OnDestroy() => Runtime.Current.Device.FocusChanged -= OnApplicationFocus;

    public override void Start()
    {
        traningStat = new SkillStat();
        InitTraningStat();
        InitTeamItem();
    }

    public void StartBattle(int sIndex, int repeatCount)
    {
        stageIndex = sIndex;
        InitStat();
        BattleStatInit(repeatCount);
        InitPlayerDamage();
        Character_Manager.instance.EnemyInit(stageIndex, false);
        StartCoroutine(SpawnEnemy());
        totalFrameCount = playerAttackCount = playerAttackCancelCount = playerAttackMissCount = 0;
        playerAttackCriCount = playerAttackWaitCount = playerAttacAttackFrameCount = 0;
        Log.Clear();
    }

    public void StartBattleDungeon(int sIndex)
    {
        stageIndex = sIndex;
        InitStat();
        BattleStatInit(1);
        InitPlayerDamage();
        BattleStat.remainEnemyCount += 1;
        Character_Manager.instance.EnemyInit(stageIndex, false);
        Log.Clear();
        StartCoroutine(SpawnDungeon());
    }

    public void StartBossRushBattle()
    {
        InitStat();
        InitPlayerDamage();
        var stat = BattleStat;
        stat.wallHP = stat.maxWallHP;
        stat.stageType = StageData.StageType.BossRush;
        stat.remainEnemyCount = BossRushGoal();
        stat.enemyMoney = stat.enemyJem = stat.enemyBook = stat.enemyHammer = 0;
        stat.clearMoney = stat.clearJem = stat.clearBook = stat.clearHammer = 0;
        stat.adMoney = stat.adBook = stat.adHammer = 0;
        stat.adJem = 3;
        InitTotalInfo();
        Log.Clear();
        StartCoroutine(SpawnBossRush());
    }

    /// <summary>Kills a boss rush asks for: 20, or every boss row when the table has fewer, so it can always be won.</summary>
    public static int BossRushGoal() => Math.Min(BossRushTarget, BossRows().Count);

    public void InitStat()
    {
        PlayerStatInit();
        InitTeamPassive();
        InitTeamBuff();
        InitTeamItem();
    }

    public void BattleStatInit(int repeatCount)
    {
        var s = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        var stat = BattleStat;
        stat.wallHP = stat.maxWallHP;
        stat.repeatCount = repeatCount;
        stat.remainEnemyCount = repeatCount * s.spawnCount;
        stat.stageType = s.stageType;
        stat.Difficulty = s.difficulty;
        stat.enemyMoney = s.enemyMoney;
        stat.enemyJem = s.enemyJem;
        stat.enemyBook = s.enemyBook;
        stat.enemyHammer = s.enemyHammer;
        stat.clearMoney = (long)repeatCount * s.clearMoney;
        stat.clearJem = (long)repeatCount * s.clearJem;
        stat.clearBook = (long)repeatCount * s.clearBook;
        stat.clearHammer = (long)repeatCount * s.clearHammer;
        stat.adMoney = s.adMoney;
        stat.adJem = s.adJem;
        stat.adBook = s.adBook;
        stat.adHammer = s.adHammer;
        InitTotalInfo();
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "Index:{0}, DIFFICULTY:{1}", s.index, s.difficulty));
    }

    public void InitTotalInfo()
    {
        var stat = BattleStat;
        stat.totalDamage = 0;
        stat.totalMoney = stat.totalJem = stat.totalBook = stat.totalHammer = 0;
    }

    public void InitPlayerDamage()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is not null)
            {
                hero.statManager.playerStat.totalDamage = 0;
            }
        }
    }

    public void StartBattlePlayerCharacter()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            hero?.StartBattleUpdate();
        }
    }

    public void StopBattlePlayerCharacter()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is null)
            {
                continue;
            }
            hero.StopAllCoroutines();
            hero.CharacterAttack.StopAllCoroutines();
            hero.character.Animator.SetFloat("UpperBodySpeed", 1f);
        }
    }

    public override void FixedUpdate()
    {
        if (battleState == BattleState.Battle && BattleStat.remainEnemyCount <= 0 && BattleStat.wallHP > 0)
        {
            BattleWin();
        }
    }

    public void BattleWin()
    {
        if (battleState != BattleState.Battle)
        {
            return;
        }
        if (BattleStat.stageType == StageData.StageType.BossRush)
        {
            var player = DataManager.playerData;
            player.BossRushRecord = Math.Max(player.BossRushRecord, BossRushGoal() - BattleStat.remainEnemyCount);
        }
        StopAllCoroutines();
        StartCoroutine(BattleResult(true));
    }

    public void BattleLose()
    {
        if (battleState != BattleState.Battle)
        {
            return;
        }
        Platform.Log.Info("전투 패배 연출");
        StopAllCoroutines();
        StartCoroutine(BattleResult(false));
    }

    /// <summary>The window gained or lost the focus: a running battle pauses either way.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (battleState == BattleState.Battle && !isPause)
        {
            Platform.Log.Info("포커스 잃음");
            Battle_UI.UI_Battle_Manager.instance?.ClickBattleStop();
        }
    }

    private System.Collections.IEnumerator BattleResult(bool isWin)
    {
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "frame : {6}  count : {0}  Cancel : {1}  Miss : {2}  Cri : {3}  Wait : {4}  Attack : {5}",
            playerAttackCount, playerAttackCancelCount, playerAttackMissCount, playerAttackCriCount, playerAttackWaitCount,
            playerAttacAttackFrameCount, totalFrameCount));
        battleState = BattleState.End;
        StopBattlePlayerCharacter();
        if (DataManager.settingData.On_Vibration)
        {
            Runtime.Current.Device.Vibrate();
        }
        InitLobbySpeed();
        BattleEnded?.Invoke(isWin);
        yield return Screens.LoadAsync(Battle_UI.BattleResultScreen.Name, additive: true);
        yield return new WaitForSeconds(0.1f);
        Battle_UI.UI_BattleResult.instance?.ResultInit(isWin);
    }
}
