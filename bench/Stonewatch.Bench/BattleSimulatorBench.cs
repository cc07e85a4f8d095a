using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;
using Stonewatch.Battle.Sim;

namespace Stonewatch.Bench;

/// <summary>
/// A whole three-wave battle of stage 1001 as the simulator fights it: a headless game booted, two seconds in the lobby,
/// then about 60 simulated seconds of battle to the win. The goal is 2000 simulated seconds per real second (the
/// battle's <see cref="SimulationResult.Seconds"/> over the mean); <see cref="FightAlone"/> leaves out the boot and the
/// lobby. Each round is one fresh battle, so the warm-up runs forty of them before measuring: the first few dozen
/// battles of a process run code the JIT is still optimising (a first battle takes about 100 ms). On this machine
/// (15 cores): 22 to 25 ms and 1.5 MB a battle, 2400 to 2700 simulated seconds per real second; the fight alone 12 to
/// 17 ms, 3400 to 4900 (the higher times with other work on the machine).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]   // each fight needs a fresh game
[WarmupCount(40)]      // a battle a round: the first few dozen run code the JIT has not finished optimising
[IterationCount(20)]
public class BattleSimulatorBench
{
    private static readonly SimulationSetup setup = new() { Stage = "1001", Waves = 3, Seed = 1 };

    private HeadlessBattle? battle;

    [GlobalSetup]
    public void Report()
    {
        var result = BattleSimulator.Run(setup);
        Console.WriteLine($"// the battle lasts {result.Seconds:F2} simulated seconds, events {result.Events}");
    }

    [Benchmark]
    public SimulationResult WholeBattle() => BattleSimulator.Run(setup);

    [IterationSetup(Target = nameof(FightAlone))]
    public void Boot() => battle = HeadlessBattle.Start(stage: 1001, waves: 3, seed: 1);

    [Benchmark]
    public int FightAlone()
    {
        var fight = battle!;
        int frames = 0;
        while (fight.Battle.battleState == BattleState.Battle)
        {
            fight.Tick();
            frames++;
        }
        return frames;
    }

    [IterationCleanup(Target = nameof(FightAlone))]
    public void Close() => battle?.Dispose();
}
