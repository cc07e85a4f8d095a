/*
 * Checks how TeamStats gathers the bonuses of the heroes on the wall and how it takes them back
 * when one leaves. The first test fills the team blocks from a wall array, the second adds up
 * fields set by hand, and the third records passives by position and withdraws one position's
 * share. Block builds a uniform input and Fields flattens a result to text, so one comparison
 * covers eight fields.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Stats;

public sealed class TeamStatsTests
{
    [Fact]
    public void The_team_blocks_sum_the_blocks_of_every_hero_on_the_wall()
    {
        using var game = Lobby();
        var heroes = game.Deck((0, Knight, 0), (1, Sorcerer, 0));
        (heroes[0].statManager.teamPassiveStat, heroes[1].statManager.teamPassiveStat) = (Block(1), Block(10));
        (heroes[0].statManager.teamBuffStat, heroes[1].statManager.teamBuffStat) = (Block(100), Block(1000));
        (heroes[0].statManager.itemStat, heroes[1].statManager.itemStat) = (Block(3), Block(30));
        var team = new TeamStats();
        // The empty slot between the heroes must be skipped without ending the sum: 1 + 10 still
        // gives 11.
        PlayerCharacter?[] wall = [heroes[0], null, heroes[1]];

        team.InitTeamPassive(wall);
        team.InitTeamBuff(wall);
        team.SumTeamItems(wall);

        Assert.Equal("11 11 11 11 11 11 11 11", Fields(team.passiveStat));
        Assert.Equal("1100 1100 1100 1100 1100 1100 1100 1100", Fields(team.buffStat));
        // Fields leaves out add_MagicChance, so the item check reads it directly; 3 + 30 gives 33.
        Assert.Equal((33, 33, 33), (team.itemStat.add_MagicChance, team.itemStat.add_WallHP, team.itemStat.add_EnemyBonus));
    }

    [Fact]
    public void The_wall_bonus_and_the_kill_reward_bonus_add_their_three_blocks()
    {
        // With 1, 2 and 4 each subset has its own sum, so a missing block shows: without
        // traningStat the wall bonus would be 5, not 7.
        var team = new TeamStats();
        (team.passiveStat.add_WallHP, team.traningStat.add_WallHP, team.itemStat.add_WallHP) = (1, 2, 4);
        (team.passiveStat.add_EnemyBonus, team.traningStat.add_EnemyBonus, team.itemStat.add_EnemyBonus) = (10, 20, 40);

        Assert.Equal((7L, 70), (team.WallBonus(), team.EnemyBonus()));
    }

    // skills in force on position 3 -> whether withdrawing them raises the wall's maximum again
    [Theory]
    [InlineData(new[] { SkillData.EffectType.ADD_ATK }, false)]
    [InlineData(new[] { SkillData.EffectType.ADD_WALLHP }, true)]
    [InlineData(new[] { SkillData.EffectType.ADD_WALLHP, SkillData.EffectType.ADD_WALLHP }, true)]   // two wall skills still raise it
    [InlineData(new SkillData.EffectType[0], false)]
    public void A_hero_leaving_takes_its_own_passives_and_says_when_the_wall_changes(SkillData.EffectType[] effects, bool wall)
    {
        var team = new TeamStats();
        team.PassiveInForce(new SkillData { effectType = SkillData.EffectType.ADD_WALLHP, value = 500 }, position: 4);
        // Recording a passive and adding its value are separate steps, done here by hand and in
        // the loop through AddToField, so the two must be kept in step.
        team.passiveStat.add_WallHP = 500;
        foreach (var effect in effects)
        {
            var skill = new SkillData { effectType = effect, value = 7 };
            team.PassiveInForce(skill, position: 3);
            StatManager.AddToField(skill, team.passiveStat, skill.value);
        }

        // With two wall skills the field stands at 500 + 7 + 7 = 514, and withdrawing position 3
        // must take off exactly 14.
        Assert.Equal(wall, team.WithdrawPassives(3));
        Assert.Equal((500, 0), (team.passiveStat.add_WallHP, team.passiveStat.add_Atk));   // the other hero's share stays
    }

    private static SkillStat Block(int value) => new()
    {
        add_WallHP = value, add_Atk = value, add_AtkRate = value, add_AtkSpeed = value, add_CriRate = value, add_CriDamage = value,
        add_skillRate = value, add_EnemyBonus = value, add_MagicChance = value,
    };

    private static string Fields(SkillStat s) =>
        $"{s.add_WallHP} {s.add_Atk} {s.add_AtkRate} {s.add_AtkSpeed} {s.add_CriRate} {s.add_CriDamage} {s.add_skillRate} {s.add_EnemyBonus}";
}
