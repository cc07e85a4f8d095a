using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;
using Stonewatch.Battle.Sim;

namespace Stonewatch.Bench;

/// <summary>
/// A whole three-wave battle of stage 1001 as the simulator fights it: a headless game booted, two seconds in the lobby,
/// then about 60 simulated seconds of battle to the win. The goal is 2000 simulated seconds per real second (the
/// battle's <see cref="SimulationResult.Seconds"/> over the mean); <see cref="FightAlone"/> leaves out the boot and the
/// lobby. Built on demand, the character models no longer make the boot build all ninety figures: the whole battle
/// allocates 1.59 MB (2.2 MB before). The time is mostly compilation: a short job (three warm-ups of one battle each)
/// measures 140 ms on this machine (15 cores), while a process that has fought thirty battles first fights one in
/// about 21.6 ms, about 2770 simulated seconds per real second, above the goal; of that the boot and lobby are about
/// 4.5 ms and the fight 16.5 ms.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]   // each fight needs a fresh game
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
