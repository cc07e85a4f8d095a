namespace Stonewatch.Desktop.Tests;

/// <summary>Mistakes on the command line or in a script are refused before any window opens: these run with no display at all.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Script_with_syntax_errors_is_refused_before_a_window_opens_naming_each_line()
    {
        using var folder = new TempFolder();
        string script = folder.Write("typo.drive", """
            wait 1
            clik Lobby/Btn_Stage
            # a comment, then a blank line

            drag Lobby/Scroll_Stages 0
            screenshot out.png
            """);

        var run = DesktopProcess.Run(folder.Path, display: null, "--drive", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("typo.drive:2:", run.Errors);
        Assert.Contains("typo.drive:5:", run.Errors);
        Assert.False(File.Exists(Path.Combine(folder.Path, "out.png")));
    }

    [Theory]
    [InlineData("--fly")]                // an option nobody knows
    [InlineData("--lang", "fr")]         // a language the game has no texts for
    [InlineData("--seed")]               // an option missing its value
    public void Bad_command_line_prints_usage_and_exits_2(params string[] args)
    {
        using var folder = new TempFolder();

        var run = DesktopProcess.Run(folder.Path, display: null, args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }

    [Fact]
    public void Unknown_screen_is_refused_listing_the_registered_ones()
    {
        using var folder = new TempFolder();

        var run = DesktopProcess.Run(folder.Path, display: null, "--screen", "NoSuchScreen");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("NoSuchScreen", run.Errors);
        Assert.Contains("registered screens:", run.Errors);
        Assert.Contains("Sandbox", run.Errors);
    }
}
