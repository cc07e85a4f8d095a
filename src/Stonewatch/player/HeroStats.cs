using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// The four numbers a hero's details show: attack as its base and its total with every bonus, and attack speed,
/// critical rate and critical damage each as its base and its bonus.
/// </summary>
public readonly record struct HeroStats(
    long AtkBase, long AtkTotal, long AtkSpeed, long AtkSpeedBonus, long CriRate, long CriRateBonus, long CriDamage, long CriDamageBonus)
{
    /// <summary>What the bonuses add to attack; rate bonuses show here too.</summary>
    public long AtkBonus => AtkTotal - AtkBase;

    /// <summary>
    /// A hero's shown numbers from its character, level, grade, awakening and star rows and the bonus blocks: the
    /// team's training, the team passives, the hero's own passives and its items. An attack rate above 100 per cent
    /// scales the total as the battle does: the product in single precision times 0.01, halves to even.
    /// </summary>
    public static HeroStats Of(
        GameTables tables, PlayerData.Character hero, SkillStat training, SkillStat teamPassive, SkillStat selfPassive, SkillStat items)
    {
        var k = tables.CharacterData_Manager.GetCharacterData(hero.characterIndex);
        var l = tables.LevelData_Manager.GetLevelData(hero.level);
        var u = tables.UpgradeData_Manager.GetUpgradeData(hero.grade);
        var a = tables.AwakeData_Manager.GetAwakeData(hero.awakeCount);
        var s = tables.StarData_Manager.GetStarData(hero.starGrade);

        long atkBase = (long)k.atk + l.addAtk + u.addAtk;
        long atkTotal = atkBase + training.add_Atk + teamPassive.add_Atk + selfPassive.add_Atk + items.add_Atk;
        long rate = (long)a.addAtkRate + s.addAtkRate + training.add_AtkRate + teamPassive.add_AtkRate + selfPassive.add_AtkRate
            + items.add_AtkRate + 100;
        if (rate > 100)
        {
            atkTotal = Percent(atkTotal, rate);
        }
        return new HeroStats(
            atkBase,
            atkTotal,
            (long)k.atkSpeed + l.addAtkSpeed + u.addAtkSpeed,
            (long)a.addAtkSpeed + s.addAtkSpeed + training.add_AtkSpeed + teamPassive.add_AtkSpeed + selfPassive.add_AtkSpeed + items.add_AtkSpeed,
            (long)k.criRate + l.addCriRate + u.addCriRate,
            (long)a.addCriRate + s.addCriRate + training.add_CriRate + teamPassive.add_CriRate + selfPassive.add_CriRate + items.add_CriRate,
            (long)k.criDamage + l.addCriDamage + u.addCriDamage,
            (long)a.addCriDamage + s.addCriDamage + training.add_CriDamage + teamPassive.add_CriDamage + selfPassive.add_CriDamage
                + items.add_CriDamage);
    }

    // the product is exact before it becomes a float, as in the battle; converting back saturates
    private static long Percent(long value, long rate)
    {
        float scaled = (float)((Int128)value * rate) * 0.01f;
        return (long)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
