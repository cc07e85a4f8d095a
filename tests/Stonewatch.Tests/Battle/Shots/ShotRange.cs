using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Shots;

/// <summary>
/// A running battle with nothing running on its own: the heroes stand on the wall without attacking, enemies are
/// placed by the test and stand still, and every stat block is zero, so a shot's numbers are exactly the test's.
/// </summary>
internal sealed class ShotRange : IDisposable
{
    private ShotRange(TestGame game)
    {
        Game = game;
        Hero = FirstHero();
    }

    public TestGame Game { get; }

    public Battle_Manager Battle => Battle_Manager.instance;

    /// <summary>The hero that fires; its row's projectile is in use.</summary>
    public PlayerCharacter Hero { get; }

    public GameObject Shots => Game.Object("Battle/World/Shots");

    /// <summary>Opens the range; <paramref name="poolSize"/> sets how many copies each projectile pool starts with.</summary>
    public static ShotRange Open(int poolSize = Bullet_Manager.PoolSize, int seed = 1)
    {
        var game = TestGame.Start(seed).WaitReady();
        game.StartToLobby();
        game.Step(2f);
        var range = new ShotRange(game);
        var battle = range.Battle;
        battle.battleState = BattleState.Battle;
        // the clear check must not end the battle under the test
        battle.BattleStat.remainEnemyCount = 1000;
        battle.InitWallMax();
        battle.BattleStat.wallHP = battle.BattleStat.maxWallHP;
        Character_Manager.instance.EnemyInit(1001, false);
        Bullet_Manager.instance.DefaultCount = poolSize;
        Bullet_Manager.instance.InitFX();
        range.SetHero(atk: 500);
        return range;
    }

    /// <summary>The hero's numbers with every bonus block emptied: attack, critical chance and critical damage in per cent.</summary>
    public void SetHero(long atk, int criRate = 0, long criDamage = 100)
    {
        var battle = Battle;
        battle.traningStat = new();
        battle.passiveStat = new();
        battle.buffStat = new();
        battle.itemStat = new();
        var stats = Hero.statManager;
        stats.teamPassiveStat = new();
        stats.teamBuffStat = new();
        stats.selfPassiveStat = new();
        stats.selfBuffStat = new();
        stats.itemStat = new();
        stats.playerStat.atk = atk;
        stats.playerStat.atkRate = 0;
        stats.playerStat.criRate = criRate;
        stats.playerStat.criDamage = criDamage;
        stats.playerStat.totalDamage = 0;
        battle.BattleStat.totalDamage = 0;
    }

    /// <summary>An enemy standing still <paramref name="x"/> along the field, level with the hero (or <paramref name="dy"/> above).</summary>
    public PlayerCharacter Enemy(float x, long hp = 10000, float dy = 0f)
    {
        var enemy = Character_Manager.instance.EnemySpawnPositionList[0].EnemySpawn();
        enemy.StopBattleUpdate();
        enemy.transform.position = new Vector3(x, Hero.transform.position.Y + dy, 0f);
        enemy.EnemyStat.HP_Max = enemy.EnemyStat.HP_current = hp;
        return enemy;
    }

    /// <summary>A hero's shot at <paramref name="target"/>; returns the projectile, parked until its launch.</summary>
    public Bullet Fire(PlayerCharacter? target, float delay = 0f, bool slash = false, int slashCount = 1, bool through = false, int throughCount = 0,
        bool knockback = false, int knockbackDistance = 0)
    {
        Bullet_Manager.instance.SpawnBullet(delay, Hero, target, slash, slashCount, false, 100, through, throughCount, knockback, knockbackDistance);
        return Newest();
    }

    /// <summary>An enemy's shot at the wall.</summary>
    public Bullet FireAtWall(PlayerCharacter shooter, float delay = 0f)
    {
        Bullet_Manager.instance.SpawnBullet(delay, shooter, Battle.WallTransform);
        return Newest();
    }

    /// <summary>Steps until no projectile is out of its pool.</summary>
    public void Settle(float maxSeconds = 12f) => Game.StepUntil(() => !AnyFlying(), maxSeconds);

    public static long Lost(PlayerCharacter enemy) => enemy.EnemyStat.HP_Max - enemy.EnemyStat.HP_current;

    public void Dispose() => Game.Dispose();

    private bool AnyFlying()
    {
        var shots = Shots;
        for (int i = 0; i < shots.ChildCount; i++)
        {
            if (shots.GetChild(i).activeSelf)
            {
                return true;
            }
        }
        return false;
    }

    private Bullet Newest()
    {
        var shots = Shots;
        return shots.GetChild(shots.ChildCount - 1).GetRequiredComponent<Bullet>();
    }

    private static PlayerCharacter FirstHero()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is not null)
            {
                return hero;
            }
        }
        throw new InvalidOperationException("A new game stands no hero on the wall.");
    }
}
