/*
 * Checks which enemies CheckRangeTarget puts on a hero's target list, and in what order. Each test
 * spawns enemies in a quiet battle, sets them at chosen offsets from the hero and asks at once: a
 * step in between would let them walk off their places.
 */
using System.Numerics;
using Stonewatch.Battle;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Behaviour;

public sealed class TargetingTests
{
    [Fact]
    public void Targets_are_the_enemies_in_range_nearest_first_with_ties_in_spawn_order()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        game.QuietBattle();
        // a range of 2000 cut to a fifth: 400
        hero.statManager.itemStat.add_AtkRange = -80;
        var tie_first = Spawn();
        var tie_second = Spawn();
        var edge = Spawn();
        var nearest = Spawn();
        PlaceAt(tie_first, hero, new Vector2(300f, 0f));
        PlaceAt(tie_second, hero, new Vector2(0f, 300.7f));
        PlaceAt(edge, hero, new Vector2(400.9f, 0f));
        // 120 and 160 make a distance of 200, so the enemy spawned last must come first on the
        // list.
        PlaceAt(nearest, hero, new Vector2(-120f, 160f));

        Assert.True(hero.CheckRangeTarget(0));

        Assert.Equal([nearest, tie_first, tie_second], hero.CharacterAttack.targetCharacterList);
    }

    [Fact]
    public void An_enemy_already_doomed_by_shots_in_flight_is_not_aimed_at_again()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        game.QuietBattle();
        var doomed = Spawn();
        var other = Spawn(1);
        PlaceAt(doomed, hero, new Vector2(200f, 0f));
        PlaceAt(other, hero, new Vector2(600f, 0f));

        // The pending damage equals its hit points. At 200 it is nearer than the other at 600, so
        // distance alone would have picked it.
        doomed.bulletList.Add(new Bullet { damage = doomed.EnemyStat.HP_current });
        hero.CheckRangeTarget(0);

        Assert.Equal([other], hero.CharacterAttack.targetCharacterList);
    }

    [Fact]
    public void With_nothing_in_range_there_is_no_target()
    {
        using var game = Lobby();
        var hero = game.Hero(Knight);
        game.QuietBattle();
        // One hundredth of the range of 2000 is left, 20, which puts the enemy at 25 just outside.
        hero.statManager.itemStat.add_AtkRange = -99;
        PlaceAt(Spawn(), hero, new Vector2(25f, 0f));

        Assert.False(hero.CheckRangeTarget(0));
    }
}
