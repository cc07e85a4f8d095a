using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.SaveProbe;

/// <summary>
/// Saves a full game over and over until it is killed: <c>dotnet Stonewatch.SaveProbe.dll FOLDER FIRST</c>.
/// Each save puts the iteration's number, counted up from FIRST, in the gold; "ready" is printed once the game is set
/// up and the number after each save that returned, so whoever kills it knows which saves were confirmed.
/// </summary>
public static class Program
{
    private const string ready_line = "ready";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !long.TryParse(args[1], CultureInfo.InvariantCulture, out long money))
        {
            Console.Error.WriteLine("usage: Stonewatch.SaveProbe FOLDER FIRST");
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
