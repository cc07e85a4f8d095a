using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// A combatant's fighting numbers: the base stats from the hero tables and the hero's own bonus blocks. A number the
/// battle needs is the base plus the same field of the team blocks (on <see cref="Battle_Manager"/>) and of this hero's
/// blocks, added when it is needed.
/// </summary>
public sealed partial class StatManager : Behaviour
{
    /// <summary>The owned hero (an index of the player's hero list).</summary>
    public int haveCharacterIndex;

    public PlayerCharacter playerCharacter = null!;
    public PlayerStat playerStat = new();
    public SkillStat teamPassiveStat = new();
    public SkillStat teamBuffStat = new();
    public SkillStat selfBuffStat = new();
    public SkillStat selfPassiveStat = new();
    public SkillStat itemStat = new();

    public override void Awake() => playerCharacter = GetRequiredComponent<PlayerCharacter>();

    // every hero copied from the empty combatant keeps its own base stats and damage count
    protected override void OnCopied(Component original) => playerStat = ((StatManager)original).playerStat.Copy();

    /// <summary>Attack: the base plus the six blocks.</summary>
    public long TotalAtk()
    {
        var team = Battle_Manager.instance.Team;
        long sum = playerStat.atk;
        sum = StatMath.SaturatingAdd(sum, (long)team.traningStat.add_Atk + team.passiveStat.add_Atk + team.buffStat.add_Atk
            + selfPassiveStat.add_Atk + selfBuffStat.add_Atk + itemStat.add_Atk);
        return sum;
    }

    /// <summary>Attack rate in per cent: the base plus the six blocks.</summary>
    public int TotalAtkRate()
    {
        var team = Battle_Manager.instance.Team;
        return playerStat.atkRate + team.traningStat.add_AtkRate + team.passiveStat.add_AtkRate + team.buffStat.add_AtkRate
            + selfPassiveStat.add_AtkRate + selfBuffStat.add_AtkRate + itemStat.add_AtkRate;
    }

    /// <summary>Attack speed in per cent: the base plus the six blocks.</summary>
    public int TotalAtkSpeed()
    {
        var team = Battle_Manager.instance.Team;
        return playerStat.atkSpeed + team.traningStat.add_AtkSpeed + team.passiveStat.add_AtkSpeed + team.buffStat.add_AtkSpeed
            + selfPassiveStat.add_AtkSpeed + selfBuffStat.add_AtkSpeed + itemStat.add_AtkSpeed;
    }

    /// <summary>Critical chance in per cent: the base plus the six blocks.</summary>
    public int TotalCriRate()
    {
        var team = Battle_Manager.instance.Team;
        return playerStat.criRate + team.traningStat.add_CriRate + team.passiveStat.add_CriRate + team.buffStat.add_CriRate
            + selfPassiveStat.add_CriRate + selfBuffStat.add_CriRate + itemStat.add_CriRate;
    }

    /// <summary>Critical damage in per cent: the base plus the six blocks.</summary>
    public long TotalCriDamage()
    {
        var team = Battle_Manager.instance.Team;
        return StatMath.SaturatingAdd(playerStat.criDamage, (long)team.traningStat.add_CriDamage + team.passiveStat.add_CriDamage
            + team.buffStat.add_CriDamage + selfPassiveStat.add_CriDamage + selfBuffStat.add_CriDamage + itemStat.add_CriDamage);
    }

    /// <summary>Extra skill chance in per cent points: team passives, training and this hero's items (buffs do not count).</summary>
    public int SkillRateBonus()
    {
        var team = Battle_Manager.instance.Team;
        return team.passiveStat.add_skillRate + team.traningStat.add_skillRate + itemStat.add_skillRate;
    }
}
