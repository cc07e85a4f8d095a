namespace Stonewatch.Desktop.Tests;

/// <summary>The render benchmark in the real window: it draws its scene, reports the frames and can keep a picture of the last.</summary>
public sealed class RenderBenchTests
{
    [DisplayTheory]
    [InlineData("crowd")]
    [InlineData("calm")]
    public void A_short_benchmark_reports_its_frames_saves_its_last_one_and_logs_no_trouble(string scene)
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, scene + ".png");

        var run = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display, "--bench-render", "0.5", "--scene", scene, "--bench-shot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains($"render bench {scene} 1280x720", run.Output);
        Assert.Contains("frames per second", run.Output);
        // the field's backdrop is kept as one picture, drawn for the window before the measured frames and then left be
        var kept = System.Text.RegularExpressions.Regex.Match(run.Output, @"kept as one picture in (\d+) of (\d+) frames, drawn again in 0");
        Assert.True(kept.Success && kept.Groups[1].Value == kept.Groups[2].Value, run.Output);
        // a window asking for a name or telling of a new day would stand between the benchmark and its scene
        Assert.DoesNotContain("[Warning]", run.Errors);
        Assert.DoesNotContain("[Error]", run.Errors);
        var image = ScreenshotImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColors >= 64, $"the benchmark drew little: {image.DistinctColors} colours");
    }
}
