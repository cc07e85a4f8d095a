using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>The once-a-day refill of boss and dungeon entries and shop offers.</summary>
public static class DailyReset
{
    /// <summary>
    /// True when <paramref name="today"/> is later than the stored date. The stored date is compared as three numbers,
    /// never built into a date (a hand-edited or year-back date may not exist), and a clock set back is no new day.
    /// </summary>
    public static bool IsNewDay(DateTime today, int year, int month, int day) =>
        (today.Year, today.Month, today.Day).CompareTo((year, month, day)) > 0;

    /// <summary>Boss entries, shop offers and the dungeon schedule of <paramref name="today"/>, and the date stored.</summary>
    public static void Apply(PlayerData player, DateTime today)
    {
        var constants = GameTables.instance.systemConst;
        player.BossCount = constants.GetConst("BossCount");
        player.BossRushCount = constants.GetConst("BossRushCount");
        player.InitShopCharacter();
        InitDungeon(player, today.DayOfWeek, constants.GetConst("DungeonCount"));
        (player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day) = (today.Year, today.Month, today.Day);
    }

    /// <summary>Free entries for the dungeon of the day (all three on Sunday); purchases today start again, bought entries stay.</summary>
    public static void InitDungeon(PlayerData player, DayOfWeek day, int dungeonCount)
    {
        player.dungeonWeaponCharaceCount = player.dungeonHelmetCharaceCount = player.dungeonArmorCharaceCount = 0;
        player.DungeonWeaponCount = player.DungeonHelmetCount = player.DungeonArmorCount = 0;
        switch (day)
        {
            case DayOfWeek.Monday or DayOfWeek.Thursday:
                player.DungeonWeaponCount = dungeonCount;
                break;
            case DayOfWeek.Tuesday or DayOfWeek.Friday:
                player.DungeonHelmetCount = dungeonCount;
                break;
            case DayOfWeek.Wednesday or DayOfWeek.Saturday:
                player.DungeonArmorCount = dungeonCount;
                break;
            default:
                player.DungeonWeaponCount = player.DungeonHelmetCount = player.DungeonArmorCount = dungeonCount;
                break;
        }
    }
}
