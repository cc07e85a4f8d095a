using Stonewatch.Tests;

namespace Stonewatch.Desktop.Tests;

/// <summary>The desktop program published as a player gets it, once for the tests that share it: one native executable.</summary>
public sealed class PublishedProgram : IDisposable
{
    // a machine that has never published pulls the native compiler first
    private static readonly TimeSpan publish_time = TimeSpan.FromMinutes(15);

    private readonly TempFolder folder = new();

    public PublishedProgram()
    {
        var publish = DesktopProcess.RunDotnet(Repository.Root, publish_time,
            "publish", Path.Combine("src", "Stonewatch.Desktop"), "-c", "Release", "-o", folder.Path, "-nologo");
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"Publishing failed with exit {publish.ExitCode}:\n{publish.Output}\n{publish.Errors}");
        }
        Executable = Path.Combine(folder.Path, "Stonewatch.Desktop");
    }

    public string Executable { get; }

    public void Dispose() => folder.Dispose();
}
