/*
 * Shows that a battle depends on its seed and not on display settings. Fight plays one stage in a
 * fresh game and returns the event log's hash and length, which the tests compare between runs.
 */
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class DeterminismTests
{
    // a whole first stage in a fresh game, fought by a knight and an archer; returns the event log's hash
    private static (string Hash, int Events) Fight(int seed, bool damageNumbers = true)
    {
        using var game = Lobby(seed);
        DataManager.settingData.On_ShowDamage = damageNumbers;
        game.Deck((0, Knight, 0), (5, Archer, 0));
        Controller.StartBattle(FirstStage, 1);
        game.RunToResult();
        return (Controller.Log.Hash, Controller.Log.Count);
    }

    [Fact]
    public void The_same_seed_fights_the_same_battle_in_two_fresh_games()
    {
        var first = Fight(seed: 11);
        var second = Fight(seed: 11);

        // Guards against two nearly empty logs matching trivially.
        Assert.True(first.Events > 20, $"only {first.Events} events");
        // Tuple equality compares both the hash and the event count.
        Assert.Equal(first, second);
    }

    [Fact]
    public void Another_seed_fights_another_battle()
    {
        Assert.NotEqual(Fight(seed: 11).Hash, Fight(seed: 12).Hash);
    }

    [Fact]
    public void Showing_damage_numbers_or_not_fights_the_same_battle()
    {
        Assert.Equal(Fight(seed: 11, damageNumbers: true), Fight(seed: 11, damageNumbers: false));
    }
}
