using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// The battle controller of the battle screen: starts a stage run, a dungeon run or a boss rush, keeps the battle's
/// counters and decides the one result of each battle. Between battles the heroes stand on the wall in
/// <see cref="BattleState.Ready"/>. The waves, the team's bonus blocks, the wall and the speed-up are its
/// collaborators'; what happens is told through <see cref="Events"/> and <see cref="BattleEnded"/>.
/// </summary>
public sealed class Battle_Manager : Behaviour
{
    public const int BossRushTarget = 20;

    /// <summary>The spawn point of bosses.</summary>
    public const int BossPosition = WaveSpawner.BossPosition;

    public Transform WallTransform = null!;
    public WallDamage WallDamage = null!;
    public BattleStat BattleStat { get; } = new();

    /// <summary>What happens in the battle, for the HUD, the widgets and the result screen.</summary>
    public BattleEvents Events { get; } = new();

    public TeamStats Team { get; } = new();

    public WaveSpawner Waves { get; }

    public BattleWall Wall { get; }

    public SpeedUp Speed { get; }

    public SkillStat traningStat { get => Team.traningStat; set => Team.traningStat = value; }
    public SkillStat passiveStat { get => Team.passiveStat; set => Team.passiveStat = value; }
    public SkillStat buffStat { get => Team.buffStat; set => Team.buffStat = value; }
    public SkillStat itemStat { get => Team.itemStat; set => Team.itemStat = value; }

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

    public Battle_Manager() => (Waves, Wall, Speed) = (new WaveSpawner(this), new BattleWall(this), new SpeedUp(this));

    /// <summary>The battle of the running game, or null while the battle screen is not loaded.</summary>
    public static Battle_Manager? Loaded => Runtime.Current.Instances.Get<Battle_Manager>();

    public static Battle_Manager instance =>
        Runtime.Current.Instances.Get<Battle_Manager>() ?? throw new InvalidOperationException("No battle controller: the battle screen is not loaded.");

