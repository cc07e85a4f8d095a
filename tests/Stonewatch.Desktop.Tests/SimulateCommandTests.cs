/*
 * Drives SimulateCommand.Run inside the test process, with string writers in place of stdout and
 * stderr, and judges it by exit code and text. Both helpers return the exit code with what reached
 * each writer; they differ only in whether a table folder from the variable is handed in. The
 * tests pin exit 0 for a finished run or help, 1 for refused tables and 2 for bad arguments. One
 * test starts the built program instead and compares its output with the in-process run.
 */
using System.Text.Json;

namespace Stonewatch.Desktop.Tests;

/// <summary>The simulate verb fights without a window: these run with no display at all.</summary>
public sealed class SimulateCommandTests
{
    private static (int Exit, string Output, string Errors) Simulate(params string[] args) => SimulateWith(null, args);

    /// <summary>
    /// The variable's folder comes in as an argument, so no test has to change the environment of
    /// the process it shares with others.
    /// </summary>
    private static (int Exit, string Output, string Errors) SimulateWith(string? variableTables, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = SimulateCommand.Run(args, variableTables, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>A copy of the shipped tables with one constant set to <paramref name="value"/>.</summary>
    private static void CopyTablesWith(string folder, string constant, string value)
    {
        foreach (var file in Directory.GetFiles(DataManager.ShippedFolder))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        string constants = Path.Combine(folder, "system_Const_CSV.csv");
        // The comma in the prefix keeps a constant from matching a longer name that begins the
        // same way. The line is replaced in place, so table errors keep the shipped file's line
        // numbers; a constant that is not found leaves the copy unchanged without an error.
        File.WriteAllLines(constants, File.ReadAllLines(constants).Select(line => line.StartsWith(constant + ",", StringComparison.Ordinal) ? $"{constant},{value}" : line));
    }

    [Fact]
    public void A_changed_copy_of_the_tables_is_fought_on_and_the_option_wins_over_the_variable()
    {
        using var changed = new TempFolder();
        using var broken = new TempFolder();
        CopyTablesWith(changed.Path, "DefaultWallHP", "7777");
        CopyTablesWith(broken.Path, "DefaultWallHP", "0");
        string[] battle = ["--stage", "1001", "--waves", "1", "--seed", "3"];

        // The variable points at tables that are refused, so exit 0 here needs the option to win;
        // the second run shows that the variable is read when the option is absent.
        var fought = SimulateWith(broken.Path, [.. battle, "--tables", changed.Path]);
        var refused = SimulateWith(broken.Path, battle);

        Assert.Equal(0, fought.Exit);
        Assert.Contains("\"wallHP\":7777", fought.Output);
        Assert.Equal(1, refused.Exit);
        Assert.Equal("", refused.Output);
        Assert.Contains("Table \"system_Const\" line 22, column \"Value\", cell \"0\": \"DefaultWallHP\" must be at least 1", refused.Errors);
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
        // The second run fights with the given seed plus one: 5 + 1 = 6.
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
        // Runs count from 0 and the seed rises with them: 2 + 0, then 2 + 1. The newline in the
        // match rules out a longer seed such as 20.
        Assert.Contains("run 0 seed 2\n", text);
        Assert.Contains("run 1 seed 3\n", text);
        Assert.Contains(" spawn ", text);
        Assert.Contains(" wall ", text);
        // A named stage is written as a JSON string, while stage 1001 is read as a number in the
        // test above.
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
    [InlineData("--stage", "1001", "--waves", "1", "--seed", "1", "--tables", "/nonexistent/tables")]  // a table folder that is not there
    public void A_bad_option_or_stage_is_an_error_on_stderr_with_nothing_on_stdout(params string[] args)
    {
        var run = Simulate(args);

        // A table folder that is missing exits 2 like a bad option, unlike a folder with a bad
        // cell, which exits 1.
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
        // Equal text ties the program's own entry point to the command the other tests call
        // directly.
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
