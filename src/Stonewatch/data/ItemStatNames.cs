namespace Stonewatch.Data;

/// <summary>The twelve item stats in their fixed order; a stat's position indexes every grade and level row's stat list.</summary>
public static class ItemStatNames
{
    public const int Count = 12;

    public static IReadOnlyList<string> All { get; } =
    [
        "ADD_ATK_RATE",
        "ADD_CRI_RATE",
        "ADD_CRI_DAMAGE",
        "ADD_SKILL_RATE",
        "ADD_SKILL_DAMAGE",
        "ADD_WALL_HP",
        "ADD_REWARD",
        "ADD_KNOCKBACK",
        "ADD_SLASHRANGE",
        "ADD_MULTYSHOTCOUNT",
        "ADD_ATKRANGE",
        "ADD_MAGICCHANCE",
    ];

    /// <summary>Stat name → position, built fresh so a caller may keep it as its own index.</summary>
    public static Dictionary<string, int> MakeIndex()
    {
        var index = new Dictionary<string, int>(Count, StringComparer.Ordinal);
        for (int i = 0; i < Count; i++)
        {
            index.Add(All[i], i);
        }
        return index;
    }
}
