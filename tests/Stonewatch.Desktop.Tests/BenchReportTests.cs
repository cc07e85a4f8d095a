/*
 * Checks the benchmark's summary text and its percentile against hand-made frame times whose
 * totals can be worked out on paper.
 */
using Stonewatch.Desktop.Rendering;

namespace Stonewatch.Desktop.Tests;

public sealed class BenchReportTests
{
    // sorted values, share -> nearest-rank value
    [Theory]
    [InlineData(0.5, 5.0)]
    [InlineData(0.99, 10.0)]
    [InlineData(0.0, 1.0)]
    public void Percentile_takes_the_nearest_rank(double share, double expected)
    {
        double[] sorted = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

        Assert.Equal(expected, BenchReport.Percentile(sorted, share));
    }

    [Fact]
    public void Summary_gives_the_rate_the_slow_frames_and_where_the_time_went()
    {
        // Ninety-nine frames of 10 ms and one of 100 ms make 1.09 s, and 100 / 1.09 gives the 91.7
        // frames per second.
        var frames = Enumerable.Range(0, 99).Select(i => new FrameSplit(0.001, 0.001, 0.004, 0.004, 500, i == 0 ? BackdropUse.Redrawn : BackdropUse.Kept))
            .Append(new FrameSplit(0.001, 0.001, 0.004, 0.094, 500)).ToList();

        string report = BenchReport.Summarise("crowd", 1280, 720, frames);

        Assert.Contains("100 frames in 1.09 s", report);
        Assert.Contains("frames per second 91.7", report);
        // The slow frame ranks 100th of 100, so the 99th rank is still a 10 ms frame.
        Assert.Contains("median 10.00 ms, 99th percentile 10.00 ms", report);
        // Present is a mean: (99 × 4 + 94) / 100 = 4.90 ms.
        Assert.Contains("tick 1.00 ms, collect 1.00 ms, draw calls 4.00 ms, present 4.90 ms", report);
        Assert.Contains("500 commands", report);
        // The slow frame names no backdrop use and counts as neither, so 98 and 1 add up to 99.
        Assert.Contains("backdrop          kept as one picture in 98 of 100 frames, drawn again in 1", report);
    }

    [Fact]
    public void Summary_of_no_frames_says_so()
    {
        Assert.Contains("no frame was drawn", BenchReport.Summarise("calm", 1280, 720, []));
    }
}
