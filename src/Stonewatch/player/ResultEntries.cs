using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>The daily entries of the limited battles: using one after a win, and what is left of them.</summary>
public static class ResultEntries
{
    /// <summary>Uses one entry of <paramref name="type"/>: a dungeon's free entries go before those bought with gems; none goes below 0.</summary>
    public static void Use(PlayerData player, StageData.StageType type)
    {
        switch (type)
        {
            case StageData.StageType.Boss:
                player.BossCount = Math.Max(0, player.BossCount - 1);
                break;
            case StageData.StageType.BossRush:
                player.BossRushCount = Math.Max(0, player.BossRushCount - 1);
                break;
            case var dungeon when StageData.IsDungeon(dungeon):
                UseDungeon(ref DungeonEntries.Free(player, dungeon), ref DungeonEntries.Bought(player, dungeon));
                break;
        }
    }

    /// <summary>Entries of <paramref name="type"/> left today, free and bought together.</summary>
    public static int Remaining(PlayerData player, StageData.StageType type) => type switch
    {
        StageData.StageType.Boss => player.BossCount,
        StageData.StageType.BossRush => player.BossRushCount,
        _ when StageData.IsDungeon(type) => DungeonEntries.Left(player, type),
        _ => 0,
    };

    /// <summary>The daily number of entries of <paramref name="type"/>, the counter's denominator.</summary>
    public static int Daily(StageData.StageType type) => DataManager.instance.systemConst.GetConst(type switch
    {
        StageData.StageType.Boss => "BossCount",
        StageData.StageType.BossRush => "BossRushCount",
        _ => "DungeonCount",
    });

    private static void UseDungeon(ref int free, ref int bought)
    {
        if (free >= 1)
        {
            free--;
        }
        else if (bought >= 1)
        {
            bought--;
        }
    }
}
