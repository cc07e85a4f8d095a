using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>Moves an item bonus, one entry per stat in <see cref="ItemStatNames"/> order, into the matching bonus fields.</summary>
internal static class ItemStatBonus
{
    public static void AddTo(SkillStat stat, ReadOnlySpan<int> bonus)
    {
        stat.add_AtkRate += bonus[0];
        stat.add_CriRate += bonus[1];
        stat.add_CriDamage += bonus[2];
        stat.add_skillRate += bonus[3];
        stat.add_SkillDamage += bonus[4];
        stat.add_WallHP += bonus[5];
        stat.add_EnemyBonus += bonus[6];
        stat.add_Knockback += bonus[7];
        stat.add_SlashRange += bonus[8];
        stat.add_MultyShotCount += bonus[9];
        stat.add_AtkRange += bonus[10];
        stat.add_MagicChance += bonus[11];
    }
}
