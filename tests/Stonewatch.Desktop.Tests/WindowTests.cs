/*
 * Starts the desktop program on the test display with a drive script written to a temporary
 * folder, waits for it to end, then judges the exit code, the error text and the screenshots it
 * left. The scripts pass through the same steps a user would: waiting, clicking and quitting. One
 * test covers a good run, one a step that fails, and one the choice between table folders.
 */
namespace Stonewatch.Desktop.Tests;

/// <summary>The real window under an X server, driven by scripts.</summary>
public sealed class WindowTests
{
    [DisplayFact]
    public void Scripted_run_saves_a_drawn_screenshot_of_the_window_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        // Nothing here creates the two inner folders, so the run has to make them before it can
        // save the picture.
        string shot = Path.Combine(folder.Path, "shots", "nested", "boot.png");
        string script = folder.Write("boot.drive", $"""
            # let the first screen (the sandbox) settle, then keep a picture of it
            wait 0.5
            screenshot "{shot}"
            quit
            """);

        var run = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display, "--drive", script, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}: {run.Errors}");
        var image = ScreenshotImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // a blank window is one colour; sprites, figures and smoothed text bring hundreds
        Assert.True(image.DistinctColors >= 64, $"the screenshot has only {image.DistinctColors} colours");
        // Many colours could come from one small sprite on an empty window; the share of the
        // commonest colour catches that.
        Assert.True(image.CommonestShare < 0.9f, $"one colour covers {image.CommonestShare:P0} of the screenshot: little was drawn");
    }

    [DisplayFact]
    public void Step_whose_target_matches_nothing_fails_the_run_naming_line_and_step()
    {
        using var folder = new TempFolder();
        string script = folder.Write("missing.drive", """
            wait 0.1
            click Nowhere/Btn_Missing
            screenshot never.png
            """);

        var run = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display, "--drive", script);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("line 2", run.Errors);
        Assert.Contains("click Nowhere/Btn_Missing", run.Errors);
        Assert.False(File.Exists(Path.Combine(folder.Path, "never.png")), "steps after the failing one still ran");
    }

    [DisplayFact]
    public void Broken_tables_named_by_the_variable_show_the_error_screen_and_the_option_wins_over_the_variable()
    {
        using var folder = new TempFolder();
        string broken = Path.Combine(folder.Path, "broken");
        Directory.CreateDirectory(broken);
        foreach (var file in Directory.GetFiles(DataManager.ShippedFolder))
        {
            File.Copy(file, Path.Combine(broken, Path.GetFileName(file)));
        }
        string stages = Path.Combine(broken, "Stage_CSV.csv");
        // The swap depends on the shipped text of stage 1001; if that text changes, nothing is
        // replaced, the tables stay valid and the assertions on the refused run fail.
        File.WriteAllText(stages, File.ReadAllText(stages).Replace("1001,Normal,", "1001,Insane,", StringComparison.Ordinal));
        string shot = Path.Combine(folder.Path, "error.png");
        string script = folder.Write("error.drive", $"""
            wait 0.5
            screenshot "{shot}"
            click "Quit"
            """);
        var variable = new Dictionary<string, string> { ["STONEWATCH_TABLES"] = broken };

        var refused = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display, variable, "--drive", script, "--data-dir", Path.Combine(folder.Path, "saves"));
        // The variable still names the broken tables, so this run can exit 0 only if the option is
        // preferred.
        var played = DesktopProcess.Run(folder.Path, DisplayFactAttribute.Display, variable, "--drive", folder.Write("title.drive", "wait 0.5"),
            "--tables", DataManager.ShippedFolder, "--data-dir", Path.Combine(folder.Path, "saves"));

        // the failure is an error the drive counts, said once with the place of the bad cell
        Assert.Equal(1, refused.ExitCode);
        // Splitting on a phrase gives one piece more than its occurrences, so skipping the first
        // leaves one piece for each. Said once gives 2 - 1 = 1, which passes; said twice leaves 2
        // and fails.
        Assert.Single(refused.Errors.Split("cannot be played").Skip(1));
        Assert.Contains("Table \"Stage\" line 2, column \"DIFFICULTY\", cell \"Insane\"", refused.Errors);
        Assert.True(ScreenshotImage.Read(shot).DistinctColors >= 64, "the error screen was not drawn");
        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Errors}");
    }
}
