namespace Stonewatch.Player;

/// <summary>A hero's skills open one per grade: a new hero has none, and each upgrade opens the next slot.</summary>
public static class SkillSlots
{
    public static bool IsUnlocked(PlayerData.Character hero, int slot) => slot >= 0 && slot < hero.grade;
}
