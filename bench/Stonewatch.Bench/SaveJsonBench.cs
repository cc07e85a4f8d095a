using BenchmarkDotNet.Attributes;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Bench;

/// <summary>
/// The player file as a long game leaves it (every hero owned, every item slot full), turned into text and back.
/// The game saves after each currency change, so writing is the figure to watch: a save should stay well under a
/// millisecond (about 0.1 ms and 150 KB here).
/// </summary>
[MemoryDiagnoser]
public class SaveJsonBench
{
    private Runtime runtime = null!;
    private PlayerData full = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        // a fresh player reads the clock and the tables of a running game
        runtime = new Runtime(seed: 1);
        full = new PlayerData();
        full.Init();
        for (int key = 0; key < 60; key++)
        {
            full.AddCharacter(key);
        }
        for (int slot = 0; slot < PlayerData.ItemSlotCount; slot++)
        {
            full.AddItem(itemIndex: slot % 30, grade: slot % 5, level: slot % 10);
        }
        text = SaveJson.Write(PlayerDataJson.Contract, full);
    }

    [Benchmark]
    public string WriteFullPlayer() => SaveJson.Write(PlayerDataJson.Contract, full);

    [Benchmark]
    public PlayerData ReadFullPlayer() => SaveJson.Read(PlayerDataJson.Contract, text);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
