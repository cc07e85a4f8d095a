using BenchmarkDotNet.Attributes;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.Bench;

/// <summary>
/// One whole save as the game makes it after every currency change: a long game's player (every hero, all 200 item
/// slots full) turned into text and written atomically (temporary file flushed to disk, previous copy kept, rename)
/// into a data folder of its own. The goal is under 1 ms. Measured here (15 cores, a virtual disk): 0.77 to 0.95 ms
/// and 197 KB a save, of which the text is about 0.1 ms (<see cref="SaveJsonBench"/>); the rest is the flush to disk,
/// so a slower disk, not the writer, is what would miss the goal.
/// </summary>
[MemoryDiagnoser]
public class DataManagerSaveBench
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stonewatch-bench-" + Guid.NewGuid().ToString("N"));
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 1);
        runtime.UseDataFolder(folder);
        DataManager.SetNewGame();
        var player = DataManager.playerData;
        foreach (var row in DataManager.instance.CharacterData_Manager.characterDataList)
        {
            player.AddCharacter(row.index);
        }
        for (int slot = 0; slot < PlayerData.ItemSlotCount; slot++)
        {
            player.AddItem(itemIndex: slot % 30, grade: slot % 5, level: slot % 10);
        }
        // the first save creates the folder and the second the previous copy, so every measured save replaces both
        DataManager.Save();
        DataManager.Save();
    }

    [Benchmark]
    public bool SaveFullPlayer() => DataManager.Save();

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
