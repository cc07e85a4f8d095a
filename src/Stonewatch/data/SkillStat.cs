namespace Stonewatch.Data;

/// <summary>
/// One layer of stat bonuses (training, passives, buffs, items), all starting at 0; the battle adds the layers
/// together when it needs a number, so each can be rebuilt or switched off alone.
/// </summary>
public sealed class SkillStat
{
    /// <summary>Wall hit points.</summary>
    public int add_WallHP;

    /// <summary>Attack, points.</summary>
    public int add_Atk;

    /// <summary>Attack, per cent.</summary>
    public int add_AtkRate;

    /// <summary>Attack speed, per cent points.</summary>
    public int add_AtkSpeed;

    /// <summary>Critical chance, per cent points.</summary>
    public int add_CriRate;

    /// <summary>Critical damage, per cent points.</summary>
    public int add_CriDamage;

    /// <summary>Skill chance, per cent points.</summary>
    public int add_skillRate;

    /// <summary>Kill rewards, per cent.</summary>
    public int add_EnemyBonus;

    /// <summary>Item drop chance, per cent.</summary>
    public int add_MagicChance;

    /// <summary>Attack range, per cent.</summary>
    public int add_AtkRange;

    /// <summary>Extra projectiles of a multishot skill.</summary>
    public int add_MultyShotCount;

    /// <summary>Slash size, per cent.</summary>
    public int add_SlashRange;

    /// <summary>Extra knock-back distance of skill projectiles, world units.</summary>
    public int add_Knockback;

    /// <summary>Damage of skill-boosted attacks, per cent.</summary>
    public int add_SkillDamage;
}
