using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>What an owned hero's items add to its fighting numbers, summed into one <see cref="SkillStat"/> block.</summary>
public static class ItemBonus
{
    /// <summary>A new bonus block holding the summed bonuses of the hero's weapon, helmet and armor, in that order.</summary>
    public static SkillStat OfHero(PlayerData player, int haveCharacterIndex)
    {
        var hero = player.haveCharacterList[haveCharacterIndex];
        var stat = new SkillStat();
        AddWorn(player, hero.equipWeapon, stat);
        AddWorn(player, hero.equipHelmet, stat);
        AddWorn(player, hero.equipArmor, stat);
        return stat;
    }

    /// <summary>Adds one item's bonuses, from its table row, grade and enchant level, to <paramref name="stat"/>.</summary>
    public static void AddItem(PlayerData.Item item, SkillStat stat)
    {
        Span<int> bonus = stackalloc int[ItemStatNames.Count];
        GameTables.instance.ItemData_Manager.AddItemStat(item.itemIndex, item.level, item.grade, bonus);
        AddTo(stat, bonus);
    }

    // a key naming no owned item (a damaged save) adds nothing
    private static void AddWorn(PlayerData player, string worn, SkillStat stat)
    {
        if (player.ItemAt(player.GetHaveItemArrayIndex(worn)) is { } item)
        {
            AddItem(item, stat);
        }
    }

    // one entry per stat, in ItemStatNames order
    private static void AddTo(SkillStat stat, ReadOnlySpan<int> bonus)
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
