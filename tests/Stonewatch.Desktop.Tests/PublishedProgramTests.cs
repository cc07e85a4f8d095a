namespace Stonewatch.Desktop.Tests;

/// <summary>
/// The published program is compiled to native code with everything it does not reach trimmed away: it must fight
/// exactly the battles the built one fights and play in the window without an error. Reflection the trimmer cannot
/// see shows up here as a different battle (a copied hero missing its skill list) or an error in the log.
/// </summary>
public sealed class PublishedProgramTests(PublishedProgram published) : IClassFixture<PublishedProgram>
{
    [Theory]
    [InlineData("--stage 1001 --waves 3 --seed 1 --runs 2")]
    [InlineData("--stage 6040 --waves 10 --seed 3 --runs 2")]
    [InlineData("--stage 1005 --waves 4 --seed 21 --runs 2 --speed2")]
    [InlineData("--stage bossrush --waves 1 --seed 1 --runs 2")]
    [InlineData("--stage 30010 --waves 1 --seed 6 --runs 2")]
    [InlineData("--stage 1003 --waves 2 --seed 5 --runs 1 --no-heroes")]
    public void Simulate_prints_the_lines_the_built_program_prints(string arguments)
    {
        string[] args = arguments.Split(' ');
        var built = new StringWriter();
        int builtExit = SimulateCommand.Run(args, null, built, new StringWriter());
        using var folder = new TempFolder();

        var run = DesktopProcess.RunProgram(published.Executable, folder.Path, null, ["simulate", .. args]);

        Assert.Equal(0, builtExit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(built.ToString().ReplaceLineEndings("\n"), run.Output.ReplaceLineEndings("\n"));
    }

    [DisplayTheory]
    [MemberData(nameof(DirectScreens.All), MemberType = typeof(DirectScreens))]
    public void Each_screen_opens_and_logs_no_error(string screen)
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "screen.png");
        string script = folder.Write("screen.drive", $"wait 1\nscreenshot {shot}\n");

        var run = DesktopProcess.RunProgram(published.Executable, folder.Path, DisplayFactAttribute.Display,
            "--screen", screen, "--drive", script, "--seed", "5", "--lang", "en", "--data-dir", Path.Combine(folder.Path, "data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.True(ScreenshotImage.Read(shot).DistinctColors >= 64, $"{screen} drew little");
    }

    [DisplayFact]
    public void The_window_plays_from_the_title_into_a_battle_and_logs_no_error()
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "battle.png");
        string script = folder.Write("play.drive", $"""
            wait 1
            click Common/NameWindow/Spr_Window/Btn_NotNow
            click Title/Ui/Menu/Btn_Start
            wait 8
            click Common/MessageWindow/Spr_Window/Btn_OK
            wait 1
            click Lobby/Ui/Menu/Btn_Battle
            wait 1
            click StageManager/Spr_Window/Btn_Start
            wait 6
            screenshot {shot}
            """);

        var run = DesktopProcess.RunProgram(published.Executable, folder.Path, DisplayFactAttribute.Display,
            "--data-dir", Path.Combine(folder.Path, "data"), "--lang", "en", "--seed", "3", "--drive", script);

        // a driven run exits 1 when the game logged an error, as a failed copy or callback does
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.Contains("Index:1001", run.Errors);
        Assert.True(ScreenshotImage.Read(shot).DistinctColors >= 64, "the battle drew little");
    }
}
