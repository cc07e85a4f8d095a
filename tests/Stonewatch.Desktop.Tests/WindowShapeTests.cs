namespace Stonewatch.Desktop.Tests;

/// <summary>
/// Each screen in the real window, resized from 4:3 to 21:9 while it is up: the window draws it at every shape, and the
/// canvas finds nothing past its edges and no buttons on top of each other.
/// </summary>
public sealed class WindowShapeTests
{
    private static readonly (int Width, int Height)[] shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    [DisplayTheory]
    [MemberData(nameof(DirectScreens.All), MemberType = typeof(DirectScreens))]
    public void The_screen_holds_at_every_shape(string screen)
    {
        using var folder = new TempFolder();
        var steps = new List<string> { "wait 1" };
        foreach (var (width, height) in shapes)
        {
            steps.Add($"window {width} {height}");
            steps.Add("wait 0.5");
            steps.Add($"screenshot \"{Shot(folder, width, height)}\"");
            steps.Add("check-layout");
        }
        string script = folder.Write("shapes.drive", string.Join('\n', steps));

        var run = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display,
            "--screen", screen, "--drive", script, "--seed", "5", "--lang", "en", "--data-dir", Path.Combine(folder.Path, "saves"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        foreach (var (width, height) in shapes)
        {
            var image = ScreenshotImage.Read(Shot(folder, width, height));
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.True(image.DistinctColors >= 64, $"at {width}x{height} the window drew little: {image.DistinctColors} colours");
        }
    }

    private static string Shot(TempFolder folder, int width, int height) => Path.Combine(folder.Path, $"{width}x{height}.png");
}
