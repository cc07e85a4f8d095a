/*
 * Rolls the daily hero offers with runs of fixed seeds and checks rules that must hold for each
 * roll, not exact picks. Every test builds its roster with Owning while a PlayerFixture is open,
 * then rolls again and again on the same player, so a roll has to replace the offers left by the
 * one before. What decides the outcome is whether three different owned, playable heroes still
 * need stars: if so the offers come from them, otherwise from bands of table positions. The last
 * test brings its own character table to reach a band with nothing to offer.
 */
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Shop;

public sealed class DailyOffersTests
{
    private const string character_header = "INDEX,NAME,MODEL,ATK,ATK_SPEED,CRI_RATE,CRI_DAMAGE,RANGE,USE,ATTACKTYPE,BULLET_NAME,MOVE_DISTNACE,SKILL_0,SKILL_1,SKILL_2,SKILL_3,SKILL_BULLET";

    // shipped table: keys 0..39 are playable and stand at the position of their key, 100.. are enemy-only (100 at 40)
    [Theory]
    [InlineData(new[] { 4, 9, 17, 30, 33 }, new[] { 4, 9, 17, 30, 33 })]
    [InlineData(new[] { 4, -9, 17, -30, 33 }, new[] { 4, 17, 33 })]   // minus: complete
    [InlineData(new[] { 4, 9, 9, 100, 9999, 17 }, new[] { 4, 9, 17 })]   // a damaged roster: twice, enemy-only, unknown
    public void Offers_are_three_different_owned_heroes_that_still_need_stars(int[] roster, int[] offered)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Owning(roster);
        // Gathers the heroes offered over the 60 seeds. The subset check alone would pass if the
        // same three of five came up every time; comparing this set at the end proves each
        // candidate can be offered.
        var seen = new HashSet<int>();

        for (int seed = 1; seed <= 60; seed++)
        {
            DailyOffers.Roll(player, new RandomSource(seed));

            Assert.Equal(3, player.shopCharacterIndex.Distinct().Count());
            Assert.Subset(offered.ToHashSet(), player.shopCharacterIndex.ToHashSet());
            Assert.Equal([5, 5, 5], player.shopCharacterCounts);
            seen.UnionWith(player.shopCharacterIndex);
        }
        Assert.Equal(offered.ToHashSet(), seen);
    }

    /// <summary>
    /// The longer rosters still leave only two candidates: -17 and -30 are complete, and in the
    /// last one 9 counts once and 100 is enemy-only.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 4, 9 })]
    [InlineData(new[] { 4, 9, -17, -30 })]
    [InlineData(new[] { 4, 9, 9, 100 })]
    public void Fewer_than_three_owned_heroes_needing_stars_get_one_hero_from_each_band(int[] roster)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Owning(roster);

        for (int seed = 1; seed <= 30; seed++)
        {
            DailyOffers.Roll(player, new RandomSource(seed));

            // The bands are 13 positions wide, so position 39 lies outside all three although it
            // is playable.
            Assert.InRange(player.shopCharacterIndex[0], 0, 12);
            Assert.InRange(player.shopCharacterIndex[1], 13, 25);
            Assert.InRange(player.shopCharacterIndex[2], 26, 38);
        }
    }

    // the middle band holds only enemies and the table ends inside the last band
    [Fact]
    public void A_band_without_playable_heroes_offers_another_playable_hero_not_yet_offered()
    {
        var lines = new List<string> { character_header };
        for (int position = 0; position < 30; position++)
        {
            // Leaves 17 playable positions, 0..12 and 26..29. The middle offer has to be taken
            // from these without repeating the other two.
            string use = position is >= 13 and < 26 ? "FALSE" : "TRUE";
            lines.Add($"{position},Hero{position},Model{position},10,100,5,150,1000,{use},1,Arrow,0,0,0,0,0,0");
        }
        using var fixture = PlayerFixture.With(new Dictionary<string, string> { ["Character"] = string.Join('\n', lines) + "\n" });
        var player = Owning([]);

        for (int seed = 1; seed <= 30; seed++)
        {
            DailyOffers.Roll(player, new RandomSource(seed));

            Assert.Equal(3, player.shopCharacterIndex.Distinct().Count());
            Assert.All(player.shopCharacterIndex, position => Assert.True(position is < 13 or (>= 26 and < 30), $"position {position} offered"));
        }
    }

    // a key below zero is owned with the full 387 stars, any other one star short
    private static PlayerData Owning(int[] roster)
    {
        var player = new PlayerData();
        foreach (int key in roster)
        {
            // Added straight to the list, so a key given twice makes two entries. The count before
            // adding is the entry's own position. Key 0 cannot be marked complete, as it has no
            // negative.
            player.haveCharacterList.Add(new PlayerData.Character
            {
                haveIndex = player.haveCharacterList.Count,
                characterIndex = Math.Abs(key),
                starCount = key < 0 ? Summon.StarCap : Summon.StarCap - 1,
            });
        }
        return player;
    }
}