    private static PlayerCharacter?[] Heroes => Character_Manager.instance.spawnedPlayerList;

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
        StartCoroutine(Waves.SpawnEnemy());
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
        StartCoroutine(Waves.SpawnDungeon());
    }

    public void StartBossRushBattle()
    {
        InitStat();
        InitPlayerDamage();
        BattleStat.SetUpBossRush(BossRushGoal());
        Log.Clear();
        StartCoroutine(Waves.SpawnBossRush());
    }

    /// <summary>
    /// Starts the run <paramref name="type"/> calls for: the boss rush, a dungeon, a boss stage's one wave, or
    /// <paramref name="waves"/> waves of an ordinary stage.
    /// </summary>
    public void StartStage(StageData.StageType type, int sIndex, int waves)
    {
        switch (type)
        {
            case StageData.StageType.BossRush:
                StartBossRushBattle();
                break;
            case StageData.StageType.Boss:
                StartBattle(sIndex, 1);
                break;
            case var dungeon when StageData.IsDungeon(dungeon):
                StartBattleDungeon(sIndex);
                break;
            default:
                StartBattle(sIndex, waves);
                break;
        }
    }

    /// <summary>Kills a boss rush asks for: 20, or every boss row when the table has fewer, so it can always be won.</summary>
    public static int BossRushGoal() => Math.Min(BossRushTarget, BossRows().Count);

    /// <summary>Every boss row of the stage table, in table order: the boss rush's opponents.</summary>
    public static List<StageData> BossRows() => WaveSpawner.BossRows();

    /// <inheritdoc cref="WaveSpawner.ChooseSpawnPosition"/>
    public int ChooseSpawnPosition(int count) => Waves.ChooseSpawnPosition(count);

    /// <inheritdoc cref="WaveSpawner.SpawnDelay"/>
    public static float SpawnDelay(StageData s) => WaveSpawner.SpawnDelay(s);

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
        BattleStat.SetUpStage(s, repeatCount);
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "Index:{0}, DIFFICULTY:{1}", s.index, s.difficulty));
    }

    public void InitTotalInfo() => BattleStat.ClearTotals();

    public void InitPlayerDamage()
    {
        foreach (var hero in Heroes)
        {
            if (hero is not null)
            {
                hero.statManager.playerStat.totalDamage = 0;
            }
        }
    }

    /// <summary>The training block from the saved training levels.</summary>
    public void InitTraningStat() => Team.InitTraningStat();

    /// <inheritdoc cref="TeamStats.AddTraingStat"/>
    public void AddTraingStat(int i, bool isInit) => Team.AddTraingStat(i, isInit);

    /// <summary>The team passive block: the eight team fields summed over the deck's heroes.</summary>
    public void InitTeamPassive() => Team.InitTeamPassive(Heroes);

    /// <summary>The team buff block: the eight team fields summed over the deck's running team buffs.</summary>
    public void InitTeamBuff() => Team.InitTeamBuff(Heroes);

    /// <summary>The team item block (drop chance, wall, kill rewards) from the deck's equipment; then the wall maximum.</summary>
    public void InitTeamItem()
    {
        Team.SumTeamItems(Heroes);
        InitWallMax();
    }

    /// <summary>Every deck hero's stats afresh for a battle: running buff timers end, base stats and passives rebuilt.</summary>
    public void PlayerStatInit() => TeamStats.PlayerStatInit(Heroes);

    /// <summary>Kill reward bonus in per cent: training, team passives and team items.</summary>
    public int EnemyBonus() => Team.EnemyBonus();

    /// <summary>The wall's maximum from the constant and the three team blocks, shown full on the wall bar.</summary>
    public void InitWallMax() => Wall.InitWallMax(Team);

    /// <inheritdoc cref="BattleWall.DamageWall"/>
    public void DamageWall(long damage) => Wall.DamageWall(damage);

    /// <summary>At the battle's opening: the speed-up shows as running and its minutes start counting.</summary>
    public void InitBattleSpeed() => Speed.InitBattleSpeed();

    /// <summary>At every battle's end: normal time, and a spent speed-up switches off.</summary>
    public void InitLobbySpeed() => Speed.InitLobbySpeed();

    /// <summary>Takes one minute of speed-up.</summary>
    public void TimeUpdate() => Speed.TimeUpdate();

    /// <summary>
    /// A team passive or team buff of the hero on <paramref name="positionIndex"/> comes into force and is shown; a
    /// passive is remembered so the hero takes it along when it leaves.
    /// </summary>
    public void ShowTeamSkill(SkillData skill, int positionIndex)
    {
        if (skill.skillType == SkillData.SkillType.PASSIVE)
        {
            Team.PassiveInForce(skill, positionIndex);
        }
        Events.TellTeamSkill(positionIndex, skill);
    }

    /// <summary>
    /// The hero on <paramref name="positionIndex"/> left the wall: its team passives leave the shared bonus; a wall
    /// passive lowers the wall's maximum at once. Other heroes' passives and running buffs stay.
    /// </summary>
    public void WithdrawTeamPassives(int positionIndex)
    {
        if (Team.WithdrawPassives(positionIndex))
        {
            InitWallMax();
        }
        Events.TellTeamPassivesWithdrawn(positionIndex);
    }

    public void StartBattlePlayerCharacter()
    {
        foreach (var hero in Heroes)
        {
            hero?.StartBattleUpdate();
        }
    }

    public void StopBattlePlayerCharacter()
    {
        foreach (var hero in Heroes)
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
        BattleResult(true);
    }

    public void BattleLose()
    {
        if (battleState != BattleState.Battle)
        {
            return;
        }
        Platform.Log.Info("전투 패배 연출");
        StopAllCoroutines();
        BattleResult(false);
    }

    /// <summary>Time stops and the battle waits; the HUD opens its pause panel.</summary>
    public void Pause()
    {
        Time.timeScale = 0f;
        isPause = true;
        Events.TellPause(true);
    }

    /// <summary>Time runs again after a pause.</summary>
    public void Resume()
    {
        Time.timeScale = 1f;
        isPause = false;
        Events.TellPause(false);
    }

    /// <summary>Team editing ends: the heroes stand ready again.</summary>
    public void EndTeamEdit()
    {
        if (battleState == BattleState.TeamEdit)
        {
            battleState = BattleState.Ready;
        }
    }

    /// <summary>The window gained or lost the focus: a running battle pauses either way.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (battleState == BattleState.Battle && !isPause)
        {
            Platform.Log.Info("포커스 잃음");
            Pause();
        }
    }

    private void BattleResult(bool isWin)
    {
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "frame : {6}  count : {0}  Cancel : {1}  Miss : {2}  Cri : {3}  Wait : {4}  Attack : {5}",
            playerAttackCount, playerAttackCancelCount, playerAttackMissCount, playerAttackCriCount, playerAttackWaitCount,
            playerAttacAttackFrameCount, totalFrameCount));
        battleState = BattleState.End;
        if (!isWin)
        {
            BattleStat.ForfeitClearRewards();
        }
        StopBattlePlayerCharacter();
        if (DataManager.settingData.On_Vibration)
        {
            Runtime.Current.Device.Vibrate();
        }
        InitLobbySpeed();
        BattleEnded?.Invoke(isWin);
    }
}
