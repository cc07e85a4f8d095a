using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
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
            using (var probe = SaveProbe.Start(temp.Path, first.ToString(CultureInfo.InvariantCulture)))
            {
                probe.WaitForSaves(random.Next(0, 6));
                SaveProbe.Spin(TimeSpan.FromMicroseconds(random.Next(0, 1500)));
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

    private long? AssertWholeIfPresent(string name, string moment) =>
        SaveProbe.ReadWholeIfPresent(PathOf(name), moment)?.goods.Money;
}
