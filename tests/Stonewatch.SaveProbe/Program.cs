using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.SaveProbe;

/// <summary>
/// Saves a game over and over until it is killed, in one of two modes. <c>dotnet Stonewatch.SaveProbe.dll FOLDER
/// FIRST</c> saves a full game, putting each iteration's number, counted up from FIRST, in the gold.
/// <c>dotnet Stonewatch.SaveProbe.dll FOLDER JEM summon</c> continues the folder's game, or starts a new one with JEM
/// Jem, and summons ten heroes before each save, as the shop does, for ten batches a run. "ready" is printed once the game is set up and the
/// number after each save that returned, so whoever kills it knows which saves were confirmed.
/// </summary>
public static class Program
{
    private const string ready_line = "ready";
    private const string summon_mode = "summon";

    // the shop's ten-hero button
    private const int batch_size = 10;

    // a run does no more batches than this and then waits to be killed: a parent slow to kill (a busy machine) would
    // otherwise let it run on until every hero is complete and the summon is refused
    private const int max_batches_per_run = 10;

    public static int Main(string[] args)
    {
        bool summoning = args.Length == 3 && args[2] == summon_mode;
        if (!(args.Length == 2 || summoning) || !long.TryParse(args[1], CultureInfo.InvariantCulture, out long number))
        {
            Console.Error.WriteLine($"usage: Stonewatch.SaveProbe FOLDER FIRST | Stonewatch.SaveProbe FOLDER JEM {summon_mode}");
            return 2;
        }
        using var runtime = new Runtime(seed: 1);
        runtime.UseDataFolder(args[0]);
        runtime.Log.Sink = entry =>
        {
            if (entry.Level != LogLevel.Info)
            {
                Console.Error.WriteLine($"{entry.Level}: {entry.Text}");
            }
        };
        return summoning ? SummonUntilKilled(number) : SaveUntilKilled(number);
    }

    private static int SaveUntilKilled(long money)
    {
        DataManager.SetNewGame();
        FillInventory(DataManager.playerData);
        Console.WriteLine(ready_line);
        for (; ; money++)
        {
            DataManager.playerData.goods.Money = money;
            if (!DataManager.Save())
            {
                return 1;
            }
            Console.WriteLine(money.ToString(CultureInfo.InvariantCulture));
        }
    }

    // "summoning N" goes out before batch N starts, so a kill after it and before "N" landed inside that batch
    private static int SummonUntilKilled(long jem)
    {
        DataManager.ContinueOrNewGame(out bool isNewGame);
        if (isNewGame)
        {
            DataManager.playerData.goods.Jem = jem;
            if (!DataManager.Save())
            {
                return 1;
            }
        }
        Console.WriteLine(ready_line);
        for (int batch = 1; batch <= max_batches_per_run; batch++)
        {
            Console.WriteLine($"summoning {batch.ToString(CultureInfo.InvariantCulture)}");
            var (result, _) = Summon.Run(DataManager.playerData, batch_size, Runtime.Current.Random);
            if (!result.Done)
            {
                Console.Error.WriteLine($"the summon was refused with message {result.Refusal}");
                return 1;
            }
            if (!DataManager.Save())
            {
                return 1;
            }
            Console.WriteLine(batch.ToString(CultureInfo.InvariantCulture));
        }
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    // a long game's file is the largest the game writes, so a kill is most likely to land inside a write
    private static void FillInventory(PlayerData data)
    {
        foreach (var row in DataManager.instance.CharacterData_Manager.characterDataList)
        {
            data.AddCharacter(row.index);
        }
        for (int slot = 0; slot < PlayerData.ItemSlotCount; slot++)
        {
            data.AddItem(itemIndex: slot % 30, grade: slot % 5, level: slot % 10);
        }
    }
}
