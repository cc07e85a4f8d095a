using Stonewatch.Battle;
using Stonewatch.Data;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Behaviour;

public sealed class HeroAttackTests
{
    private static SkillData Bullet(SkillData.EffectType effect, int time = 0, int damageRate = 0) => new()
    {
        skillType = SkillData.SkillType.BULLET,
        effectType = effect,
        time = time,
        add_DamageRate = damageRate,
    };

    // a knight facing enemies in its reach, with no critical hits to blur the numbers
    private static PlayerCharacter Knight_facing(Tests.Hosting.TestGame game, int enemies)
    {
        var hero = game.Hero(Knight);
        game.QuietBattle();
        hero.statManager.playerStat.criRate = -1000;
        for (int i = 0; i < enemies; i++)
        {
            Spawn(i % 5);
        }
        hero.CheckRangeTarget(0);
        return hero;
    }

    private static int Wounded() => Character_Manager.instance.SpawnedEnemyList.Count(e => e.EnemyStat.HP_current < e.EnemyStat.HP_Max);

    [Fact]
    public void A_melee_hero_wounds_its_target_at_the_blow_and_is_credited_with_the_damage()
    {
        using var game = Lobby();
        var hero = Knight_facing(game, 1);
        var target = hero.CharacterAttack.targetCharacterList[0];
        long damage = HitMath.LaunchDamage(hero.statManager, 100);
        float blow = 0.8f * hero.CharacterAttack.CalDuration(hero.statManager.TotalAtkSpeed(), 0.5f);

        hero.StartCoroutine(hero.CharacterAttack.Attack(hero.statManager.TotalAtkSpeed()));
        game.Step(blow - 0.05f);
        Assert.Equal(target.EnemyStat.HP_Max, target.EnemyStat.HP_current);
        game.Step(0.1f);

        Assert.Equal(target.EnemyStat.HP_Max - damage, target.EnemyStat.HP_current);
        Assert.Equal(damage, hero.statManager.playerStat.totalDamage);
        Assert.Equal(damage, Stat.totalDamage);
    }

    [Theory]
    [InlineData(true, 1)]    // effects on: the strike shows on the target
    [InlineData(false, 0)]   // effects off: the blow lands unseen, as every effect does
    public void A_melee_blow_shows_its_strike_where_it_lands_across_the_field(bool effectsOn, int strikes)
    {
        using var game = Lobby();
        DataManager.settingData.On_Effect = effectsOn;
        var hero = Knight_facing(game, 1);
        var effects = game.Runtime.Effects;
        int before = effects.CreatedCount(Stonewatch.Battle.Shots.ShotParticles.SlashArc);
        float blow = 0.8f * hero.CharacterAttack.CalDuration(hero.statManager.TotalAtkSpeed(), 0.5f);

        hero.StartCoroutine(hero.CharacterAttack.Attack(hero.statManager.TotalAtkSpeed()));
        game.Step(blow + 0.05f);

        Assert.Equal(strikes, effects.CreatedCount(Stonewatch.Battle.Shots.ShotParticles.SlashArc) - before);
    }

    [Theory]
    [InlineData(2, 3, 2)]   // a multishot of three with two targets hits both
    [InlineData(5, 3, 3)]   // with five targets, the three nearest
    [InlineData(5, 0, 1)]   // no multishot: one target
    public void A_multishot_reaches_as_many_targets_as_it_counts(int enemies, int shots, int wounded)
    {
        using var game = Lobby();
        var hero = Knight_facing(game, enemies);
        var attack = hero.CharacterAttack;
        (attack.isMultyShot, attack.MultyShotCount) = (shots > 0, shots);

        game.Measure(hero, attack.Attack(hero.statManager.TotalAtkSpeed()));

        Assert.Equal(wounded, Wounded());
    }

    [Fact]
    public void Two_skills_before_one_attack_compound_their_damage_and_the_next_attack_is_plain()
    {
        using var game = Lobby();
        var hero = Knight_facing(game, 1);
        var attack = hero.CharacterAttack;
        var items = new SkillStat { add_SkillDamage = 20 };
        var target = attack.targetCharacterList[0];
        target.EnemyStat.HP_current = target.EnemyStat.HP_Max = 1_000_000;

        attack.ApplySkill(Bullet(SkillData.EffectType.MULTYSHOT, time: 2), items);
        Assert.Equal(120, attack.damageRate);
        attack.ApplySkill(Bullet(SkillData.EffectType.ADD_DAMAGE, damageRate: 150), items);
        Assert.Equal(180, attack.damageRate);

        game.Measure(hero, attack.Attack(hero.statManager.TotalAtkSpeed()));
        long boosted = 1_000_000 - target.EnemyStat.HP_current;
        game.Measure(hero, attack.Attack(hero.statManager.TotalAtkSpeed()));
        long plain = 1_000_000 - target.EnemyStat.HP_current - boosted;

        Assert.Equal(HitMath.LaunchDamage(hero.statManager, 180), boosted);
        Assert.Equal(HitMath.LaunchDamage(hero.statManager, 100), plain);
        Assert.Equal((100, false, 0), (attack.damageRate, attack.isMultyShot, attack.MultyShotCount));
    }

    public static TheoryData<bool, int, bool, float, float> Durations => new()
    {
        { false, 100, false, 0.5f, 0.5f },    // a hero at speed 100 plays the animation as it is
        { false, 100, true, 0.5f, 0.25f },    // the speed-up halves it (a spear's release then comes at 0.55 × 0.25 = 0.1375 s)
        { false, 200, false, 0.5f, 0.25f },   // double attack speed halves it too
        { true, 50, true, 0.5f, 0.5f },       // an enemy's length depends on neither
        { false, 0, false, 0.5f, 50f },       // no attack speed at all is the slowest speed, never a division by zero
        { false, -40, false, 1f, 100f },      // nor is a speed below zero
    };

    [Theory, MemberData(nameof(Durations))]
    public void Attack_animations_last_by_speed_and_speed_up(bool enemy, int speed, bool speed2, float length, float expected)
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        DataManager.playerData.isOnSpeed2 = speed2;
        hero.isEnemy = enemy;

        Assert.Equal(expected, hero.CharacterAttack.CalDuration(speed, length), 4);
    }

    [Fact]
    public void A_bow_hero_draws_as_fast_with_the_speed_up_as_without()
    {
        using var game = Lobby();
        var hero = game.Hero(Archer);
        game.QuietBattle();

        float plain = game.Measure(hero, hero.CharacterAttack.Attack(100f));
        DataManager.playerData.isOnSpeed2 = true;
        float fast = game.Measure(hero, hero.CharacterAttack.Attack(100f));

        Assert.Equal(plain, fast, 3);
        Assert.InRange(plain, 0.41f, 0.45f);
    }

    [Theory]
    [InlineData(Knight, 100)]    // a melee blow
    [InlineData(Archer, 100)]    // a bow shot
    [InlineData(Lancer, 100)]    // a throw, which waits for the ready pose no longer than the attack lasts
    [InlineData(Knight, -60)]    // a speed below zero still ends
    [InlineData(Lancer, 0)]      // and so does no speed at all
    public void Every_attack_ends_within_its_duration(int character, int speed)
    {
        using var game = Lobby();
        var hero = game.Hero(character);
        game.QuietBattle();
        var attack = hero.CharacterAttack;
        // no attack type plays longer than a one-second animation at its speed
        float longest = attack.CalDuration(speed, 1f);

        float took = game.Measure(hero, attack.Attack(speed), maxSeconds: 120f);

        Assert.InRange(took, 0.01f, longest + 0.1f);
    }
}
