using System.Diagnostics;

namespace Stonewatch.Desktop.Tests;

/// <summary>Runs the built game as a child process, the way a player or CI starts it.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game with <paramref name="args"/> in <paramref name="workFolder"/>; a null display hides any X server.</summary>
    public static Result Run(string workFolder, string? display, params string[] args) => Run(workFolder, display, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string, string?, string[])"/>, with <paramref name="environment"/> set for the game.</summary>
    public static Result Run(string workFolder, string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Stonewatch.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = workFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(dll);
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
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {limit.TotalSeconds} s. Errors so far: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
