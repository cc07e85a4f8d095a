using Stonewatch.Battle;

namespace Stonewatch.Tests.Battle.Shots;

public sealed class BulletHitTests
{
    [Fact]
    public void A_piercing_shot_with_three_passes_hits_three_enemies_once_each_and_is_spent_on_the_third()
    {
        using var range = ShotRange.Open();
        PlayerCharacter[] line = [range.Enemy(0f), range.Enemy(150f), range.Enemy(300f), range.Enemy(450f)];
        var bullet = range.Fire(line[0], through: true, throughCount: 3);
        range.Settle();
        Assert.Equal([500L, 500L, 500L, 0L], line.Select(ShotRange.Lost));
        Assert.True(bullet.IsSpare);
        Assert.Equal(1500L, range.Battle.BattleStat.totalDamage);
    }

    // piercing, whether the shot crosses an enemy -> misses counted
    [Theory]
    [InlineData(false, true, 0)]   // an ordinary hit
    [InlineData(false, false, 1)]  // an ordinary shot that flew past everyone
    [InlineData(true, true, 0)]    // a piercing shot that hit someone is no miss
    [InlineData(true, false, 1)]   // crossing the wall's volume on the way out is not a hit
    public void A_shot_counts_one_miss_only_when_it_hit_nobody(bool through, bool crosses, int misses)
    {
        using var range = ShotRange.Open();
        var target = range.Enemy(200f);
        range.Fire(target, through: through, throughCount: 2);
        range.Game.Step(0.05f);
        if (!crosses)
        {
            // the shot aims where the target stood at launch; it does not follow
            target.transform.position += new System.Numerics.Vector3(0f, 600f, 0f);
        }
        range.Settle();
        Assert.Equal(misses, range.Battle.playerAttackMissCount);
    }

    // slash or not -> damage credited to the hero and the battle for a 500 hit on 120 hit points
    [Theory]
    [InlineData(false, 120)]   // a shot credits no more than the enemy had
    [InlineData(true, 500)]    // a slash credits its whole damage
    public void A_hit_of_500_on_120_hit_points_credits_what_the_rules_say(bool slash, long credited)
    {
        using var range = ShotRange.Open();
        var enemy = range.Enemy(200f, hp: 120);
        range.Fire(enemy, slash: slash);
        range.Settle();
        Assert.Equal(0L, enemy.EnemyStat.HP_current);
        Assert.Equal(credited, range.Hero.statManager.playerStat.totalDamage);
        Assert.Equal(credited, range.Battle.BattleStat.totalDamage);
    }

    [Fact]
    public void A_critical_hit_at_150_per_cent_turns_1000_into_1500_and_is_counted()
    {
        using var range = ShotRange.Open();
        range.SetHero(atk: 1000, criRate: 100, criDamage: 150);
        var enemy = range.Enemy(200f);
        range.Fire(enemy);
        range.Settle();
        Assert.Equal(1500L, ShotRange.Lost(enemy));
        Assert.Equal(1, range.Battle.playerAttackCriCount);
    }

    // slash or not: a negative damage is refused, whichever delivers it
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_negative_damage_is_logged_and_not_dealt(bool slash)
    {
        using var range = ShotRange.Open();
        range.SetHero(atk: -500);
        var enemy = range.Enemy(200f, hp: 1000);
        range.Fire(enemy, slash: slash);
        range.Settle();
        Assert.Equal(1000L, enemy.EnemyStat.HP_current);
        Assert.Equal(0L, range.Battle.BattleStat.totalDamage);
        Assert.Equal(0L, range.Hero.statManager.playerStat.totalDamage);
        Assert.True(range.Game.Runtime.Log.Contains("데미지 0 이하"));
    }

    [Fact]
    public void Damage_totals_near_the_top_saturate_instead_of_wrapping()
    {
        using var range = ShotRange.Open();
        range.SetHero(atk: long.MaxValue / 2, criRate: 100, criDamage: 300);
        range.Battle.BattleStat.totalDamage = long.MaxValue - 10;
        range.Hero.statManager.playerStat.totalDamage = long.MaxValue - 10;
        var enemy = range.Enemy(200f, hp: 1000);
        range.Fire(enemy, slash: true);
        range.Settle();
        Assert.Equal(0L, enemy.EnemyStat.HP_current);
        Assert.Equal(long.MaxValue, range.Battle.BattleStat.totalDamage);
        Assert.Equal(long.MaxValue, range.Hero.statManager.playerStat.totalDamage);
    }
}
