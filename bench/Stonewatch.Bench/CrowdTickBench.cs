using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;

namespace Stonewatch.Bench;

/// <summary>
/// One frame (1/60 s) of a crowded battle: 300 enemies from the pool and 1000 heroes' shots in the air, topped up to 1000
/// again every frame. The heroes hold their own fire, the enemies cannot fall and the wall cannot fall. The goal is
/// under 1 ms.
/// <see cref="ShotsInFlight"/> is a huge wave marching in: the enemies walk across the whole field (one that reaches the
/// middle of it is set back at the far end, so the march never ends) and each shot strikes the first enemy it meets:
/// about 45 launches and hits a frame, a hundred damage numbers (the most that rise at once) and the shot effects within
/// the particle budget showing, 480 shot/body pairs a trigger pass. On this machine (default job): 0.63 ms and 0 B a frame.
/// <see cref="Volley"/> is the crowd at the wall, striking it, about sixty enemies stacked on each of the five lines:
/// the shots fly the short way from the wall, about 110 strike a frame (6,700 a second), and a shot reaching the stack
/// overlaps some 200 bodies at once, 24,000 pairs a pass. On this machine (default job): 0.92 ms and 0 B a frame, most
/// of it the broad phase pairing the stacks. It was 2.0 ms and a few hundred bytes a second before damage numbers and
/// particles had their limits and the music stopped restarting each second where no sound output can time a track;
/// spinning shots used to start a new tween each flight, 7 KB a frame. <see cref="HeavyVolley"/>: 5.1 ms, 0 B.
/// </summary>
[MemoryDiagnoser]
public class CrowdTickBench
{
    private const int enemies = 300;
    private int shots = 1000;
    // enemies march between these two lines
    private const float nearX = 0f;
    private const float farX = BattleField.SpawnX;

    private HeadlessBattle battle = null!;

    /// <summary>The game the crowd runs in, for benchmarks that measure what is done with its frame.</summary>
    internal Stonewatch.Platform.Runtime Runtime => battle.Runtime;
    private List<PlayerCharacter> heroes = null!;
    private List<PlayerCharacter> targets = null!;
    private int next;

    [GlobalSetup(Target = nameof(ShotsInFlight))]
    public void SetupMarch()
    {
        Setup();
        for (int i = 0; i < targets.Count; i++)
        {
            var at = targets[i].transform.position;
            targets[i].transform.position = new Vector3(nearX + (farX - nearX) * i / targets.Count, at.Y, at.Z);
        }
        WarmUp(ShotsInFlight);
    }

    [GlobalSetup(Target = nameof(Volley))]
    public void SetupVolley()
    {
        Setup();
        WarmUp(Volley);
    }

    [GlobalSetup(Target = nameof(HeavyVolley))]
    public void SetupHeavyVolley()
    {
        shots = 3000;
        Setup();
        WarmUp(HeavyVolley);
    }

    [Benchmark]
    public void ShotsInFlight()
    {
        battle.Tick();
        foreach (var enemy in targets)
        {
            var at = enemy.transform.position;
            if (at.X < nearX)
            {
                enemy.transform.position = at + new Vector3(farX - nearX, 0f, 0f);
            }
        }
        TopUpShots();
    }

    [Benchmark]
    public void Volley()
    {
        battle.Tick();
        TopUpShots();
    }

    /// <summary>The same crowd under three times the shots: hundreds aimed at each enemy, so a shot leaving its target must not cost more with each one still flying.</summary>
    [Benchmark]
    public void HeavyVolley() => Volley();

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();

    private void Setup()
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
    }

    // the shots' and effects' pools grow to what the load needs, and a volley's enemies reach their lines
    private static void WarmUp(Action frame)
    {
        for (int i = 0; i < 600; i++)
        {
            frame();
        }
    }

    private void TopUpShots()
    {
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
}
