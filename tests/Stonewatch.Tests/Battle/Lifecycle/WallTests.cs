using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Lifecycle;

public sealed class WallTests
{
    [Theory]
    [InlineData(1000, -400, 4400)]     // a heal within what is missing
    [InlineData(300, -5000, 5000)]     // a heal beyond the maximum stops at it
    [InlineData(1000, 0, 4000)]        // nothing
    [InlineData(4000, 1500, 0)]        // a blow larger than what is left stops at 0
    [InlineData(0, long.MinValue, 5000)] // the most negative amount heals rather than wrapping around
    public void The_wall_stays_between_zero_and_its_maximum(long before, long damage, long expected)
    {
        using var game = Lobby();
        game.StartFirstStage();
        Controller.DamageWall(before);

        Controller.DamageWall(damage);

        Assert.Equal(5000, Stat.maxWallHP);
        Assert.Equal(expected, Stat.wallHP);
    }

    [Fact]
    public void A_fallen_wall_cannot_be_healed()
    {
        using var game = Lobby();
        game.StartFirstStage();
        Controller.DamageWall(Stat.wallHP);

        Controller.DamageWall(-1000);

        Assert.Equal(0, Stat.wallHP);
    }
}
