using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

public sealed partial class StatManager
{
    private readonly List<SkillData> unlockedSkills = [];
    private readonly List<RunningBuff> runningBuffs = [];

    /// <summary>Base stats of the owned hero from its character row and its level, grade, awakening and star rows.</summary>
    public void PlayerStatInit()
    {
        var data = DataManager.instance;
        var hero = DataManager.playerData.haveCharacterList[haveCharacterIndex];
        var c = data.CharacterData_Manager.GetCharacterData(hero.characterIndex);
        var level = data.LevelData_Manager.GetLevelData(hero.level);
        var upgrade = data.UpgradeData_Manager.GetUpgradeData(hero.grade);
        var awake = data.AwakeData_Manager.GetAwakeData(hero.awakeCount);
        var star = data.StarData_Manager.GetStarData(hero.starGrade);
        playerStat.atk = (long)c.atk + level.addAtk + upgrade.addAtk;
        playerStat.atkRate = awake.addAtkRate + star.addAtkRate;
        playerStat.atkSpeed = c.atkSpeed + level.addAtkSpeed + upgrade.addAtkSpeed + awake.addAtkSpeed + star.addAtkSpeed;
        playerStat.criRate = c.criRate + level.addCriRate + upgrade.addCriRate + awake.addCriRate + star.addCriRate;
        playerStat.criDamage = (long)c.criDamage + level.addCriDamage + upgrade.addCriDamage + awake.addCriDamage + star.addCriDamage;
    }

    /// <summary>Fresh passive and buff blocks, the item block from the equipment, then the hero's unlocked passive skills.</summary>
    public void PlayerPassiveInit()
    {
        teamPassiveStat = new SkillStat();
        selfPassiveStat = new SkillStat();
        teamBuffStat = new SkillStat();
        selfBuffStat = new SkillStat();
        itemStat = DataManager.playerData.InitItemStat(haveCharacterIndex);
        ReadUnlockedSkills();
        foreach (var skill in unlockedSkills)
        {
            if (skill.skillType != SkillData.SkillType.PASSIVE)
            {
                continue;
            }
            if (skill.target == SkillData.Target.TEAM)
            {
                ActivePassive(skill, teamPassiveStat);
            }
            else if (skill.target == SkillData.Target.SELF)
            {
                ActivePassive(skill, selfPassiveStat);
            }
        }
    }

    /// <summary>The hero's first <c>grade</c> skills (fewer when its row lists fewer), as of the last <see cref="PlayerPassiveInit"/>.</summary>
    public IReadOnlyList<SkillData> UnlockedSkills() => unlockedSkills;

    private void ReadUnlockedSkills()
    {
        unlockedSkills.Clear();
        var data = DataManager.instance;
        var hero = DataManager.playerData.haveCharacterList[haveCharacterIndex];
        var slots = data.CharacterData_Manager.GetCharacterData(hero.characterIndex).skillIndex;
        for (int slot = 0; slot < hero.grade && slot < slots.Length; slot++)
        {
            unlockedSkills.Add(data.skillData_Manager.GetSkillData(slots[slot]));
        }
    }

    /// <summary>Adds one passive skill to <paramref name="skillStat"/>; a team skill rebuilds the team sum, a wall skill the wall maximum.</summary>
    public void ActivePassive(SkillData skillData, SkillStat skillStat)
    {
        AddToField(skillData, skillStat, skillData.value);
        if (skillData.target == SkillData.Target.TEAM && Runtime.Current.Instances.Get<Battle_Manager>() is { } battle)
        {
            battle.InitTeamPassive();
            if (skillData.effectType == SkillData.EffectType.ADD_WALLHP)
            {
                battle.InitWallMax();
            }
        }
    }

    /// <summary>Starts a buff on <paramref name="skillStat"/>: its bonus (or a wall heal) now, its end after the skill's time.</summary>
    public void ActiveBuff(SkillData skillData, SkillStat skillStat)
    {
        var battle = Battle_Manager.instance;
        if (skillData.effectType == SkillData.EffectType.HEALWALL)
        {
            long heal = StatMath.Percent(battle.BattleStat.maxWallHP, skillData.value);
            battle.DamageWall(-heal);
        }
        else
        {
            AddToField(skillData, skillStat, skillData.value);
        }
        BuffInactive(skillData, skillStat);
    }

    /// <summary>
    /// Starts the buff's timer: <c>time</c> seconds of game time, halved when the speed-up is on as it starts. When it
    /// ends it takes back exactly its own value, so a second buff on the same field keeps running with its own share.
    /// The timers run on this component's own clock, so a buff allocates nothing.
    /// </summary>
    public void BuffInactive(SkillData skillData, SkillStat skillStat)
    {
        Battle_Manager.instance.InitTeamBuff();
        runningBuffs.Add(new RunningBuff(skillData, skillStat, skillData.time * (DataManager.playerData.isOnSpeed2 ? 0.5f : 1f)));
    }

    /// <summary>Ends every running buff's timer without taking anything back (the blocks are about to be rebuilt).</summary>
    public void StopBuffs() => runningBuffs.Clear();

    public override void Update()
    {
        float seconds = Time.deltaTime;
        for (int i = 0; i < runningBuffs.Count; i++)
        {
            var buff = runningBuffs[i];
            buff.Left -= seconds;
            if (buff.Left > 0f)
            {
                runningBuffs[i] = buff;
                continue;
            }
            runningBuffs.RemoveAt(i--);
            EndBuff(buff.Skill, buff.Block);
        }
    }

    private void EndBuff(SkillData skillData, SkillStat skillStat)
    {
        if (skillData.effectType != SkillData.EffectType.HEALWALL)
        {
            AddToField(skillData, skillStat, -skillData.value);
        }
        if (skillData.target == SkillData.Target.TEAM)
        {
            Battle_Manager.instance.InitTeamBuff();
        }
        playerCharacter.activeBuffIndexList.Remove(skillData.index);
    }

    private record struct RunningBuff(SkillData Skill, SkillStat Block, float Left);

    /// <summary>Adds <paramref name="amount"/> to the field a passive or buff effect type names; other types change nothing.</summary>
    public static void AddToField(SkillData skillData, SkillStat block, int amount)
    {
        switch (skillData.effectType)
        {
            case SkillData.EffectType.ADD_ATK: block.add_Atk += amount; break;
            case SkillData.EffectType.ADD_ATK_RATE: block.add_AtkRate += amount; break;
            case SkillData.EffectType.ADD_ATK_SPEED: block.add_AtkSpeed += amount; break;
            case SkillData.EffectType.ADD_CRIRATE: block.add_CriRate += amount; break;
            case SkillData.EffectType.ADD_CRIDAMAGE: block.add_CriDamage += amount; break;
            case SkillData.EffectType.ADD_WALLHP: block.add_WallHP += amount; break;
            case SkillData.EffectType.ADD_ENEMYBONUS: block.add_EnemyBonus += amount; break;
            case SkillData.EffectType.ADD_SKILLRATE: block.add_skillRate += amount; break;
        }
    }
}
