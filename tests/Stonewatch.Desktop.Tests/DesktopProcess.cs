using System.Diagnostics;

namespace Stonewatch.Desktop.Tests;

/// <summary>Runs the built game, or a published one, as a child process, the way a player or CI starts it.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game with <paramref name="args"/> in <paramref name="workFolder"/>; a null display hides any X server.</summary>
    public static Result Run(string workFolder, string? display, params string[] args) => Run(workFolder, display, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string, string?, string[])"/>, with <paramref name="environment"/> set for the game.</summary>
    public static Result Run(string workFolder, string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(Dotnet, ["exec", Path.Combine(AppContext.BaseDirectory, "Stonewatch.Desktop.dll"), .. args], workFolder, display, environment, limit);

    /// <summary>Runs <paramref name="program"/>, a native executable, as <see cref="Run(string, string?, string[])"/> runs the built game.</summary>
    public static Result RunProgram(string program, string workFolder, string? display, params string[] args) =>
        Start(program, args, workFolder, display, new Dictionary<string, string>(), limit);

    /// <summary>Runs the .NET command line with <paramref name="args"/>, allowing it <paramref name="time"/>.</summary>
    public static Result RunDotnet(string workFolder, TimeSpan time, params string[] args) =>
        Start(Dotnet, args, workFolder, Environment.GetEnvironmentVariable("DISPLAY"), new Dictionary<string, string>(), time);

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static Result Start(string program, IEnumerable<string> args, string workFolder, string? display, IReadOnlyDictionary<string, string> environment, TimeSpan time)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(time))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} ran longer than {time.TotalSeconds} s. Errors so far: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
