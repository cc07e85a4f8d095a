/*
 * Builds the benchmark's text report from a list of per-frame timings. Summarise sorts the frame
 * totals once and takes the overall time and both percentiles from that array, while the split and
 * backdrop lines go back to the frames. Numbers use the invariant culture, so the decimal point is
 * the same on each machine.
 */
using System.Globalization;
using System.Text;

namespace Stonewatch.Desktop.Rendering;

/// <summary>What the render benchmark prints: the rate, the median and 99th-percentile frame, and where the time went.</summary>
internal static class BenchReport
{
    public static string Summarise(string scene, int width, int height, IReadOnlyList<FrameSplit> frames)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        // Average throws on an empty list and Percentile would have nothing to index, so this case
        // leaves early.
        if (frames.Count == 0)
        {
            return $"render bench {scene} {width}x{height}: no frame was drawn";
        }
        var totals = frames.Select(frame => frame.Total).Order().ToArray();
        // The sum of the measured parts, not wall-clock time; the frame rate below divides by it.
        double seconds = totals.Sum();
        text.AppendLine(culture, $"render bench {scene} {width}x{height}: {frames.Count} frames in {seconds:0.00} s");
        text.AppendLine(culture, $"  frames per second {frames.Count / seconds:0.0}");
        text.AppendLine(culture, $"  frame time        median {Milliseconds(Percentile(totals, 0.5))}, 99th percentile {Milliseconds(Percentile(totals, 0.99))}");
        text.AppendLine(culture, $"  mean split        tick {Milliseconds(frames.Average(f => f.Tick))}, collect {Milliseconds(frames.Average(f => f.Collect))}, "
            + $"draw calls {Milliseconds(frames.Average(f => f.Draw))}, present {Milliseconds(frames.Average(f => f.Present))}");
        text.AppendLine(culture, $"  draw list         {frames.Average(f => f.Commands):0} commands a frame");
        // Frames that used no backdrop appear in neither count, so the two need not add up to the
        // total.
        text.Append(culture, $"  backdrop          kept as one picture in {frames.Count(f => f.Backdrop == BackdropUse.Kept)} of {frames.Count} frames, "
            + $"drawn again in {frames.Count(f => f.Backdrop == BackdropUse.Redrawn)}");
        return text.ToString();
    }

    /// <summary>The value below which <paramref name="share"/> of the sorted values fall (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share)
    {
        // With 150 values, a share of 0.99 gives 148.5, rounded up to 149, so index 148; the clamp
        // turns the -1 of a zero share into 0.
        int rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    private static string Milliseconds(double seconds) => (seconds * 1000.0).ToString("0.00 'ms'", CultureInfo.InvariantCulture);
}
