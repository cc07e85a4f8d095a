using System.Numerics;
using Stonewatch.Desktop.Drive;

namespace Stonewatch.Desktop.Tests;

public sealed class DriveScriptTests
{
    [Fact]
    public void Steps_are_read_with_their_targets_frames_and_lines()
    {
        var script = DriveScript.Parse("""
            # start from the title
            wait 1.5
            click "Start Game"   # quoted text may hold blanks

            press Lobby/Btn_Stage
            release Lobby/Btn_Stage
            drag Lobby/Scroll_Stages 0 -240.5
            key Escape
            type "Mina 7"
            screenshot "shots/lobby one.png"
            window 1024 768
            check-layout
            quit
            """, "s.drive");

        var steps = script.Steps;
        Assert.Equal(
            [DriveAction.Wait, DriveAction.Click, DriveAction.Press, DriveAction.Release, DriveAction.Drag, DriveAction.Key, DriveAction.Type, DriveAction.Screenshot,
                DriveAction.Window, DriveAction.CheckLayout, DriveAction.Quit],
            steps.Select(s => s.Action));
        Assert.Equal(90, steps[0].Frames);
        Assert.Equal(new DriveTarget("Start Game", IsText: true), steps[1].Target);
        Assert.Equal(5, steps[2].Line);
        Assert.Equal(new DriveTarget("Lobby/Btn_Stage", IsText: false), steps[3].Target);
        Assert.Equal(new Vector2(0f, -240.5f), steps[4].Delta);
        Assert.Equal("Escape", steps[5].Argument);
        Assert.Equal("Mina 7", steps[6].Argument);
        Assert.Equal("shots/lobby one.png", steps[7].Argument);
        Assert.Equal((1024, 768), steps[8].Size);
    }

    [Theory]
    [InlineData("jump 3", "unknown step")]                      // a verb the driver does not have
    [InlineData("wait", "wait SECONDS")]                        // a wait without its length
    [InlineData("wait soon", "must be a number")]               // a length that is not a number
    [InlineData("wait -1", "zero or more")]                     // time cannot run backwards
    [InlineData("click", "click TARGET")]                       // nothing to click
    [InlineData("click \"Start", "quote is not closed")]        // a text target cut short
    [InlineData("drag Panel/Scroll 10", "drag TARGET DX DY")]   // a drag with one offset
    [InlineData("drag Panel/Scroll \"10\" 5", "must be a number")] // a quoted offset is text, not a number
    [InlineData("key Space", "unknown key")]                    // a key the game does not read
    [InlineData("quit now", "expected \"quit\"")]               // words after quit
    [InlineData("window 1024", "window WIDTH HEIGHT")]          // a size needs both sides
    [InlineData("window 320 200", "from 640")]                  // smaller than the window may be
    [InlineData("window 1024.5 768", "whole number")]           // pixels come whole
    [InlineData("check-layout now", "expected \"check-layout\"")] // the check takes nothing
    public void Syntax_error_names_file_line_and_problem(string line, string problem)
    {
        var error = Assert.Throws<DriveSyntaxException>(() => DriveScript.Parse($"wait 1\n{line}\nquit", "bad.drive"));

        string only = Assert.Single(error.Errors);
        Assert.StartsWith("bad.drive:2: ", only);
        Assert.Contains(problem, only);
    }

    [Fact]
    public void Every_bad_line_is_reported_at_once()
    {
        var error = Assert.Throws<DriveSyntaxException>(() => DriveScript.Parse("jump\r\nwait 1\r\nkey Tab\r\n", "two.drive"));

        Assert.Equal(["two.drive:1:", "two.drive:3:"], error.Errors.Select(e => e[..e.IndexOf(' ')]));
    }
}
