using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;

namespace Stonewatch.Bench;

/// <summary>
/// One frame (1/60 s) of a crowded battle: 300 enemies taken from the pool, standing at their lines and striking the
/// wall, and 1000 heroes' shots in flight at them. Each frame tops the shots up to 1000 again, about as many as landed,
/// so the measure holds launches and hits as well as flights. The heroes hold their own fire and the enemies cannot fall.
/// The goal is under 1 ms. On this machine: 5.4 ms (4.8 to 6.6 ms across runs on a busy machine) and 735 B a frame.
/// Nearly every shot topped up strikes on its first pass, its hit box already over the crowd at the wall, so a frame
/// is about a thousand launches, hits and pushes and some 28,000 new shot/hit-volume pairs; those pairs, the hits'
/// effects and damage numbers, and the pushes' reparenting are where the time goes, no longer lasting overlaps.
/// </summary>
[MemoryDiagnoser]
public class CrowdTickBench
{
    private const int enemies = 300;
    private const int shots = 1000;

    private HeadlessBattle battle = null!;
    private List<PlayerCharacter> heroes = null!;
    private List<PlayerCharacter> targets = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        battle = HeadlessBattle.Start(stage: 1001, waves: 1000, seed: 5);
        battle.HoldTheWall();
        // the opening's banners take about two seconds; the first waves' spawns stop with it
        battle.Run(seconds: 3f);
        battle.Battle.StopAllCoroutines();
        heroes = battle.HoldHeroesFire();
        var characters = Character_Manager.instance;
        var points = characters.EnemySpawnPositionList;
        for (int i = battle.Enemies; i < enemies; i++)
        {
            points[i % points.Count].EnemySpawn();
        }
        battle.MakeEnemiesStand();
        targets = characters.SpawnedEnemyList;
        // the enemies reach their lines, and the shots' and effects' pools grow to what the load needs
        for (int i = 0; i < 300; i++)
        {
            OneFrame();
        }
    }

    [Benchmark]
    public void OneFrame()
    {
        battle.Tick();
        int flying = 0;
        foreach (var enemy in targets)
        {
            flying += enemy.bulletList.Count;
        }
        var bullets = Bullet_Manager.instance;
        for (; flying < shots; flying++)
        {
            next++;
            bullets.SpawnBullet(0f, heroes[next % heroes.Count], targets[next % targets.Count], isSlash: false, count: 1, isUseSkillBullet: false,
                damageRate: 100, isThrough: false, throughCount: 0, isKnockback: false, knockbackDistance: 0);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();
}
