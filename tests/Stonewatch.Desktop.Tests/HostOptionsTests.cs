namespace Stonewatch.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = HostOptions.Parse(["--data-dir", "/tmp/saves", "--lang", "ko", "--seed", "-12", "--screen", "Sandbox", "--drive", "a.drive", "--tables", "/tmp/tables"]);

        Assert.Null(options.Error);
        Assert.Equal(("/tmp/saves", "ko", -12, "Sandbox", "a.drive", "/tmp/tables"), (options.DataDir, options.Language, options.Seed, options.Screen, options.DriveFile, options.TablesDir));
    }

    [Theory]
    [InlineData(null, null, "--bench-render", "2.5")]
    [InlineData("calm", null, "--scene", "calm", "--bench-render", "2.5")]
    [InlineData("crowd", "/tmp/crowd.png", "--bench-render", "2.5", "--scene", "crowd", "--bench-shot", "/tmp/crowd.png")]
    public void Render_benchmark_takes_seconds_a_scene_and_a_file_for_its_last_frame(string? scene, string? shot, params string[] args)
    {
        var options = HostOptions.Parse(args);

        Assert.Null(options.Error);
        Assert.Equal((2.5f, scene, shot), (options.BenchSeconds, options.BenchScene, options.BenchShot));
    }

    // command line -> folder checked (null: the shipped tables)
    [Theory]
    [InlineData(null, "validate-tables")]
    [InlineData("/tmp/tables", "validate-tables", "/tmp/tables")]
    public void Validate_tables_takes_an_optional_folder(string? folder, params string[] args)
    {
        var options = HostOptions.Parse(args);

        Assert.Null(options.Error);
        Assert.Equal((true, folder), (options.ValidateTables, options.TablesDir));
    }

    [Theory]
    [InlineData("unknown option", "--fullscreen")]        // an option nobody knows
    [InlineData("unknown option", "Sandbox")]             // a bare word is not a screen name
    [InlineData("needs a value", "--drive")]              // a value missing at the end
    [InlineData("needs a value", "--screen", "--seed", "3")] // the next option taken for a value
    [InlineData("ko or en", "--lang", "de")]              // a language without texts
    [InlineData("whole number", "--seed", "1.5")]         // a seed that is not an integer
    [InlineData("one folder", "validate-tables", "a", "b")]  // two folders to check
    [InlineData("one folder", "validate-tables", "--seed", "3")] // the check does not start a game
    [InlineData("above 0", "--bench-render", "0")]        // a benchmark that draws nothing
    [InlineData("above 0", "--bench-render", "ten")]      // seconds that are not a number
    [InlineData("crowd or calm", "--bench-render", "5", "--scene", "busy")] // a scene the benchmark does not have
    [InlineData("needs it", "--scene", "calm")]           // a scene with no benchmark to draw it
    [InlineData("needs it", "--bench-shot", "a.png")]     // a picture of a benchmark that does not run
    [InlineData("neither", "--bench-render", "5", "--drive", "a.drive")] // the benchmark's scene is its own
    public void Bad_command_line_is_refused_saying_why(string reason, params string[] args)
    {
        var options = HostOptions.Parse(args);

        Assert.NotNull(options.Error);
        Assert.Contains(reason, options.Error);
    }
}
