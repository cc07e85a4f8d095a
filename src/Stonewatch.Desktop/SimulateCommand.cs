/*
 * Runs a batch of battles without a window and reports through the two writers and an exit code.
 * Run handles help, parses the arguments, opens the tables and checks the stage and save file,
 * then hands over to Fight, which plays the runs one after another. The order matters: the stage
 * check and the battles both happen while the opened tables are in use. Results go to the output
 * writer and problems to the error writer, so the JSON lines stay free of messages, though asking
 * for help prints the usage text on the output.
 */
using System.Globalization;
using Stonewatch.Battle.Sim;
using Stonewatch.Data;

namespace Stonewatch.Desktop;

/// <summary>
/// <c>simulate --stage KEY --waves N --seed S [--runs R] [--save FILE] [--no-heroes] [--speed2] [--log FILE] [--tables DIR]</c>:
/// headless battles, one JSON line per run on stdout (run r fights with seed S + r). Exit 0 when every run was
/// decided, 1 when one timed out, the game failed or the tables fail their check, 2 for a bad command line.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>
    /// The option names here are repeated by hand in the switches of Parse, so a new option has to
    /// be added in both.
    /// </summary>
    public const string Usage = """
        usage: Stonewatch.Desktop simulate --stage KEY|bossrush --waves N --seed S [--runs R] [--save FILE] [--no-heroes] [--speed2] [--log FILE] [--tables DIR]
          --stage KEY    a stage key of the stage table (boss stages fight one wave, dungeons their own), or bossrush
          --waves N      waves of an ordinary stage (1 or more)
          --seed S       seed of the first run; run r uses S + r
          --runs R       battles to fight (default 1)
          --save FILE    fight with the heroes of this player file (only read) instead of a new game's
          --no-heroes    leave the wall empty
          --speed2       turn the speed-up on
          --log FILE     write every run's event log to FILE
          --tables DIR   fight on the tables of DIR, checked first (default: $STONEWATCH_TABLES, else the shipped ones)
        """;

    private const int exit_ok = 0;
    /// <summary>
    /// Also returned when the log file cannot be written, even if every battle was decided.
    /// </summary>
    private const int exit_failed = 1;
    private const int exit_usage = 2;

    /// <param name="variableTables">The folder the environment names, used when the command line names none.</param>
    public static int Run(IReadOnlyList<string> args, string? variableTables, TextWriter output, TextWriter errors)
    {
        // Looked for anywhere in the arguments and before parsing, so help wins even beside an
        // unknown option or a missing value.
        if (args.Contains("--help"))
        {
            output.WriteLine(Usage);
            return exit_ok;
        }
        var (options, problem) = Parse(args);
        // Parse fills exactly one half of the pair; testing options as well lets the compiler
        // treat it as non-null below.
        if (problem is not null || options is null)
        {
            errors.WriteLine($"stonewatch simulate: {problem}");
            errors.WriteLine(Usage);
            return exit_usage;
        }
        // The command line wins over the environment. When both are null the existence check is
        // skipped and null goes on to GameTables.Open.
        string? folder = options.TablesDir ?? variableTables;
        if (folder is not null && !Directory.Exists(folder))
        {
            errors.WriteLine($"stonewatch simulate: no table folder at {folder}");
            return exit_usage;
        }
        var tables = GameTables.Open(folder);
        if (tables.Tables is not { } registry)
        {
            // The exception is built only for its message and is not thrown; the failure leaves as
            // an exit code.
            errors.WriteLine($"stonewatch simulate: {new TableCheckException(tables).Message}");
            return exit_failed;
        }
        // The registry stays in use until this block ends, so Fight has to be called inside it.
        using (GameTables.Use(registry))
        {
            if (BattleSimulator.CheckStage(options.Setup.Stage) is { } badStage)
            {
                errors.WriteLine($"stonewatch simulate: {badStage}");
                return exit_usage;
            }
            // Checked once before any battle, so a mistyped path yields no partial output. Without
            // --save the pattern does not match and the check is passed over.
            if (options.Setup.SaveFile is { } save && !File.Exists(save))
            {
                errors.WriteLine($"stonewatch simulate: no save file at {save}");
                return exit_usage;
            }
            return Fight(options, output, errors);
        }
    }

    /// <summary>
    /// Plays every run with the same setup apart from the seed. A timed-out run is noted in the
    /// exit code and the batch goes on, whereas invalid data ends it at once.
    /// </summary>
    private static int Fight(SimulateOptions options, TextWriter output, TextWriter errors)
    {
        var log = new System.Text.StringBuilder();
        int exit = exit_ok;
        for (int run = 0; run < options.Runs; run++)
        {
            // Wraps instead of throwing near the top of the range: seed 2147483647 gives run 1 the
            // seed -2147483648.
            int seed = unchecked(options.Setup.Seed + run);
            SimulationResult result;
            try
            {
                result = BattleSimulator.Run(options.Setup with { Seed = seed });
            }
            catch (InvalidDataException failure)
            {
                errors.WriteLine($"stonewatch simulate: {failure.Message}");
                // Leaves before the log is written, so the logs of earlier runs are dropped, while
                // their JSON lines are already out.
                return exit_usage;
            }
            output.WriteLine(result.ToJson());
            if (result.TimedOut)
            {
                errors.WriteLine($"stonewatch simulate: run {run} (seed {seed}) was still undecided after {options.Setup.MaxSeconds:0} simulated seconds");
                // Later successful runs do not set this back, so one timeout decides the exit code
                // of the batch.
                exit = exit_failed;
            }
            // Heads each run's events with a line such as "run 2 seed 44" for a first seed of 42.
            // Invariant formatting and a plain newline keep that line the same on every machine.
            log.Append("run ").Append(run.ToString(CultureInfo.InvariantCulture)).Append(" seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
            log.Append(result.LogText);
        }
        // Written once after the last run, replacing any file already at that path.
        if (options.LogFile is { } file)
        {
            try
            {
                File.WriteAllText(file, log.ToString());
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"stonewatch simulate: the log {file} cannot be written: {failure.Message}");
                // Takes the place of the code gathered from the runs.
                return exit_failed;
            }
        }
        return exit;
    }

    /// <summary>The options of a simulate command line, or why they make no sense.</summary>
    internal static (SimulateOptions? Options, string? Problem) Parse(IReadOnlyList<string> args)
    {
        // Null means the option was not given, which the check after the loop relies on. An option
        // given twice keeps its last value.
        string? stage = null, save = null, logFile = null, tables = null;
        int? waves = null, seed = null;
        int runs = 1;
        bool noHeroes = false, speed2 = false;
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            switch (option)
            {
                case "--no-heroes":
                    // The continue goes straight to the next argument, since a flag has no value;
                    // the options that take one break out of the switch to the code below it.
                    noHeroes = true;
                    continue;
                case "--speed2":
                    speed2 = true;
                    continue;
                case "--stage" or "--waves" or "--seed" or "--runs" or "--save" or "--log" or "--tables":
                    break;
                default:
                    return (null, $"unknown option \"{option}\"");
            }
            // Only a double dash marks the next argument as another option, so "--seed -5" is read
            // as a negative seed, but "--save --speed2" reports a missing value.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return (null, $"{option} needs a value");
            }
            // Steps over the value too, so the loop does not take it for an option.
            string value = args[++i];
            switch (option)
            {
                case "--stage":
                    stage = value;
                    break;
                case "--save":
                    save = value;
                    break;
                case "--log":
                    logFile = value;
                    break;
                case "--tables":
                    tables = value;
                    break;
                default:
                    // Accepts digits with an optional leading sign. Spaces, separators and numbers
                    // beyond the int range, such as 3000000000, get the same message.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                    {
                        return (null, $"{option} takes a whole number, not \"{value}\"");
                    }
                    // Any int will do as a seed, zero and negatives included, so it is taken
                    // before the minimum of 1 is applied to the other numbers.
                    if (option == "--seed")
                    {
                        seed = number;
                    }
                    else if (number < 1)
                    {
                        return (null, $"{option} takes 1 or more, not {number}");
                    }
                    else if (option == "--waves")
                    {
                        waves = number;
                    }
                    else
                    {
                        // Only --runs can get here, because the first switch has turned away
                        // unknown names. Another numeric option would need its own branch, or it
                        // would overwrite the run count.
                        runs = number;
                    }
                    break;
            }
        }
        // The run count is not tested because it starts at 1.
        if (stage is null || waves is null || seed is null)
        {
            return (null, "--stage, --waves and --seed are required");
        }
        // KeepLog follows --log, so a log is asked of the battle only when there is a file to put
        // it in.
        var setup = new SimulationSetup
        {
            Stage = stage,
            Waves = waves.Value,
            Seed = seed.Value,
            SaveFile = save,
            NoHeroes = noHeroes,
            Speed2 = speed2,
            KeepLog = logFile is not null,
        };
        return (new SimulateOptions(setup, runs, logFile, tables), null);
    }
}
