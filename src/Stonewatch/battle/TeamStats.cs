using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>
/// The team's bonus blocks (training, team passives, team buffs, team items), which every hero's numbers add to, and
/// the team passives in force by wall position, so a hero leaving the wall takes exactly its own share with it.
/// </summary>
public sealed class TeamStats
{
    public SkillStat traningStat = new();
    public SkillStat passiveStat = new();
    public SkillStat buffStat = new();
    public SkillStat itemStat = new();

    private readonly List<(SkillData Skill, int Position)> passivesInForce = [];

    /// <summary>The training block from the saved training levels.</summary>
    public void InitTraningStat()
    {
        var rows = DataManager.instance.TraningData_Manager.traningDataList;
        var counts = DataManager.playerData.traningCounts;
        for (int i = 0; i < rows.Count && i < counts.Length; i++)
        {
            if (counts[i] > 0)
            {
                AddTraingStat(i, true);
            }
        }
    }

    /// <summary>Sets the field of training row <paramref name="i"/> (by position) to its level × value; <paramref name="isInit"/> changes nothing.</summary>
    public void AddTraingStat(int i, bool isInit)
    {
        var row = DataManager.instance.TraningData_Manager.traningDataList[i];
        int amount = (int)Math.Clamp((long)DataManager.playerData.traningCounts[i] * row.value, int.MinValue, int.MaxValue);
        switch (row.effectType)
        {
            case TraningData.EffectType.ATK: traningStat.add_Atk = amount; break;
            case TraningData.EffectType.ATKRATE: traningStat.add_AtkRate = amount; break;
            case TraningData.EffectType.ATK_SPEED: traningStat.add_AtkSpeed = amount; break;
            case TraningData.EffectType.CRIRATE: traningStat.add_CriRate = amount; break;
            case TraningData.EffectType.CRIDAMAGE: traningStat.add_CriDamage = amount; break;
            case TraningData.EffectType.SKILLRATE: traningStat.add_skillRate = amount; break;
            case TraningData.EffectType.ENEMYBONUS: traningStat.add_EnemyBonus = amount; break;
            case TraningData.EffectType.WALL_HP: traningStat.add_WallHP = amount; break;
        }
    }

    /// <summary>The team passive block: the eight team fields summed over the deck's heroes.</summary>
    public void InitTeamPassive(PlayerCharacter?[] heroes) => SumTeam(heroes, passiveStat, static hero => hero.statManager.teamPassiveStat);

    /// <summary>The team buff block: the eight team fields summed over the deck's running team buffs.</summary>
    public void InitTeamBuff(PlayerCharacter?[] heroes) => SumTeam(heroes, buffStat, static hero => hero.statManager.teamBuffStat);

    /// <summary>The team item block: drop chance, wall and kill rewards summed over the deck's equipment.</summary>
    public void SumTeamItems(PlayerCharacter?[] heroes)
    {
        itemStat.add_MagicChance = 0;
        itemStat.add_WallHP = 0;
        itemStat.add_EnemyBonus = 0;
        foreach (var hero in heroes)
        {
            if (hero is null)
            {
                continue;
            }
            var items = hero.statManager.itemStat;
            itemStat.add_MagicChance += items.add_MagicChance;
            itemStat.add_WallHP += items.add_WallHP;
            itemStat.add_EnemyBonus += items.add_EnemyBonus;
        }
    }

    /// <summary>Every deck hero's stats afresh for a battle: running buff timers end, base stats and passives rebuilt.</summary>
    public static void PlayerStatInit(PlayerCharacter?[] heroes)
    {
        foreach (var hero in heroes)
        {
            if (hero is null)
            {
                continue;
            }
            hero.statManager.StopBuffs();
            hero.activeBuffIndexList.Clear();
            hero.statManager.PlayerStatInit();
            hero.statManager.PlayerPassiveInit();
            hero.CharacterAttack.targetCharacterList.Clear();
        }
    }

    /// <summary>Kill reward bonus in per cent: training, team passives and team items.</summary>
    public int EnemyBonus() => traningStat.add_EnemyBonus + passiveStat.add_EnemyBonus + itemStat.add_EnemyBonus;

    /// <summary>What the three team blocks add to the wall's maximum.</summary>
    public long WallBonus() => (long)passiveStat.add_WallHP + traningStat.add_WallHP + itemStat.add_WallHP;

    /// <summary>A team passive of the hero on <paramref name="position"/> is now in force.</summary>
    public void PassiveInForce(SkillData skill, int position) => passivesInForce.Add((skill, position));

    /// <summary>
    /// The hero on <paramref name="position"/> left the wall: its team passives leave the team block. True when one of
    /// them raised the wall, whose maximum must then be summed again.
    /// </summary>
    public bool WithdrawPassives(int position)
    {
        bool wall = false;
        for (int i = 0; i < passivesInForce.Count;)
        {
            var (skill, at) = passivesInForce[i];
            if (at != position)
            {
                i++;
                continue;
            }
            StatManager.AddToField(skill, passiveStat, -skill.value);
            wall |= skill.effectType == SkillData.EffectType.ADD_WALLHP;
            passivesInForce.RemoveAt(i);
        }
        return wall;
    }

    private static void SumTeam(PlayerCharacter?[] heroes, SkillStat sum, Func<PlayerCharacter, SkillStat> blockOf)
    {
        sum.add_WallHP = sum.add_Atk = sum.add_AtkRate = sum.add_AtkSpeed = 0;
        sum.add_CriRate = sum.add_CriDamage = sum.add_skillRate = sum.add_EnemyBonus = 0;
        foreach (var hero in heroes)
        {
            if (hero is null)
            {
                continue;
            }
            var block = blockOf(hero);
            sum.add_WallHP += block.add_WallHP;
            sum.add_Atk += block.add_Atk;
            sum.add_AtkRate += block.add_AtkRate;
            sum.add_AtkSpeed += block.add_AtkSpeed;
            sum.add_CriRate += block.add_CriRate;
            sum.add_CriDamage += block.add_CriDamage;
            sum.add_skillRate += block.add_skillRate;
            sum.add_EnemyBonus += block.add_EnemyBonus;
        }
    }
}
