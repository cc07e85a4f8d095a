using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Growth;

public sealed class HeroStatsTests
{
    // character 0 of the shipped table: attack 90, speed 106, critical 12 / 150; level 1 grade 0 adds nothing
    // extra attack points, attack rate bonus -> attack total
    [Theory]
    [InlineData(-87, 50, 4)]     // 3 × 150 % = 4.5, halves to the even 4
    [InlineData(11, 50, 152)]    // 101 × 150 % = 151.5, halves to the even 152
    [InlineData(1, 51, 137)]     // 91 × 151 % = 137.41
    [InlineData(16777127, 1, 16944990)]   // 16777217 × 101 % is 16944989.17 exactly, 16944990 in single precision
    [InlineData(5, 0, 95)]       // a rate of exactly 100 leaves the plain sum
    [InlineData(5, -20, 95)]     // and so does a rate below it
    public void Attack_total_scales_by_the_rate_in_single_precision_halves_to_even(int addAtk, int addAtkRate, long total)
    {
        using var fixture = PlayerFixture.Shipped();
        var hero = new PlayerData.Character { characterIndex = 0 };

        var stats = HeroStats.Of(fixture.Data, hero, new SkillStat { add_Atk = addAtk, add_AtkRate = addAtkRate }, new(), new(), new());

        Assert.Equal((90L, total), (stats.AtkBase, stats.AtkTotal));
    }

    [Fact]
    public void Every_row_and_bonus_block_counts_in_its_place()
    {
        using var fixture = PlayerFixture.Shipped();
        // shipped totals: Level 2 attack +4; Upgrade 1 attack +100, speed +5, critical +1 / +5;
        // Awake 1 rate +15, speed +1, critical damage +5; Star 1 rate +20, speed +2, critical +1 / +5
        var hero = new PlayerData.Character { characterIndex = 0, level = 2, grade = 1, awakeCount = 1, starGrade = 1 };
        var training = new SkillStat { add_Atk = 6 };
        var team = new SkillStat { add_AtkRate = 5 };
        var self = new SkillStat { add_AtkSpeed = 3 };
        var items = new SkillStat { add_CriRate = 2, add_CriDamage = 10 };

        var stats = HeroStats.Of(fixture.Data, hero, training, team, self, items);

        // attack 90 + 4 + 100 = 194, with 6 more at 140 % = 280
        Assert.Equal(new HeroStats(194, 280, 111, 6, 13, 3, 155, 20), stats);
        Assert.Equal(86, stats.AtkBonus);
    }
}
