using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;
using Stonewatch.Battle.Sim;

namespace Stonewatch.Bench;

/// <summary>
/// A whole three-wave battle of stage 1001 as the simulator fights it: a headless game booted, two seconds in the lobby,
/// then about 60 simulated seconds of battle to the win. The goal is 2000 simulated seconds per real second (the
/// battle's <see cref="SimulationResult.Seconds"/> over the mean); <see cref="FightAlone"/> leaves out the boot and the
/// lobby. On this machine (15 cores, short job) the whole battle takes about 81 ms and 2.2 MB, about 740 simulated
/// seconds per real second, short of the goal; the fight alone measured 108 ms with a fresh game each time, so the cold
/// start of each new game, not the fight's frames, is what a later change should look at.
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
