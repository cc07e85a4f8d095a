using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
using Stonewatch.Player;
using Xunit.Abstractions;

namespace Stonewatch.Tests.Player;

/// <summary>
/// A real game process summoning ten heroes and saving, as the shop does, killed without warning again and again on
/// one data folder and continued each time. Every kill must leave the Jem and the roster of the same moment: before a
/// batch was paid or after all ten of its heroes were given, never a batch paid for and partly given.
/// </summary>
public sealed class KilledSummonTests(ITestOutputHelper output) : IDisposable
{
    private const int kills = 24;
    private const int batch_size = 10;

    // far more than the kills can spend, so no batch is refused for Jem
    private const long start_jem = 270_000_000;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    [Fact]
    public void A_game_killed_while_summoning_keeps_the_Jem_and_heroes_of_whole_batches()
    {
        using var runtime = new Runtime(seed: 1) { StrictErrors = true };
        runtime.UseDataFolder(temp.Path);
        int startingHeroes = DataManager.instance.systemConst.GetConst("Start_Character_Count");
        long price = Summon.Price(batch_size);
        var random = new System.Random(20261226);
        long batchesOnDisk = 0;
        int killedInsideBatch = 0;
        int killedInsideWrite = 0;

        for (int kill = 0; kill < kills; kill++)
        {
            long? confirmed, begun;
            using (var probe = SaveProbe.Start(temp.Path, start_jem.ToString(CultureInfo.InvariantCulture), "summon"))
            {
                // timed from a batch's start rather than from its saves, so a machine that saves in a blink still gets
                // kills inside a batch; the probe does ten a run
                probe.WaitForBatchStart(random.Next(1, 9));
                SaveProbe.Spin(TimeSpan.FromMicroseconds(random.Next(0, 400)));
                confirmed = probe.Kill();
                begun = probe.LastBegun;
            }
            // the probe numbers each run's batches from 1 and announces a batch before it pays for it
            bool insideBatch = begun is { } started && started != confirmed;
            if (insideBatch)
            {
                killedInsideBatch++;
            }
            if (File.Exists(PathOf(DataManager.PlayerFile + ".tmp")))
            {
                killedInsideWrite++;
            }
            long last = batchesOnDisk + (confirmed ?? 0);
            long[] expected = insideBatch ? [last, last + 1] : [last];
            string moment = $"kill {kill + 1}: {last} batches confirmed, " + (insideBatch ? "killed inside the next" : "killed between batches");
            SaveProbe.ReadWholeIfPresent(PathOf(DataManager.PlayerFile + ".bak"), moment);
            _ = SaveProbe.ReadWholeIfPresent(PathOf(DataManager.PlayerFile), moment)
                ?? throw new Xunit.Sdk.XunitException($"{moment}: the save is gone.");

            var load = DataManager.Load();
            Assert.True(load.Status == ReadStatus.Loaded, $"{moment}: the save loaded as {load.Status}.");
            var player = DataManager.playerData;
            long jemSpent = start_jem - player.goods.Jem;
            long heroesGiven = player.haveCharacterList.Count - startingHeroes + player.haveCharacterList.Sum(hero => (long)hero.starCount);
            long batches = jemSpent / price;
            Assert.True(jemSpent == batches * price && heroesGiven == batches * batch_size && expected.Contains(batches),
                $"{moment}: the save spent {jemSpent} Jem and holds {heroesGiven} heroes and stars over the start, "
                + $"expected {price} Jem and {batch_size} for each of {string.Join(" or ", expected)} batches.");
            batchesOnDisk = batches;
        }

        output.WriteLine($"{killedInsideBatch} of {kills} kills landed inside a batch and {killedInsideWrite} left a temporary file, so inside its write; {batchesOnDisk} batches were kept.");
        Assert.True(killedInsideBatch > 0, "No kill landed between a batch's start and its save, so the test proved nothing about them.");
        Assert.DoesNotContain(temp.Files(), name => name.Contains(".unreadable-", StringComparison.Ordinal));
    }
}
