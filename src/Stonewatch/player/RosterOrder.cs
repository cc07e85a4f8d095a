namespace Stonewatch.Player;

/// <summary>
/// The order owned heroes are listed in: the team first, then star grade, awakening, grade and level, each
/// highest first, then the lower character key. Built by insertion from the front, as the roster screens have
/// always listed them.
/// </summary>
public static class RosterOrder
{
    /// <summary>The roster indices of <paramref name="heroes"/> in display order.</summary>
    public static List<int> Of(IReadOnlyList<PlayerData.Character> heroes)
    {
        var sorted = new List<int>(heroes.Count);
        for (int i = 0; i < heroes.Count; i++)
        {
            int place = 0;
            while (place < sorted.Count && !RanksBefore(heroes[i], heroes[sorted[place]]))
            {
                place++;
            }
            sorted.Insert(place, i);
        }
        return sorted;
    }

    public static bool RanksBefore(PlayerData.Character hero, PlayerData.Character other)
    {
        if (hero.isTeam != other.isTeam)
        {
            return hero.isTeam;
        }
        if (hero.starGrade != other.starGrade)
        {
            return hero.starGrade > other.starGrade;
        }
        if (hero.awakeCount != other.awakeCount)
        {
            return hero.awakeCount > other.awakeCount;
        }
        if (hero.grade != other.grade)
        {
            return hero.grade > other.grade;
        }
        if (hero.level != other.level)
        {
            return hero.level > other.level;
        }
        return hero.characterIndex < other.characterIndex;
    }
}
