/*
 * Turns the command line into one run: usage text, a table check, a simulation, a render benchmark
 * or play in a window. Main finishes the modes that need no window first, then checks the table
 * folder, the drive script and the screen name, so a bad argument is reported before a window
 * opens. The window it then creates goes to BenchRender or Play, and each boots its own runtime on
 * that window's text metrics and audio.
 */
using Stonewatch.Desktop.Drive;
using Stonewatch.Desktop.Rendering;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Desktop;

/// <summary>Starts the game in its window. Exit codes: 0 done, 1 a drive step failed, a driven game logged an error or the checked tables have problems, 2 a bad command line or script.</summary>
internal static class Program
{
    private const int exit_ok = 0;
    private const int exit_failed = 1;
    private const int exit_usage = 2;

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        if (options.Error is { } error)
        {
            Console.Error.WriteLine($"stonewatch: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return exit_usage;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return exit_ok;
        }
        // The check runs before the environment variable is read, so without a folder on the
        // command line it looks at the shipped tables, whatever the variable names.
        if (options.ValidateTables)
        {
            return ValidateTablesCommand.Run(options.TablesDir ?? DataManager.ShippedFolder, Console.Out, Console.Error);
        }
        // A variable set to an empty string counts as unset; otherwise it would reach the folder
        // check below as a path and end the run.
        string? variableTables = Environment.GetEnvironmentVariable(HostOptions.TablesVariable) is { Length: > 0 } named ? named : null;
        if (options.SimulateArgs is { } simulate)
        {
            return SimulateCommand.Run(simulate, variableTables, Console.Out, Console.Error);
        }
        // The command line wins over the variable. When both are absent the value stays null,
        // which skips the existence check and is passed on to the boot as it is.
        options = options with { TablesDir = options.TablesDir ?? variableTables };
        if (options.TablesDir is { } tables && !Directory.Exists(tables))
        {
            Console.Error.WriteLine($"stonewatch: no table folder at {tables}");
            return exit_usage;
        }
        ScriptDriver? driver = null;
        if (options.DriveFile is { } file)
        {
            // Only a script that cannot be read or parsed becomes a usage error; other exceptions
            // pass through.
            try
            {
                driver = new ScriptDriver(DriveScript.Load(file));
            }
            catch (Exception failure) when (failure is DriveSyntaxException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"stonewatch: the drive script cannot run:{Environment.NewLine}{failure.Message}");
                return exit_usage;
            }
        }
        // The "is var" pattern matches whatever it gets: it only names the list, which is fetched
        // when a screen was asked for and reused in the message.
        if (options.Screen is { } screen && ScreenNames.Registered() is var names && !names.Contains(screen))
        {
            Console.Error.WriteLine($"stonewatch: no screen is named \"{screen}\"; registered screens: {string.Join(", ", names)}");
            return exit_usage;
        }

        GameWindow window;
        try
        {
            // Real time is asked for only in ordinary play; a drive script or a bench length turns
            // it off.
            window = new GameWindow(realTime: driver is null && options.BenchSeconds is null);
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"stonewatch: {failure.Message}");
            return exit_failed;
        }
        // The runtime is disposed inside the called method, so the window whose metrics and audio
        // it was given outlives it.
        using (window)
        {
            // A bench length takes precedence: the driver goes only to Play.
            return options.BenchSeconds is { } seconds ? BenchRender(window, options, seconds) : Play(window, options, driver);
        }
    }

    // a fresh game in a folder of its own at a fixed seed and date, so every run draws the same scene
    private static int BenchRender(GameWindow window, HostOptions options, float seconds)
    {
        var scene = BenchScene.Named(options.BenchScene);
        var folder = Directory.CreateTempSubdirectory("stonewatch-bench-render-");
        try
        {
            // Declared inside the try, the runtime is disposed before the finally block deletes
            // its data folder.
            using var runtime = GameBoot.Start(new GameOptions
            {
                Seed = options.Seed ?? 5,
                DataDir = folder.FullName,
                Language = options.Language ?? "en",
                Clock = new FixedClock(new DateTime(2026, 1, 5, 9, 0, 0)),
                StartScreen = scene.StartScreen,
                TablesDir = options.TablesDir,
                TextMetrics = window.TextMetrics,
                Audio = window.Audio,
                SignInAtStart = false,
            });
            runtime.Log.Sink = entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Text}");
            var frames = window.Bench(runtime, scene, seconds, options.BenchShot);
            // The name comes from the scene, not the option, so a run without a scene name is
            // reported as crowd.
            Console.WriteLine(BenchReport.Summarise(scene.Name, runtime.Viewport.Width, runtime.Viewport.Height, frames));
            return exit_ok;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Play(GameWindow window, HostOptions options, ScriptDriver? driver)
    {
        // The print closure captures this local, so errors replayed from the boot and those logged
        // later add to one total.
        int errorsLogged = 0;
        using var runtime = GameBoot.Start(new GameOptions
        {
            Seed = options.Seed ?? Random.Shared.Next(),
            DataDir = options.DataDir,
            Language = options.Language,
            StartScreen = options.Screen,
            TablesDir = options.TablesDir,
            TextMetrics = window.TextMetrics,
            Audio = window.Audio,
        });
        Action<LogEntry> print = entry =>
        {
            Console.Error.WriteLine($"[{entry.Level}] {entry.Text}");
            errorsLogged += entry.Level == LogLevel.Error ? 1 : 0;
        };
        // what the game said while it booted, before there was anyone to tell
        foreach (var entry in runtime.Log.Entries)
        {
            print(entry);
        }
        // Attached after the replay, so boot entries print ahead of those logged while the game
        // runs.
        runtime.Log.Sink = print;
        try
        {
            window.Run(runtime, driver);
        }
        catch (DriveStepException failure)
        {
            Console.Error.WriteLine($"stonewatch: the drive script {options.DriveFile} failed at {failure.Message}");
            return exit_failed;
        }
        // a driven run checks the game: an exception the game only logged still fails it
        if (driver is not null && errorsLogged > 0)
        {
            Console.Error.WriteLine($"stonewatch: the game logged {errorsLogged} error(s) during the drive script {options.DriveFile}");
            return exit_failed;
        }
        // Without a driver, logged errors were printed but do not change the exit code.
        return exit_ok;
    }
}
