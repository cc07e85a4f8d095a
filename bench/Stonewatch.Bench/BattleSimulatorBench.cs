using BenchmarkDotNet.Attributes;
using Stonewatch.Battle;
using Stonewatch.Battle.Sim;

namespace Stonewatch.Bench;

/// <summary>
/// A whole three-wave battle of stage 1001 as the simulator fights it: the battle's objects alone in a runtime of
/// their own (no screen, HUD or canvas), two seconds for the heroes to take the wall, then about 60 simulated seconds
/// of battle to the win. The goal is 2000 simulated seconds per real second (the battle's
/// <see cref="SimulationResult.Seconds"/> over the mean); <see cref="FightAlone"/> leaves out the boot and boots the
/// battle screen with its HUD, as the player sees it. Each round is one fresh battle, so the warm-up runs 120 of them
/// before measuring: the first few dozen battles of a process run code the JIT is still optimising, and forty were not
/// enough for the figure to stop falling inside the measured rounds. On this machine
/// (15 cores, shared with other work, so figures wander by half): 14 to 21 ms and 0.82 MB a battle, 2900 to 4400
/// simulated seconds per real second; it was 28 to 33 ms and 1.56 MB while the simulator booted the battle screen.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]   // each fight needs a fresh game
[WarmupCount(120)]     // a battle a round: tiering goes on for the first few dozen, so the measured ones start well past it
[IterationCount(30)]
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
