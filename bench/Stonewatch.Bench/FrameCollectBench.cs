using BenchmarkDotNet.Attributes;
using Stonewatch.Platform.Render;

namespace Stonewatch.Bench;

/// <summary>
/// Collecting one crowded frame's drawing (the volley of <see cref="CrowdTickBench"/>: 300 enemies at the wall, 1000
/// shots, their effects and numbers, the HUD): walking the world and the canvas into a draw list, and putting the
/// world's commands in drawing order, as the window does before it draws. On this machine (default job): 6.1 ms
/// (median 5.4 ms) and 0 B for 16,190 live objects, 8,926 of them drawing, and 17,500 commands. Most of it is the walk
/// itself, reading objects scattered through memory, then the sort and the renderers' placements.
/// </summary>
[MemoryDiagnoser]
public class FrameCollectBench
{
    private readonly CrowdTickBench crowd = new();
    private FrameCollector collector = null!;

    [GlobalSetup]
    public void Setup()
    {
        crowd.SetupVolley();
        collector = new FrameCollector(crowd.Runtime);
    }

    [Benchmark]
    public int Collect()
    {
        var list = collector.Collect();
        return list.WorldOrder().Length;
    }

    [GlobalCleanup]
    public void Cleanup() => crowd.Cleanup();
}
