/*
 * Checks the tally of shots flying at one enemy: how many there are and how much damage they carry
 * together. The first two tests drive IncomingShots with bare Bullet objects and no game; the last
 * one fires in a ShotRange and reads the tally through the enemy's bulletList.
 */
using Stonewatch.Battle;
using Stonewatch.Battle.Shots;

namespace Stonewatch.Tests.Battle.Shots;

public sealed class IncomingShotsTests
{
    [Fact]
    public void Shots_leave_in_any_order_and_the_damage_left_is_exactly_what_still_flies()
    {
        var flight = new IncomingShots();
        var huge = new Bullet { damage = long.MaxValue };
        var small = new Bullet { damage = 10 };
        var middle = new Bullet { damage = 20 };
        var stray = new Bullet { damage = 99 };
        flight.Add(small);
        flight.Add(huge);
        flight.Add(middle);
        // The true sum, long.MaxValue + 30, does not fit a long, so the total stops at the top.
        // Subtracting from that capped figure would leave 0 once the huge shot goes, whereas the
        // right answer is 10 + 20 = 30.
        Assert.Equal((3, long.MaxValue), (flight.Count, flight.Damage));

        flight.Remove(huge);
        Assert.Equal((2, 30L), (flight.Count, flight.Damage));
        // Neither a shot that was never added nor one already removed may change the tally.
        flight.Remove(stray);
        flight.Remove(huge);
        Assert.Equal((2, 30L), (flight.Count, flight.Damage));
        flight.Remove(small);
        Assert.Equal((1, 20L), (flight.Count, flight.Damage));
        flight.Remove(middle);
        Assert.Equal((0, 0L), (flight.Count, flight.Damage));
    }

    [Fact]
    public void A_shot_counts_where_it_was_last_aimed_and_a_cleared_flight_forgets_its_shots_for_good()
    {
        var first = new IncomingShots();
        var second = new IncomingShots();
        var shot = new Bullet { damage = 40 };
        var other = new Bullet { damage = 5 };
        first.Add(shot);
        first.Add(other);
        // Adding a shot to a second tally takes it out of the first, which keeps just the 5 of the
        // other shot.
        second.Add(shot);
        Assert.Equal((1, 5L), (first.Count, first.Damage));
        Assert.Equal((1, 40L), (second.Count, second.Damage));

        second.Clear();
        second.Add(new Bullet { damage = 7 });
        // The cleared shot must not take the newcomer's place or its 7 damage with it.
        second.Remove(shot);
        Assert.Equal((1, 7L), (second.Count, second.Damage));
    }

    [Fact]
    public void Enemies_from_one_pool_each_count_only_the_shots_at_them()
    {
        using var range = ShotRange.Open();
        var aimed = range.Enemy(300f);
        var spared = range.Enemy(400f);
        range.Fire(aimed, delay: 0.5f);

        // A shot counts from the moment it is fired, even while its launch delay runs; 500 is the
        // attack ShotRange.Open gives the hero.
        Assert.Equal((1, 500L), (aimed.bulletList.Count, aimed.bulletList.Damage));
        Assert.Equal((0, 0L), (spared.bulletList.Count, spared.bulletList.Damage));
        range.Settle();
        Assert.Equal((0, 0L), (aimed.bulletList.Count, aimed.bulletList.Damage));
    }
}
