/*
 * Checks area strikes: how many enemies one slash hits, that it strikes as it appears and just
 * once, and whom knock-back moves. Some tests fire a slashing shot through ShotRange; others take
 * a SlashDummy from its pool with the Slash helper and call Init themselves, which leaves the
 * flight out.
 */
using System.Numerics;
using Stonewatch.Battle;

namespace Stonewatch.Tests.Battle.Shots;

public sealed class SlashTests
{
    [Fact]
    public void A_slash_of_count_two_strikes_two_of_five_enemies_it_overlaps()
    {
        using var range = ShotRange.Open();
        PlayerCharacter[] crowd = [range.Enemy(200f), range.Enemy(230f), range.Enemy(260f), range.Enemy(215f, dy: 30f), range.Enemy(245f, dy: -30f)];
        range.Fire(crowd[0], slash: true, slashCount: 2);
        range.Settle();
        // Settle watches projectiles alone, so one more step lets the slash itself finish before
        // hits are counted.
        range.Game.Step(0.1f);
        // Hits are counted, not tied to particular enemies, because which two of the five are
        // struck is left open.
        Assert.Equal(2, crowd.Count(enemy => ShotRange.Lost(enemy) == 500L));
        Assert.Equal(3, crowd.Count(enemy => ShotRange.Lost(enemy) == 0L));
    }

    [Fact]
    public void A_slash_strikes_what_it_overlaps_the_moment_it_appears()
    {
        using var range = ShotRange.Open();
        var enemy = range.Enemy(200f);
        var slash = Slash(range, enemy.transform.position);
        slash.Init(range.Hero, false, 300, 1, false, 0);
        // Read with no step after Init: the blow lands inside that call. The second reading, after
        // the step, shows that it is not dealt again.
        Assert.Equal(300L, ShotRange.Lost(enemy));
        Assert.Equal(1, slash.Count);
        range.Game.Step(0.1f);
        Assert.True(slash.IsSpare, "a slash lives one frame");
        Assert.Equal(300L, ShotRange.Lost(enemy));
    }

    [Fact]
    public void An_enemy_slash_strikes_the_wall_once()
    {
        using var range = ShotRange.Open();
        var stat = range.Battle.BattleStat;
        long before = stat.wallHP;
        var shooter = range.Enemy(200f);
        var slash = Slash(range, range.Battle.WallTransform.position);
        slash.Init(shooter, true, 40, 1, false, 0);
        // Time passes before the check, so a second blow would show as a loss of 80, not 40.
        range.Game.Step(0.1f);
        Assert.Equal(before - 40, stat.wallHP);
    }

    // boss, delivered by a slash -> how far the enemy is pushed
    [Theory]
    [InlineData(false, false, 200f)]  // a shot pushes an ordinary enemy
    [InlineData(false, true, 200f)]   // so does a slash
    [InlineData(true, false, 0f)]     // a boss stands its ground against a shot
    [InlineData(true, true, 0f)]      // and against a slash
    public void Knock_back_pushes_ordinary_enemies_and_never_a_boss(bool boss, bool slash, float pushed)
    {
        using var range = ShotRange.Open();
        var enemy = range.Enemy(200f);
        enemy.isBoss = boss;
        float before = enemy.transform.position.X;
        range.Fire(enemy, slash: slash, knockback: true, knockbackDistance: 200);
        range.Settle();
        // Gives the push time to play out after the shot has gone back to its pool.
        range.Game.Step(1f);
        Assert.Equal(pushed, enemy.transform.position.X - before, 0.5f);
    }

    /// <summary>
    /// Takes a slash from the pool and gives it the place and scale it needs. Init is left to the
    /// caller and must come last, because it strikes at once whatever the slash overlaps there.
    /// </summary>
    private static SlashDummy Slash(ShotRange range, Vector3 at)
    {
        var slash = SlashDummy_Manager.instance.PopObject(0).GetRequiredComponent<SlashDummy>();
        slash.transform.position = at with { Z = 0f };
        slash.transform.localScale = new Vector3(Bullet.SlashScale);
        return slash;
    }
}
