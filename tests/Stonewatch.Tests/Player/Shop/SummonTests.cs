using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Shop;

public sealed class SummonTests
{
    // the shipped character table has 40 playable rows (keys 0..39); the rows after them are enemies only
    private const int playable = 40;

    // stars left: one hero lacks a single star, a second lacks the rest, every other playable hero is complete
    [Theory]
    [InlineData(1, 30, 0, 33)]
    [InlineData(1, 29, 0, 33)]      // no star left is told before the Jem
    [InlineData(1, 29, 1, 8)]
    [InlineData(1, 30, 1, null)]
    [InlineData(10, 270, 9, 34)]
    [InlineData(10, 269, 9, 34)]
    [InlineData(10, 269, 10, 8)]
    [InlineData(10, 270, 10, null)]
    [InlineData(10, 1000, 11, null)]
    [InlineData(100, 2400, 99, 34)]  // a hundred would run out of heroes half-way
    [InlineData(100, 2399, 100, 8)]
    [InlineData(100, 2400, 100, null)]
    public void A_batch_needs_as_many_stars_left_as_draws_then_the_Jem(int count, long jem, int starsLeft, int? refusal)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = AllComplete();
        player.haveCharacterList[0].starCount = Summon.StarCap - Math.Min(1, starsLeft);
        player.haveCharacterList[1].starCount = Summon.StarCap - Math.Max(0, starsLeft - 1);
        player.goods.Jem = jem;
        string before = SaveJson.Write(PlayerDataJson.Contract, player);

        var (result, draws) = Summon.Run(player, count, new RandomSource(3));

        Assert.Equal(refusal, result.Refusal);
        if (refusal is null)
        {
            Assert.Equal((Summon.Price(count), count), (result.Price, draws.Count));
            Assert.Equal(jem - Summon.Price(count), player.goods.Jem);
            Assert.All(player.haveCharacterList, hero => Assert.InRange(hero.starCount, 0, Summon.StarCap));
            Assert.Equal(starsLeft - count, Summon.GainableStars(player));
        }
        else
        {
            Assert.Empty(draws);
            Assert.Equal(before, SaveJson.Write(PlayerDataJson.Contract, player));
        }
    }

    [Fact]
    public void Ten_summons_with_269_Jem_change_nothing()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.goods.Jem = 269;

        var (result, draws) = Summon.Run(player, 10, new RandomSource(1));

        Assert.Equal((8, 0, 269L, 0), (result.Refusal, draws.Count, player.goods.Jem, player.haveCharacterList.Count));
    }

    [Fact]
    public void A_first_draw_gives_the_hero_and_every_later_one_a_star()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.goods.Jem = 2400;

        var (_, draws) = Summon.Run(player, 100, new RandomSource(7));

        var seen = new Dictionary<int, int>();
        foreach (var draw in draws)
        {
            int before = seen.GetValueOrDefault(draw.CharacterIndex, -1);
            Assert.Equal(before < 0, draw.IsNew);
            Assert.Equal(before + 1, draw.StarCount);
            Assert.Equal(draw.CharacterIndex, player.haveCharacterList[draw.HaveIndex].characterIndex);
            seen[draw.CharacterIndex] = before + 1;
        }
        Assert.All(seen.Keys, key => Assert.True(fixture.Data.CharacterData_Manager.GetCharacterData(key).isUse, $"row {key} is not playable"));
        Assert.Equal(seen.Count, player.haveCharacterList.Count);
        Assert.All(player.haveCharacterList, hero => Assert.Equal(seen[hero.characterIndex], hero.starCount));
        // 100 draws over 40 heroes: a draw that always took the same few would not reach this many
        Assert.True(seen.Count > 30, $"only {seen.Count} heroes drawn");
    }

    [Fact]
    public void The_one_hero_still_missing_comes_first_then_gathers_stars()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = AllComplete(missing: 7);
        player.goods.Jem = 270;

        var (_, draws) = Summon.Run(player, 10, new RandomSource(1));

        Assert.All(draws, draw => Assert.Equal(7, draw.CharacterIndex));
        Assert.Equal([true, false, false], draws.Take(3).Select(draw => draw.IsNew));
        Assert.Equal(9, player.FindCharacter(7)!.starCount);
        Assert.Equal(9, Summon.StarsGained(draws, player.FindCharacter(7)!.haveIndex));
    }

    // shipped star steps: 0 asks 1 star (1 in all), 1 asks 2 (3 in all), 2 asks 4 (7 in all)
    [Theory]
    [InlineData(0, 0, 0, "0+0/1")]
    [InlineData(0, 1, 1, "0+1/1")]
    [InlineData(1, 3, 2, "0+2/2")]
    [InlineData(2, 6, 1, "2+1/4")]      // 3 stars below the step, 2 gathered in it before, 1 gained
    [InlineData(2, 10, 4, "3+4/4")]     // more than the step asks, before the star upgrade
    public void The_star_line_shows_the_stars_within_the_step_before_and_gained(int starGrade, int starCount, int gained, string label)
    {
        using var fixture = PlayerFixture.Shipped();

        Assert.Equal(label, Summon.StarLabel(fixture.Data.StarData_Manager.GetStarData(starGrade), starCount, gained));
    }

    [Fact]
    public void A_hero_new_in_the_summon_counts_only_the_stars_after_its_first_draw()
    {
        SummonDraw[] draws = [new(5, 12, true, 0), new(2, 3, false, 8), new(5, 12, false, 1), new(5, 12, false, 2)];

        Assert.Equal((2, 1, 0), (Summon.StarsGained(draws, 5), Summon.StarsGained(draws, 2), Summon.StarsGained(draws, 0)));
    }

    // every playable hero owned and complete, but for the one left out
    private static PlayerData AllComplete(int missing = -1)
    {
        var player = new PlayerData();
        for (int key = 0; key < playable; key++)
        {
            if (key != missing)
            {
                player.AddCharacter(key).starCount = Summon.StarCap;
            }
        }
        return player;
    }
}
