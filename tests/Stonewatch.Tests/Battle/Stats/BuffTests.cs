/*
 * Checks how long a buff counts, how buffs of one field combine and what ends them. A test builds
 * a skill with Buff and passes it to ActiveBuff together with the block it should raise, which
 * skips the chance roll. It then steps game time and compares the hero's totals with a value read
 * beforehand. Team buffs go into a block that reaches the other heroes, self buffs into the hero's
 * own. The hero's activeBuffIndexList is kept separately from the sums, so tests that go round the
 * roll and need it fill it by hand.
 */
using Stonewatch.Data;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Stats;

public sealed class BuffTests
{
    private static SkillData Buff(int index, SkillData.EffectType effect, SkillData.Target target, int seconds, int value) => new()
    {
        index = index,
        skillType = SkillData.SkillType.BUFF,
        effectType = effect,
        target = target,
        time = seconds,
        value = value,
        activeRate = 100,
    };

    [Fact]
    public void Two_overlapping_team_buffs_add_up_and_each_ending_takes_back_only_its_own_share()
    {
        using var game = Lobby();
        var heroes = game.Deck((0, Knight, 0), (1, Sorcerer, 0), (2, Archer, 0));
        // The third hero casts nothing, so whatever it gains has come through the team block.
        var third = heroes[2].statManager;
        int base_speed = third.TotalAtkSpeed();
        var short_buff = Buff(1, SkillData.EffectType.ADD_ATK_SPEED, SkillData.Target.TEAM, 4, 20);
        var long_buff = Buff(2, SkillData.EffectType.ADD_ATK_SPEED, SkillData.Target.TEAM, 8, 30);

        heroes[0].statManager.ActiveBuff(short_buff, heroes[0].statManager.teamBuffStat);
        heroes[1].statManager.ActiveBuff(long_buff, heroes[1].statManager.teamBuffStat);
        Assert.Equal(base_speed + 50, third.TotalAtkSpeed());

        // At 5 s the 4 s buff is over and its 20 is gone, while the 30 of the 8 s buff stays. At 9
        // s in all, both are over.
        game.Step(5f);
        Assert.Equal(base_speed + 30, third.TotalAtkSpeed());

        game.Step(4f);
        Assert.Equal(base_speed, third.TotalAtkSpeed());
    }

    [Fact]
    public void Two_buffs_of_one_field_on_one_hero_end_one_at_a_time()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight).statManager;
        long atk = hero.TotalAtk();

        hero.ActiveBuff(Buff(1, SkillData.EffectType.ADD_ATK, SkillData.Target.SELF, 2, 100), hero.selfBuffStat);
        hero.ActiveBuff(Buff(2, SkillData.EffectType.ADD_ATK, SkillData.Target.SELF, 6, 40), hero.selfBuffStat);
        // At 3 s the 2 s buff has ended and the 6 s one still runs, so 140 has dropped to 40. Both
        // raise the same field, so ending one must subtract its value, not reset the field.
        game.Step(3f);

        Assert.Equal(atk + 40, hero.TotalAtk());
    }

    [Theory]
    [InlineData(false, 10f)]   // the skill's own time
    [InlineData(true, 5f)]     // halved when the speed-up was on at its start
    public void A_self_buff_lasts_its_time_halved_by_the_speed_up(bool speed2, float seconds)
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        var stats = hero.statManager;
        DataManager.playerData.isOnSpeed2 = speed2;
        var buff = Buff(1, SkillData.EffectType.ADD_CRIRATE, SkillData.Target.SELF, 10, 25);
        int before = stats.TotalCriRate();
        // ActiveBuff is called directly here, so the index is entered by hand; the last check
        // needs it there to see the ending take it out.
        hero.activeBuffIndexList.Add(buff.index);

        stats.ActiveBuff(buff, stats.selfBuffStat);
        // Looks 0.2 s before and 0.2 s after the expected end: 9.8 s and 10.2 s at normal speed,
        // 4.8 s and 5.2 s with the speed-up.
        game.Step(seconds - 0.2f);
        Assert.Equal(before + 25, stats.TotalCriRate());
        game.Step(0.4f);

        Assert.Equal(before, stats.TotalCriRate());
        Assert.DoesNotContain(buff.index, hero.activeBuffIndexList);
    }

    [Fact]
    public void A_running_self_buff_does_not_fire_again()
    {
        using var game = Lobby();
        var hero = game.Deck((0, Blademaster, 3))[0];
        var focus = hero.statManager.UnlockedSkills().Single(s => s.skillType == SkillData.SkillType.BUFF);
        int before = hero.statManager.TotalCriRate();

        // No game time passes between the rolls, so the buff cannot run out and start again. With
        // this many rolls it should fire at least once, and the list and the sum must still show
        // it once.
        for (int roll = 0; roll < 300; roll++)
        {
            hero.CheckActiveSkill();
        }

        Assert.Equal([focus.index], hero.activeBuffIndexList);
        Assert.Equal(before + focus.value, hero.statManager.TotalCriRate());
    }

    [Theory]
    [InlineData(1000, 4500)]   // 10 % of a 5000 wall: 500 back
    [InlineData(200, 5000)]    // never beyond the maximum
    public void A_wall_healing_buff_restores_its_share_of_the_maximum(long damage, long expected)
    {
        using var game = Lobby();
        var hero = game.Hero(Knight).statManager;
        game.StartFirstStage();
        // Damage comes after the stage has started, on a full wall. 5000 - 1000 + 500 gives 4500;
        // 5000 - 200 + 500 would be 5300 and stops at 5000.
        Controller.DamageWall(damage);

        hero.ActiveBuff(Buff(1, SkillData.EffectType.HEALWALL, SkillData.Target.TEAM, 10, 10), hero.teamBuffStat);

        Assert.Equal(expected, Stat.wallHP);
    }

    [Fact]
    public void A_new_battle_ends_the_last_battles_buffs()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        var stats = hero.statManager;
        Controller.InitStat();
        long atk = stats.TotalAtk();
        stats.ActiveBuff(Buff(1, SkillData.EffectType.ADD_ATK, SkillData.Target.TEAM, 60, 100), stats.teamBuffStat);
        hero.activeBuffIndexList.Add(1);

        // The buff has 60 s to run and the game is not stepped, so only the start of the battle
        // can have ended it.
        Controller.StartBattle(FirstStage, 1);

        Assert.Equal(atk, stats.TotalAtk());
        Assert.Empty(hero.activeBuffIndexList);
    }
}
