using Stonewatch.Data;

namespace Stonewatch.Flow;

/// <summary>The stage rows the lobby's battle buttons start, chosen by the player's remembered positions (clamped into the lists).</summary>
public static class LobbyStages
{
    public static StageData Normal(int position) => Pick(StageData.StageType.Default, StageData.Difficulty.Normal, position);

    public static StageData Boss(int position) => Pick(StageData.StageType.Boss, StageData.Difficulty.Normal, position);

    /// <summary>The dungeon open on <paramref name="day"/>: weapons Monday and Thursday, helmets Tuesday and Friday, armor Wednesday, Saturday and Sunday.</summary>
    public static StageData DungeonOfToday(DayOfWeek day, int position)
    {
        var type = day switch
        {
            DayOfWeek.Monday or DayOfWeek.Thursday => StageData.StageType.Dungeon_Weapon,
            DayOfWeek.Tuesday or DayOfWeek.Friday => StageData.StageType.Dungeon_Helmet,
            _ => StageData.StageType.Dungeon_Armor,
        };
        return Pick(type, StageData.Difficulty.Normal, position);
    }

    private static StageData Pick(StageData.StageType type, StageData.Difficulty difficulty, int position)
    {
        var rows = new List<StageData>();
        foreach (var row in DataManager.instance.StageData_Manager.stageDataList)
        {
            if (row.stageType == type && (row.difficulty == difficulty || type != StageData.StageType.Default))
            {
                rows.Add(row);
            }
        }
        if (rows.Count == 0)
        {
            throw new InvalidOperationException($"The stage table has no {type} stage.");
        }
        return rows[Math.Clamp(position, 0, rows.Count - 1)];
    }
}
