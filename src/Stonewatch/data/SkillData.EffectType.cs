namespace Stonewatch.Data;

public sealed partial class SkillData
{
    /// <summary>What a skill changes; written in the table by member name.</summary>
    public enum EffectType
    {
        ADD_ATK = 0,
        ADD_ATK_RATE = 1,
        ADD_ATK_SPEED = 2,
        ADD_CRIRATE = 3,
        ADD_CRIDAMAGE = 4,
        ADD_DAMAGE_RATE = 5,
        ADD_DAMAGE = 6,
        MULTYSHOT = 7,
        SLASH = 8,
        KNOCKBACK = 9,
        HEALWALL = 10,
        THROUGH = 11,
        CHAIN = 12,
        FREEZING = 13,
        ADD_WALLHP = 14,
        ADD_ENEMYBONUS = 15,
        ADD_SKILLRATE = 16,
    }
}
