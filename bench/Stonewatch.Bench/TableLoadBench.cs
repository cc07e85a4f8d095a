using BenchmarkDotNet.Attributes;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Bench;

/// <summary>
/// A full table registry read from the shipped Datas/ folder, as the title screen's start-up does: file reads,
/// parsing and every manager's rows. The goal is under 30 ms warm.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBench
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        // the loaders log each table they finish
        runtime = new Runtime(seed: 1);
    }

    [Benchmark]
    public GameTables LoadShippedTables() => DataManager.LoadFrom(DataManager.ShippedFolder);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
