/*
 * Checks where a skill's value ends up and how many skills a hero has. AddToField is tried alone
 * on a plain SkillStat block, with one case per effect. The other tests use a hero in a lobby
 * game: one counts the skills its grade unlocks, the other sends a team passive through
 * ActivePassive and follows it into the shared team block and the wall's maximum.
 */
using System.Reflection;
using Stonewatch.Battle;
using Stonewatch.Data;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Stats;

public sealed class SkillEffectTests
{
    // a passive or buff effect -> the one field it raises
    [Theory]
    [InlineData(SkillData.EffectType.ADD_ATK, "add_Atk")]
    [InlineData(SkillData.EffectType.ADD_ATK_RATE, "add_AtkRate")]
    [InlineData(SkillData.EffectType.ADD_ATK_SPEED, "add_AtkSpeed")]
    [InlineData(SkillData.EffectType.ADD_CRIRATE, "add_CriRate")]
    [InlineData(SkillData.EffectType.ADD_CRIDAMAGE, "add_CriDamage")]
    [InlineData(SkillData.EffectType.ADD_WALLHP, "add_WallHP")]
    [InlineData(SkillData.EffectType.ADD_ENEMYBONUS, "add_EnemyBonus")]
    [InlineData(SkillData.EffectType.ADD_SKILLRATE, "add_skillRate")]
    public void An_effect_raises_its_own_field_by_the_amount(SkillData.EffectType effect, string field)
    {
        // Starting from 3 tells adding from overwriting: the right field becomes 3 + 40 = 43, an
        // overwritten one would be 40.
        var block = new SkillStat { add_Atk = 3, add_AtkRate = 3, add_AtkSpeed = 3, add_CriRate = 3, add_CriDamage = 3, add_WallHP = 3, add_EnemyBonus = 3, add_skillRate = 3 };

        StatManager.AddToField(new SkillData { effectType = effect }, block, 40);

        // Reflection looks at the whole block, so a value that also lands in a second field is
        // caught. The cast unboxes an int, so a public field of another type added to SkillStat
        // would make this throw.
        var raised = typeof(SkillStat).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => (int)f.GetValue(block)! == 43).Select(f => f.Name);
        Assert.Equal([field], raised);
    }

    // the hero's grade -> skills unlocked of the four its row lists
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void A_hero_unlocks_one_skill_per_grade(int grade, int unlocked)
    {
        using var game = Lobby();
        var stats = game.Deck((0, Knight, grade))[0].statManager;

        stats.PlayerPassiveInit();

        Assert.Equal(unlocked, stats.UnlockedSkills().Count);
    }

    [Fact]
    public void A_team_wall_passive_raises_the_team_block_and_the_wall_maximum_at_once()
    {
        using var game = Lobby();
        var stats = game.Hero(Knight).statManager;
        var battle = Battle_Manager.instance;
        long wallBefore = battle.BattleStat.maxWallHP;
        int teamBefore = battle.Team.passiveStat.add_WallHP;

        // Nothing is stepped or recomputed afterwards, so the wall's maximum must rise within this
        // call and not wait for the next battle.
        stats.ActivePassive(new SkillData { effectType = SkillData.EffectType.ADD_WALLHP, target = SkillData.Target.TEAM, value = 1000 }, stats.teamPassiveStat);

        Assert.Equal((teamBefore + 1000, wallBefore + 1000), (battle.Team.passiveStat.add_WallHP, battle.BattleStat.maxWallHP));
    }
}
