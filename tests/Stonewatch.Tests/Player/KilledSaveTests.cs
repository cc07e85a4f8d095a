using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
using Stonewatch.Player.Json;
using Xunit.Abstractions;

namespace Stonewatch.Tests.Player;

/// <summary>
/// A real game process saving in a tight loop, killed without warning again and again on one data folder, the way a
/// player's machine loses power or a task manager ends the game. Every kill must leave a save the next start can load.
/// </summary>
public sealed class KilledSaveTests(ITestOutputHelper output) : IDisposable
{
    private const int kills = 32;
    private const long run_stride = 1_000_000;
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    [Fact]
    public void A_game_killed_while_saving_loads_its_last_confirmed_save_or_the_next_one()
    {
        using var runtime = new Runtime(seed: 1) { StrictErrors = true };
        runtime.UseDataFolder(temp.Path);
        var random = new System.Random(20261223);
        long? loaded = null;
        int killedInsideWrite = 0;

        for (int kill = 0; kill < kills; kill++)
        {
            // each run counts from its own base, so a save left by an earlier run is told apart from this run's
            long first = (kill + 1) * run_stride;
            long? confirmed;
            using (var probe = SaveProbe.Start(temp.Path, first))
            {
                probe.WaitForSaves(random.Next(0, 6));
                Spin(TimeSpan.FromMicroseconds(random.Next(0, 1500)));
                confirmed = probe.Kill();
            }
            if (File.Exists(PathOf(DataManager.PlayerFile + ".tmp")))
            {
                killedInsideWrite++;
            }

            long[] expected = confirmed is { } last ? [last, last + 1] : loaded is { } earlier ? [earlier, first] : [first];
            string moment = $"kill {kill + 1}: last confirmed {confirmed?.ToString(CultureInfo.InvariantCulture) ?? "none"}";
            AssertWholeIfPresent(DataManager.PlayerFile + ".bak", moment);
            if (expected.Length == 1 && !File.Exists(PathOf(DataManager.PlayerFile)))
            {
                // killed inside the very first save: nothing was confirmed, so nothing is owed
                Assert.Equal(ReadStatus.Missing, DataManager.Load().Status);
                continue;
            }
            long onDisk = AssertWholeIfPresent(DataManager.PlayerFile, moment)
                ?? throw new Xunit.Sdk.XunitException($"{moment}: the save is gone.");

            // the rename puts a whole new file under the name or leaves the old one, so a kill never calls for the
            // previous copy: loading it here would mean a confirmed save was lost
            var load = DataManager.Load();
            Assert.True(load.Status == ReadStatus.Loaded, $"{moment}: the save loaded as {load.Status}.");
            Assert.True(expected.Contains(onDisk), $"{moment}: the save holds {onDisk}, expected one of {string.Join(", ", expected)}.");
            Assert.Equal(onDisk, DataManager.playerData.goods.Money);
            loaded = onDisk;
        }

        output.WriteLine($"{killedInsideWrite} of {kills} kills left a temporary file, so they landed inside a write.");
        Assert.True(killedInsideWrite > 0, "No kill landed inside a write, so the test proved nothing about them.");
        Assert.DoesNotContain(temp.Files(), name => name.Contains(".unreadable-", StringComparison.Ordinal));
    }

    // a file under a name the game reads is never half-written: it parses whole, or the test fails naming it
    private long? AssertWholeIfPresent(string name, string moment)
    {
        if (!File.Exists(PathOf(name)))
        {
            return null;
        }
        string text = File.ReadAllText(PathOf(name));
        try
        {
            return SaveJson.Read(PlayerDataJson.Contract, text).goods.Money;
        }
        catch (SaveFormatException fault)
        {
            throw new Xunit.Sdk.XunitException($"{moment}: \"{name}\" was left half-written ({text.Length} characters): {fault.Message}");
        }
    }

    private static void Spin(TimeSpan span)
    {
        long until = Stopwatch.GetTimestamp() + (long)(span.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(20);
        }
    }

    /// <summary>The probe program as a child process, with the saves it has confirmed on its output.</summary>
    private sealed class SaveProbe : IDisposable
    {
        // the probe's first line, once its game is set up
        private const string ready_line = "ready";

        private readonly Process process;
        private readonly object gate = new();
        private readonly List<string> errors = [];
        private bool ready;
        private int saves;
        private long? lastConfirmed;

        private SaveProbe(Process process) => this.process = process;

        private static string ProgramPath =>
            typeof(SaveProbe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(attribute => attribute.Key == "SaveProbe").Value
            ?? throw new InvalidOperationException("The test build did not record where the save probe was built.");

        public static SaveProbe Start(string folder, long first)
        {
            // the host that runs these tests, so the probe runs on the same runtime even when dotnet is not on the path
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string argument in new[] { ProgramPath, folder, first.ToString(CultureInfo.InvariantCulture) })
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
        public void WaitForSaves(int count)
        {
            lock (gate)
            {
                while (!ready || saves < count)
                {
                    if (process.HasExited || !Monitor.Wait(gate, patience))
                    {
                        throw new Xunit.Sdk.XunitException(
                            $"The save probe stopped before {count} saves ({saves} confirmed): {string.Join(" | ", errors)}");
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

        private void Confirm(string? line)
        {
            lock (gate)
            {
                if (line == ready_line)
                {
                    ready = true;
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
}
