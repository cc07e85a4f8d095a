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

    [DisplayFact]
    public void The_kept_backdrop_is_put_on_the_window_the_right_way_up_at_each_shape()
    {
        using var folder = new TempFolder();
        (int Width, int Height)[] shapes = [(1280, 720), (1024, 768)];
        var steps = new List<string>
        {
            "wait 1",
            "click Common/NameWindow/Spr_Window/Btn_NotNow",
            "click Lobby/Ui/Menu/Btn_Battle",
            "wait 1",
            "click StageManager/Spr_Window/Btn_Start",
            "wait 3",
        };
        foreach (var (width, height) in shapes)
        {
            steps.AddRange([$"window {width} {height}", "wait 0.5", $"screenshot \"{Path.Combine(folder.Path, $"{width}.png")}\""]);
        }
        string script = folder.Write("field.drive", string.Join('\n', steps));

        var run = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display,
            "--screen", Battle_UI.BattleScreen.Name, "--drive", script, "--seed", "5", "--lang", "en", "--data-dir", Path.Combine(folder.Path, "saves"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        foreach (var (width, _) in shapes)
        {
            // the sky fills the top of the field and the grass its foot: a picture copied upside down or not at all swaps or loses them
            string shot = Path.Combine(folder.Path, $"{width}.png");
            var sky = ScreenshotImage.BandColor(shot, 0f, 0.1f);
            var foot = ScreenshotImage.BandColor(shot, 0.9f, 1f);
            Assert.True(sky.B > sky.R + 40 && sky.B > sky.G, $"at {width} the top is not sky: {sky}");
            Assert.True(foot.G > foot.B + 20, $"at {width} the foot is not grass: {foot}");
        }
    }
}
