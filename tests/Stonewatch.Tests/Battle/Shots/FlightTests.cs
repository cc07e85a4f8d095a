/*
 * Checks a projectile's life from firing to its return to the pool: how long it flies, when it
 * hurts the wall, and what becomes of it when its shooter or target goes away. Each test opens a
 * ShotRange of its own, fires through it or through Bullet_Manager, then steps the game by hand.
 * Settle runs until no projectile is active, so a value that exists just during flight has to be
 * read before it, and wall losses and pool state after it.
 */
using Stonewatch.Battle;

namespace Stonewatch.Tests.Battle.Shots;

public sealed class FlightTests
{
    [Fact]
    public void With_the_speed_up_the_same_flight_takes_half_the_time()
    {
        using var range = ShotRange.Open();
        var enemy = range.Enemy(300f);
        float Flight()
        {
            // The flight time is read after one short step, while the shot is still out, because
            // Settle sends the bullet back to its pool.
            var bullet = range.Fire(enemy);
            range.Game.Step(0.05f);
            float seconds = bullet.FlightSeconds;
            range.Settle();
            return seconds;
        }
        float normal = Flight();
        // Switched on between the two flights, so the first is the plain baseline for the second.
        DataManager.playerData.isOnSpeed2 = true;
        float fast = Flight();
        // Without this floor a flight time of 0 would pass the halving check below, since 0 / 2 is
        // 0.
        Assert.True(normal > 0.2f, $"a flight across the field takes a while, not {normal} s");
        Assert.Equal(normal / 2f, fast, 0.001f);
    }

    // battle still running when the shot lands -> the wall's loss
    [Theory]
    [InlineData(true, 77)]   // a running battle's wall takes the blow
    [InlineData(false, 0)]   // after the battle the shot does nothing
    public void An_enemy_shot_strikes_the_wall_only_while_the_battle_runs(bool running, long lost)
    {
        using var range = ShotRange.Open();
        var shooter = range.Enemy(300f);
        shooter.EnemyStat.ATK = 77;
        var stat = range.Battle.BattleStat;
        long before = stat.wallHP;
        var bullet = range.FireAtWall(shooter);
        range.Game.Step(0.05f);
        // The battle ends 0.05 s after firing, so it is the landing that meets the ended battle,
        // not the firing.
        if (!running)
        {
            range.Battle.battleState = BattleState.End;
        }
        range.Settle();
        Assert.Equal(lost, before - stat.wallHP);
        Assert.True(bullet.IsSpare);
    }

    public enum Gone
    {
        TargetPooled,
        HeroLeft,
        ShooterDied,
    }

    // what went away during the launch delay
    [Theory]
    [InlineData(Gone.TargetPooled)]  // the target died and went back to its pool
    [InlineData(Gone.HeroLeft)]      // the hero was taken off the wall
    [InlineData(Gone.ShooterDied)]   // an enemy archer died before releasing
    public void A_shot_whose_shooter_or_target_is_gone_goes_back_to_its_pool_without_effect(Gone gone)
    {
        using var range = ShotRange.Open();
        var enemy = range.Enemy(300f);
        long wall = range.Battle.BattleStat.wallHP;
        // A dead shooter needs an enemy's shot at the wall, the other cases a hero's shot at the
        // enemy. The 0.5 s delay keeps either one waiting while the switch below takes someone
        // away, and the 1 s step then runs past the launch.
        var bullet = gone == Gone.ShooterDied ? range.FireAtWall(enemy, delay: 0.5f) : range.Fire(enemy, delay: 0.5f);
        switch (gone)
        {
            case Gone.TargetPooled:
                enemy.PushObject();
                break;
            case Gone.HeroLeft:
                Stonewatch.Platform.GameObject.Destroy(range.Hero.gameObject);
                break;
            default:
                enemy.EnemyStat.HP_current = 0;
                break;
        }
        range.Game.Step(1f);
        Assert.True(bullet.IsSpare);
        Assert.Equal((0, 0L), (enemy.bulletList.Count, enemy.bulletList.Damage));
        Assert.Equal(0, range.Battle.playerAttackMissCount);
        Assert.Equal(wall, range.Battle.BattleStat.wallHP);
    }

    [Fact]
    public void A_shot_without_a_target_goes_straight_back_to_its_pool()
    {
        using var range = ShotRange.Open();
        // Spawned directly because ShotRange.Fire ends by picking the last child of Shots; with no
        // child left that would be index 0 - 1.
        Bullet_Manager.instance.SpawnBullet(0f, range.Hero, null, false, 1, false, 100, false, 0, false, 0);
        Assert.Equal(0, range.Shots.ChildCount);
    }

    [Fact]
    public void A_reused_shot_carries_none_of_its_last_flights_modifiers()
    {
        // With a single copy in the pool, the next shot of the same name has to be the same
        // object.
        using var range = ShotRange.Open(poolSize: 1);
        var enemy = range.Enemy(200f);
        var first = range.Fire(enemy, slash: true, slashCount: 3, through: true, throughCount: 4, knockback: true, knockbackDistance: 90);
        range.Settle();

        var archer = range.Enemy(400f, dy: 100f);
        // Taking the hero's projectile name makes the archer draw from the hero's pool, where the
        // used bullet lies.
        archer.bulletName = range.Hero.bulletName;
        archer.EnemyStat.ATK = 33;
        var stat = range.Battle.BattleStat;
        long wall = stat.wallHP;
        var reused = range.FireAtWall(archer);
        Assert.Same(first, reused);
        Assert.False(reused.isSlash || reused.isThrough || reused.isKnockback || reused.isUsed);
        Assert.Equal((0, 0, 0), (reused.SlashCount, reused.ThroughCount, reused.KnockBackDistance));
        Assert.Empty(reused.hitCharacterList);
        range.Settle();
        Assert.Equal(wall - 33, stat.wallHP);

        // The third use is a hero's plain shot again, so the modifiers are checked on the path
        // that set them the first time.
        var again = range.Fire(enemy);
        Assert.Same(first, again);
        Assert.False(again.isSlash || again.isThrough || again.isKnockback);
    }
}
