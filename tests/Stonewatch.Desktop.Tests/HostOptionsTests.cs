namespace Stonewatch.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = HostOptions.Parse(["--data-dir", "/tmp/saves", "--lang", "ko", "--seed", "-12", "--screen", "Sandbox", "--drive", "a.drive"]);

        Assert.Null(options.Error);
        Assert.Equal(("/tmp/saves", "ko", -12, "Sandbox", "a.drive"), (options.DataDir, options.Language, options.Seed, options.Screen, options.DriveFile));
    }

    [Theory]
    [InlineData("unknown option", "--fullscreen")]        // an option nobody knows
    [InlineData("unknown option", "Sandbox")]             // a bare word is not a screen name
    [InlineData("needs a value", "--drive")]              // a value missing at the end
    [InlineData("needs a value", "--screen", "--seed", "3")] // the next option taken for a value
    [InlineData("ko or en", "--lang", "de")]              // a language without texts
    [InlineData("whole number", "--seed", "1.5")]         // a seed that is not an integer
    public void Bad_command_line_is_refused_saying_why(string reason, params string[] args)
    {
        var options = HostOptions.Parse(args);

        Assert.NotNull(options.Error);
        Assert.Contains(reason, options.Error);
    }
}
