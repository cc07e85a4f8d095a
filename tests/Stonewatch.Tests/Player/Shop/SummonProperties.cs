/*
 * Throws random rosters, Jem and batch lists at Summon.Run and checks what must hold after every
 * batch, whatever was drawn. The generator yields plain numbers; Run turns them into a player
 * inside a fresh fixture. The batches then go one after another to that same player with one
 * random source, so each starts from the state the last one left. A failed assertion throws, which
 * fails the property for that case.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Shop;

/// <summary>Summons of random batches on random rosters, mostly close to complete, so refusals and the star cap come often.</summary>
public sealed class SummonProperties
{
    // per playable key 0..39: 0 not owned, 1 anywhere up to the cap, otherwise close to it; then the enemy-only
    // rows a damaged save may own, the Jem, the batches and the seed
    public sealed record Case(int[] Owned, int[] Stars, bool[] OwnsEnemy, long Jem, int[] Batches, int Seed);

    /// <summary>
    /// About one hero in ten is not owned and one in ten takes its count from the full range; the
    /// rest have at most 17 stars to go. An owned value of 1 picks stars[i], while 5 picks near[i].
    /// The batch list may be empty, and then nothing is summoned.
    /// </summary>
    private static readonly Gen<Case> cases =
        from owned in Gen.Choose(0, 9).ArrayOf(40)
        from stars in Gen.Choose(0, 387).ArrayOf(40)
        from near in Gen.Choose(370, 387).ArrayOf(40)
        from enemies in Gen.Elements(false, false, true).ArrayOf(3)
        from jem in Gen.Choose(0, 12_000)
        from batches in Gen.Elements(1, 10, 100).ArrayOf()
        from seed in Gen.Choose(0, 1_000_000)
        select new Case(owned, owned.Select((o, i) => o == 1 ? stars[i] : near[i]).ToArray(), enemies, jem, batches, seed);

    [Property(MaxTest = 200)]
    public Property Summons_keep_the_Jem_the_star_cap_and_the_playable_rows_and_return_a_card_per_draw() =>
        Prop.ForAll(Arb.From(cases), Run);

    private static void Run(Case c)
    {
        using var fixture = PlayerFixture.Shipped();
        var rows = fixture.Data.CharacterData_Manager;
        var player = new PlayerData();
        for (int key = 0; key < c.Owned.Length; key++)
        {
            if (c.Owned[key] != 0)
            {
                player.AddCharacter(key).starCount = c.Stars[key];
            }
        }
        for (int e = 0; e < c.OwnsEnemy.Length; e++)
        {
            if (c.OwnsEnemy[e])
            {
                // Enemy rows 100..102 start at exactly 5 stars, the mark the last check in the
                // loop looks for.
                player.AddCharacter(100 + e).starCount = 5;
            }
        }
        player.goods.Jem = c.Jem;
        var random = new RandomSource(c.Seed);

        foreach (int count in c.Batches)
        {
            // Jem and roster size are taken before the summon, since Run changes the player in
            // place.
            long jem = player.goods.Jem;
            int heroes = player.haveCharacterList.Count;
            var (result, draws) = Summon.Run(player, count, random);
            string step = $"a summon of {count} with {jem} Jem";

            Assert.True(player.goods.Jem >= 0, $"{step}: Jem went below zero");
            // All or nothing: a batch of 10 gives 10 cards or, when refused, none, and the next
            // check ties the price to the same outcome.
            Assert.True(draws.Count == (result.Done ? count : 0), $"{step}: {draws.Count} cards, done {result.Done}");
            Assert.True(player.goods.Jem == jem - (result.Done ? Summon.Price(count) : 0), $"{step}: took {jem - player.goods.Jem} Jem");
            Assert.True(result.Done || player.haveCharacterList.Count == heroes, $"{step}: refused, yet the roster grew");
            Assert.All(draws, draw => Assert.True(rows.GetCharacterData(draw.CharacterIndex).isUse, $"{step}: gave row {draw.CharacterIndex}"));
            // Goes over the whole roster, not just the drawn heroes, so a star given to a hero
            // without a card for it is still held to the cap.
            foreach (var hero in player.haveCharacterList)
            {
                Assert.True(hero.starCount <= Summon.StarCap, $"{step}: hero {hero.characterIndex} has {hero.starCount} stars");
                Assert.True(rows.GetCharacterData(hero.characterIndex).isUse || hero.starCount == 5, $"{step}: enemy row {hero.characterIndex} gained stars");
            }
        }
    }
}
