using System.Text.Json;

namespace Stonewatch.Desktop.Tests;

/// <summary>The simulate verb fights without a window: these run with no display at all.</summary>
public sealed class SimulateCommandTests
{
    private static (int Exit, string Output, string Errors) Simulate(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = SimulateCommand.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Each_run_prints_one_JSON_line_with_its_own_seed_and_the_same_arguments_print_the_same_lines()
    {
        var first = Simulate("--stage", "1001", "--waves", "1", "--seed", "5", "--runs", "2", "--no-heroes");
        var again = Simulate("--stage", "1001", "--waves", "1", "--seed", "5", "--runs", "2", "--no-heroes");

        Assert.Equal(0, first.Exit);
        Assert.Equal(first.Output, again.Output);
        var lines = first.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        using var run = JsonDocument.Parse(lines[1]);
        var root = run.RootElement;
        Assert.Equal(["stage", "seed", "won", "kills", "wallHP", "seconds", "money", "jem", "book", "hammer", "events", "timeout"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1001, root.GetProperty("stage").GetInt32());
        Assert.Equal(6, root.GetProperty("seed").GetInt32());
        Assert.False(root.GetProperty("won").GetBoolean());
        Assert.Equal(16, root.GetProperty("events").GetString()!.Length);
    }

    [Fact]
    public void The_log_option_writes_every_runs_events()
    {
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "events.txt");

        var run = Simulate("--stage", "bossrush", "--waves", "1", "--seed", "2", "--runs", "2", "--no-heroes", "--speed2", "--log", log);

        Assert.Equal(0, run.Exit);
        string text = File.ReadAllText(log);
        Assert.Contains("run 0 seed 2\n", text);
        Assert.Contains("run 1 seed 3\n", text);
        Assert.Contains(" spawn ", text);
        Assert.Contains(" wall ", text);
        Assert.StartsWith("{\"stage\":\"bossrush\",", run.Output);
    }

    [Theory]
    [InlineData("--stage", "1001", "--waves", "1")]                                  // no seed
    [InlineData("--stage", "1001", "--waves", "0", "--seed", "1")]                   // no waves to fight
    [InlineData("--stage", "1001", "--waves", "1", "--seed", "one")]                 // a seed that is no number
    [InlineData("--stage", "1001", "--waves", "1", "--seed", "1", "--runs", "-2")]   // a negative count of runs
    [InlineData("--stage", "--waves", "1", "--seed", "1")]                          // an option missing its value
    [InlineData("--stage", "1001", "--waves", "1", "--seed", "1", "--fast")]         // an option nobody knows
    [InlineData("--stage", "99", "--waves", "1", "--seed", "1")]                     // a stage the table lacks
    [InlineData("--stage", "1001", "--waves", "1", "--seed", "1", "--save", "/nonexistent/save")]  // a save that is not there
    public void A_bad_option_or_stage_is_an_error_on_stderr_with_nothing_on_stdout(params string[] args)
    {
        var run = Simulate(args);

        Assert.Equal(2, run.Exit);
        Assert.Equal("", run.Output);
        Assert.StartsWith("stonewatch simulate: ", run.Errors);
    }

    [Fact]
    public void The_built_program_simulates_without_a_display()
    {
        using var folder = new TempFolder();

        var run = DesktopProcess.Run(folder.Path, display: null, "simulate", "--stage", "1001", "--waves", "1", "--seed", "9", "--no-heroes");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        Assert.Equal(Simulate("--stage", "1001", "--waves", "1", "--seed", "9", "--no-heroes").Output, run.Output);
    }

    [Fact]
    public void Help_lists_the_options_on_stdout()
    {
        var run = Simulate("--help");

        Assert.Equal(0, run.Exit);
        Assert.Contains("--no-heroes", run.Output);
    }
}
