using Stonewatch.Desktop.Drive;
using Stonewatch.Platform;

namespace Stonewatch.Desktop;

/// <summary>Starts the game in its window. Exit codes: 0 done, 1 a drive step failed or a driven game logged an error, 2 a bad command line or script.</summary>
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
        ScriptDriver? driver = null;
        if (options.DriveFile is { } file)
        {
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

        var runtime = new Runtime(options.Seed ?? Random.Shared.Next());
        int errorsLogged = 0;
        runtime.Log.Sink = entry =>
        {
            Console.Error.WriteLine($"[{entry.Level}] {entry.Text}");
            errorsLogged += entry.Level == LogLevel.Error ? 1 : 0;
        };
        if (options.Language is { } language)
        {
            runtime.Device.SystemLanguage = language;
        }
        if (options.DataDir is { } dataDir)
        {
            runtime.UseDataFolder(dataDir);
        }
        HostScreens.RegisterAll(runtime);
        string? screen = options.Screen ?? (runtime.Screens.IsRegistered(HostScreens.StartScreen) ? HostScreens.StartScreen : null);
        if (screen is not null && !runtime.Screens.IsRegistered(screen))
        {
            Console.Error.WriteLine($"stonewatch: no screen is named \"{screen}\"; registered screens: {string.Join(", ", runtime.Screens.RegisteredNames)}");
            runtime.Dispose();
            return exit_usage;
        }

        GameWindow window;
        try
        {
            window = new GameWindow(runtime, realTime: driver is null);
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"stonewatch: {failure.Message}");
            runtime.Dispose();
            return exit_failed;
        }
        try
        {
            if (screen is not null)
            {
                runtime.Screens.Load(screen);
            }
            window.Run(driver);
            // a driven run checks the game: an exception the game only logged still fails it
            if (driver is not null && errorsLogged > 0)
            {
                Console.Error.WriteLine($"stonewatch: the game logged {errorsLogged} error(s) during the drive script {options.DriveFile}");
                return exit_failed;
            }
            return exit_ok;
        }
        catch (DriveStepException failure)
        {
            Console.Error.WriteLine($"stonewatch: the drive script {options.DriveFile} failed at {failure.Message}");
            return exit_failed;
        }
        finally
        {
            runtime.Dispose();
            window.Dispose();
        }
    }
}
