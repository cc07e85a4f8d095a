using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Stonewatch.Platform.Files;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player;

/// <summary>
/// The save probe program as a child process, with the saves it has confirmed on its output, for tests that kill a
/// game without warning; and what those tests share to time a kill and read what it left.
/// </summary>
internal sealed class SaveProbe : IDisposable
{
    // the probe's first line, once its game is set up
    private const string ready_line = "ready";

    // the line the summon mode prints before a batch starts
    private const string batch_start = "summoning ";

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    private readonly Process process;
    private readonly object gate = new();
    private readonly List<string> errors = [];
    private bool ready;
    private int saves;
    private long? lastConfirmed;
    private long? lastBegun;

    private SaveProbe(Process process) => this.process = process;

    /// <summary>The batch the probe said it was starting last; null before the first or in the plain save mode.</summary>
    public long? LastBegun
    {
        get
        {
            lock (gate)
            {
                return lastBegun;
            }
        }
    }

    private static string ProgramPath =>
        typeof(SaveProbe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "SaveProbe").Value
        ?? throw new InvalidOperationException("The test build did not record where the save probe was built.");

    /// <summary>Starts the probe on <paramref name="folder"/> with the arguments of its mode.</summary>
    public static SaveProbe Start(string folder, params string[] arguments)
    {
        // the host that runs these tests, so the probe runs on the same runtime even when dotnet is not on the path
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { ProgramPath, folder }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }
        var probe = new SaveProbe(new Process { StartInfo = start });
        probe.process.OutputDataReceived += (_, line) => probe.Confirm(line.Data);
        probe.process.ErrorDataReceived += (_, line) => probe.Complain(line.Data);
        probe.process.Start();
        probe.process.BeginOutputReadLine();
        probe.process.BeginErrorReadLine();
        return probe;
    }

    /// <summary>Returns once the game is set up and has confirmed at least <paramref name="count"/> saves.</summary>
    public void WaitForSaves(int count) => WaitUntil(() => saves >= count, $"{count} saves");

    /// <summary>Returns once the summon mode has said it is starting batch <paramref name="batch"/> (or a later one).</summary>
    public void WaitForBatchStart(long batch) => WaitUntil(() => lastBegun >= batch, $"batch {batch} began");

    // checked under the gate, woken by every line the probe writes
    private void WaitUntil(Func<bool> reached, string what)
    {
        lock (gate)
        {
            while (!ready || !reached())
            {
                if (process.HasExited || !Monitor.Wait(gate, patience))
                {
                    // an exited probe's last words may still be on their way: let them in before telling what it said
                    Monitor.Exit(gate);
                    process.WaitForExit(patience);
                    Monitor.Enter(gate);
                    throw new Xunit.Sdk.XunitException(
                        $"The save probe stopped before {what} ({saves} saves confirmed{(process.HasExited ? $", exit code {process.ExitCode}" : "")}): {string.Join(" | ", errors)}");
                }
            }
        }
    }

    /// <summary>Kills at once, with no chance to finish a write, and gives the last save it confirmed.</summary>
    public long? Kill()
    {
        process.Kill();
        // waiting without a limit also drains the output the probe wrote before it died
        process.WaitForExit();
        lock (gate)
        {
            return lastConfirmed;
        }
    }

    public void Dispose() => process.Dispose();

    /// <summary>Busy-waits, since a sleep is far coarser than a save and would land every kill at the same point.</summary>
    public static void Spin(TimeSpan span)
    {
        long until = Stopwatch.GetTimestamp() + (long)(span.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(20);
        }
    }

    /// <summary>
    /// The player state in a file the game reads, or null when there is none. Such a file is never half-written: it
    /// parses whole, or the test fails naming it and <paramref name="moment"/>.
    /// </summary>
    public static PlayerData? ReadWholeIfPresent(string path, string moment)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        string text = File.ReadAllText(path);
        try
        {
            return SaveJson.Read(PlayerDataJson.Contract, text);
        }
        catch (SaveFormatException fault)
        {
            throw new Xunit.Sdk.XunitException(
                $"{moment}: \"{Path.GetFileName(path)}\" was left half-written ({text.Length} characters): {fault.Message}");
        }
    }

    private void Confirm(string? line)
    {
        lock (gate)
        {
            if (line == ready_line)
            {
                ready = true;
            }
            else if (line is not null && line.StartsWith(batch_start, StringComparison.Ordinal))
            {
                lastBegun = long.Parse(line.AsSpan(batch_start.Length), CultureInfo.InvariantCulture);
            }
            else if (line is not null)
            {
                lastConfirmed = long.Parse(line, CultureInfo.InvariantCulture);
                saves++;
            }
            // a null line is the output closing: a waiter wakes to see the probe has gone
            Monitor.PulseAll(gate);
        }
    }

    private void Complain(string? line)
    {
        lock (gate)
        {
            if (line is not null)
            {
                errors.Add(line);
            }
            Monitor.PulseAll(gate);
        }
    }
}
