using Stonewatch.Desktop.Drive;
using Stonewatch.Platform;

namespace Stonewatch.Desktop;

/// <summary>Starts the game in its window. Exit codes: 0 done, 1 a drive step failed, 2 a bad command line or script.</summary>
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
        runtime.Log.Sink = static entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Text}");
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
