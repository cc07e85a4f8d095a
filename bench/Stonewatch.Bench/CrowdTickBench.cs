using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;

namespace Stonewatch.Bench;

/// <summary>
/// One frame (1/60 s) of a crowded battle: 300 enemies taken from the pool and striking the wall, and 1000 heroes' shots
/// in flight toward them, slowed so that none lands while measured (the heroes themselves hold their fire). The trigger
/// pass, the enemies' routines and the shots' tweens dominate. The goal is under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class CrowdTickBench
{
    private const int enemies = 300;
    private const int shots = 1000;

    // world units per second: a shot crosses the field in hours
    private const float crawl = 0.01f;

    private HeadlessBattle battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = HeadlessBattle.Start(stage: 1001, waves: 1000, seed: 5);
        battle.HoldTheWall();
        // the opening's banners take about two seconds; the first waves' spawns stop with it
        battle.Run(seconds: 3f);
        battle.Battle.StopAllCoroutines();
        var heroes = battle.HoldHeroesFire();
        var characters = Character_Manager.instance;
        var points = characters.EnemySpawnPositionList;
        for (int i = battle.Enemies; i < enemies; i++)
        {
            points[i % points.Count].EnemySpawn();
        }
        battle.MakeEnemiesStand();
        var bullets = Bullet_Manager.instance;
        foreach (var template in bullets.ObjectList)
        {
            template.GetRequiredComponent<Bullet>().Speed = crawl;
        }
        foreach (var pool in bullets.PoolList)
        {
            for (int i = 0; i < pool.ChildCount; i++)
            {
                pool.GetChild(i).GetRequiredComponent<Bullet>().Speed = crawl;
            }
        }
        var targets = characters.SpawnedEnemyList;
        for (int i = 0; i < shots; i++)
        {
            bullets.SpawnBullet(0f, heroes[i % heroes.Count], targets[i % targets.Count], isSlash: false, count: 1, isUseSkillBullet: false,
                damageRate: 100, isThrough: false, throughCount: 0, isKnockback: false, knockbackDistance: 0);
        }
        // the enemies reach their line and the shots take off
        battle.Run(seconds: 3f);
    }

    [Benchmark]
    public void OneFrame() => battle.Tick();

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();
}
