using Stonewatch.Data;

namespace Stonewatch.Flow;

/// <summary>The weekdays each dungeon opens: two of its own and Sunday, when all three open.</summary>
public static class DungeonSchedule
{
    public static bool IsOpen(StageData.StageType dungeon, DayOfWeek day) => day == DayOfWeek.Sunday || dungeon switch
    {
        StageData.StageType.Dungeon_Weapon => day is DayOfWeek.Monday or DayOfWeek.Thursday,
        StageData.StageType.Dungeon_Helmet => day is DayOfWeek.Tuesday or DayOfWeek.Friday,
        StageData.StageType.Dungeon_Armor => day is DayOfWeek.Wednesday or DayOfWeek.Saturday,
        _ => false,
    };
}
