using BenchmarkDotNet.Attributes;

namespace Stonewatch.Bench;

/// <summary>
/// One frame (1/60 s) of a battle in full swing, the heroes of a new game against stage 1016: after 30 s of fighting the
/// waves stop coming and the enemies on the field can no longer fall, so every frame carries the same load: heroes
/// aiming, rolling skills and shooting, shots flying and striking, damage numbers rising, enemies striking the wall.
/// Allocated should read 0 B. On this machine: 12 to 14 µs and 0 B a frame (a process still warming up its JIT may
/// allocate a box or two a second until the clock and the frame readout run optimised code).
/// </summary>
[MemoryDiagnoser]
public class BattleTickBench
{
    private HeadlessBattle battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = HeadlessBattle.Start(stage: 1016, waves: 1000, seed: 3);
        battle.HoldTheWall();
        battle.Run(seconds: 30f);
        battle.Battle.StopAllCoroutines();
        battle.MakeEnemiesStand();
        if (battle.Enemies < 10)
        {
            throw new InvalidOperationException($"Only {battle.Enemies} enemies on the field: the battle measures too little.");
        }
        // long enough for every pool to reach the size this load needs
        battle.Run(seconds: 20f);
    }

    [Benchmark]
    public void OneFrame() => battle.Tick();

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();
}
