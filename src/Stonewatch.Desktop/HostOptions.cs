/*
 * Turns the command line into one immutable HostOptions record. Parse first looks for the two
 * subcommands, which count only as the first argument, then walks the options from left to right,
 * replacing the record with a changed copy for each. Rules about which options go together are
 * checked after the walk. The first problem ends parsing with a record from Refuse that holds only
 * Error, so a caller has to look at Error before it reads anything else.
 */
using System.Globalization;

namespace Stonewatch.Desktop;

/// <summary>The window's command line, parsed; <see cref="Error"/> is set instead when it makes no sense.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// Written by hand beside Parse: a new option or a changed value form has to be entered in
    /// both.
    /// </summary>
    public const string Usage = """
        usage: Stonewatch.Desktop [options]
               Stonewatch.Desktop validate-tables [DIR]
               Stonewatch.Desktop simulate --stage KEY|bossrush --waves N --seed S [options]
          --data-dir DIR     keep saves in DIR instead of the per-user data folder
          --lang ko|en       text language (default: the system's)
          --seed N           seed of the game's randomness (default: from the clock)
          --screen NAME      open one registered screen directly, on the saved game (or a new one, unsaved)
          --drive FILE       run a script of steps in the window at a fixed 60 frames a second, then quit
          --tables DIR       play the tables of DIR instead of the shipped ones, checked first (default: $STONEWATCH_TABLES)
          --bench-render S   draw a fixed scene for S seconds without vsync or frame cap, then print the frame times
          --scene crowd|calm the scene --bench-render draws: a crowded battle (default) or the lobby
          --bench-shot FILE  save the last frame --bench-render drew as a PNG picture in FILE
          --help             show this text
          validate-tables    check the tables of DIR (default: the shipped Datas folder) without opening a window
          simulate           fight battles headless and print one JSON line per run (simulate --help lists its options)
        """;

    public string? DataDir { get; init; }
    public string? Language { get; init; }
    /// <summary>
    /// Null means no seed was given, which keeps 0 usable as a seed.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Kept as typed; Parse does not check that such a screen exists.
    /// </summary>
    public string? Screen { get; init; }
    public string? DriveFile { get; init; }
    public bool Help { get; init; }

    /// <summary>Seconds to draw the benchmark scene for instead of playing; null to play.</summary>
    public float? BenchSeconds { get; init; }

    /// <summary>The scene <see cref="BenchSeconds"/> draws; null for the default, or when no benchmark was asked for.</summary>
    public string? BenchScene { get; init; }

    /// <summary>Where the benchmark saves a picture of its last frame; null for none.</summary>
    public string? BenchShot { get; init; }

    /// <summary>Check a folder of tables instead of playing.</summary>
    public bool ValidateTables { get; init; }

    /// <summary>The folder <see cref="ValidateTables"/> checks, or the one <c>--tables</c> plays; null for the shipped tables (a game then asks <see cref="TablesVariable"/>).</summary>
    public string? TablesDir { get; init; }

    /// <summary>The arguments after <c>simulate</c>: fight battles headless instead of playing.</summary>
    public IReadOnlyList<string>? SimulateArgs { get; init; }

    /// <summary>Why the command line was refused, or null.</summary>
    public string? Error { get; init; }

    /// <summary>The environment variable naming a folder of tables to play when <c>--tables</c> does not.</summary>
    public const string TablesVariable = "STONEWATCH_TABLES";

    /// <summary>
    /// An option given twice keeps its last value: "--seed 1 --seed 2" gives 2.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == "validate-tables")
        {
            // The count includes the subcommand itself, so 1 means no folder and 2 means one.
            // "validate-tables --help" has two but is refused for its leading dashes.
            return args.Count switch
            {
                1 => new HostOptions { ValidateTables = true },
                2 when !args[1].StartsWith("--", StringComparison.Ordinal) => new HostOptions { ValidateTables = true, TablesDir = args[1] },
                _ => Refuse("validate-tables takes one folder and no options"),
            };
        }
        if (args.Count > 0 && args[0] == "simulate")
        {
            // The rest is passed on unread, so "simulate --help" leaves Help false and the
            // argument in SimulateArgs.
            return new HostOptions { SimulateArgs = args.Skip(1).ToArray() };
        }
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (option is "--help" or "-h")
            {
                // Parsing goes on after this, so a later mistake still wins: "--help --nonsense"
                // returns an Error with Help false.
                options = options with { Help = true };
                continue;
            }
            // This list must match the switch below. A name missing here is refused before the
            // switch sees it, and a name added only here falls to the default case and is stored
            // as the drive file.
            if (option is not ("--data-dir" or "--lang" or "--seed" or "--screen" or "--drive" or "--tables" or "--bench-render" or "--scene" or "--bench-shot"))
            {
                return Refuse($"unknown option \"{option}\"");
            }
            // A value starting with two dashes is taken for the next option, so "--drive --seed 5"
            // says that --drive needs a value. A single dash passes, which lets "--seed -5" work.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return Refuse($"{option} needs a value");
            }
            // Steps i onto the value, so that the loop's own i++ lands on the next option.
            string value = args[++i];
            switch (option)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                // The guarded case takes good values, and anything else drops to the plain case of
                // the same name, which refuses it. The other checked options follow the same
                // pattern.
                case "--lang" when value is "ko" or "en":
                    options = options with { Language = value };
                    break;
                case "--lang":
                    return Refuse($"--lang takes ko or en, not \"{value}\"");
                // A sign is allowed but blanks and separators are not. A number outside the int
                // range, such as 2147483648, also fails to parse and is refused.
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--seed":
                    return Refuse($"--seed takes a whole number, not \"{value}\"");
                case "--screen":
                    options = options with { Screen = value };
                    break;
                case "--tables":
                    options = options with { TablesDir = value };
                    break;
                // NaN fails the comparison with 0 and infinity fails the finite check.
                // GameWindow.Bench computes its end time from this number, so it has to be a real
                // length.
                case "--bench-render" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0f && float.IsFinite(seconds):
                    options = options with { BenchSeconds = seconds };
                    break;
                case "--bench-render":
                    return Refuse($"--bench-render takes a number of seconds above 0, not \"{value}\"");
                case "--scene" when value is "crowd" or "calm":
                    options = options with { BenchScene = value };
                    break;
                case "--scene":
                    return Refuse($"--scene takes crowd or calm, not \"{value}\"");
                case "--bench-shot":
                    options = options with { BenchShot = value };
                    break;
                // Only --drive is left by now, as the list above has turned away unknown names.
                default:
                    options = options with { DriveFile = value };
                    break;
            }
        }
        // Checked after the loop so that order does not matter: "--scene calm --bench-render 5" is
        // accepted.
        if (options.BenchScene is not null && options.BenchSeconds is null)
        {
            return Refuse("--scene chooses what --bench-render draws and needs it");
        }
        if (options.BenchShot is not null && options.BenchSeconds is null)
        {
            return Refuse("--bench-shot saves what --bench-render drew and needs it");
        }
        // The ?? gives null only when both options are absent, so either one is enough to refuse.
        if (options.BenchSeconds is not null && (options.DriveFile ?? options.Screen) is not null)
        {
            return Refuse("--bench-render draws its own scene and takes neither --drive nor --screen");
        }
        return options;
    }

    /// <summary>
    /// Starts from a fresh record, so options read before the mistake are dropped.
    /// </summary>
    private static HostOptions Refuse(string error) => new() { Error = error };
}
