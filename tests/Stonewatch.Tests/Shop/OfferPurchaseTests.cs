/*
 * Checks OfferPurchase.Buy against a bare PlayerData, with no screen or game running. The tests
 * open the shipped fixture, build a player through Offering and buy from a slot, then compare both
 * the returned OperationResult and the player's own fields. The order of the refusals is pinned as
 * well: a complete hero is reported before an empty stock, and an empty stock before missing Jem.
 */
using Stonewatch.Player;
using Stonewatch.Tests.Player;

namespace Stonewatch.Tests.Shop;

public sealed class OfferPurchaseTests
{
    // shipped: the offer price is 60 Jem; keys 0..39 are playable at the position of their key, 40 is enemy-only
    private const long price = 60;

    /// <summary>
    /// Fills slot 0 from the arguments; slots 1 and 2 keep a stock of 5, so a purchase that touches
    /// a neighbouring slot shows up in the counts.
    /// </summary>
    private static PlayerData Offering(int position, int stock, long jem)
    {
        var player = new PlayerData();
        player.goods.Jem = jem;
        player.shopCharacterIndex = [position, 1, 2];
        player.shopCharacterCounts = [stock, 5, 5];
        return player;
    }

    [Fact]
    public void Buying_a_hero_not_owned_takes_one_from_the_stock_adds_it_new_and_takes_the_price()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Offering(7, stock: 1, jem: price);

        var result = OfferPurchase.Buy(player, 0);

        Assert.Equal(OperationResult.Paid(GoodsKind.Jem, price), result);
        Assert.Equal(0, player.goods.Jem);
        Assert.Equal([0, 5, 5], player.shopCharacterCounts);
        var hero = Assert.Single(player.haveCharacterList);
        Assert.Equal((7, 0), (hero.characterIndex, hero.starCount));
        // The hero now has 0 stars, the stock is 0 and so is the Jem, so this refusal also shows
        // that the stock is checked before the price.
        Assert.Equal(OperationResult.Refused(OfferPurchase.SoldOut), OfferPurchase.Buy(player, 0));
    }

    [Fact]
    public void Buying_an_owned_hero_gives_it_one_star_piece()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Offering(7, stock: 5, jem: 1000);
        // One piece below the cap: the first purchase lands exactly on it, and the second is
        // refused although 4 in stock and 940 Jem remain.
        player.AddCharacter(7).starCount = Summon.StarCap - 1;

        Assert.True(OfferPurchase.Buy(player, 0).Done);

        Assert.Equal(Summon.StarCap, Assert.Single(player.haveCharacterList).starCount);
        Assert.Equal(OperationResult.Refused(OfferPurchase.HeroComplete), OfferPurchase.Buy(player, 0));
    }

    // offered position, stock, Jem, stars of the owned hero (-1: not owned) -> refusal
    [Theory]
    [InlineData(7, 5, 1000L, 387, 35)]        // complete: checked before the stock
    [InlineData(7, 0, 1000L, 387, 35)]
    [InlineData(7, 5, 1000L, 900, 35)]        // past the cap (a hand-edited save)
    [InlineData(7, 0, 0L, -1, 26)]            // sold out: checked before the Jem
    [InlineData(7, -3, 1000L, -1, 26)]        // a negative stock (a hand-edited save)
    [InlineData(7, 5, price - 1, 386, 8)]
    [InlineData(40, 5, 1000L, -1, 80)]        // an enemy-only row
    [InlineData(9999, 5, 1000L, -1, 80)]      // past the table
    [InlineData(-1, 5, 1000L, -1, 80)]
    public void A_refused_purchase_names_its_message_and_changes_nothing(int position, int stock, long jem, int stars, int message)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Offering(position, stock, jem);
        // The owned hero is row 7 whatever position is offered, so the cases with stars offer
        // position 7 too.
        if (stars >= 0)
        {
            player.AddCharacter(7).starCount = stars;
        }

        var result = OfferPurchase.Buy(player, 0);

        Assert.Equal(OperationResult.Refused(message), result);
        Assert.Equal(jem, player.goods.Jem);
        Assert.Equal([stock, 5, 5], player.shopCharacterCounts);
        Assert.Equal(stars >= 0 ? [stars] : [], player.haveCharacterList.Select(hero => hero.starCount));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_slot_past_the_offers_is_not_for_sale(int slot)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = Offering(7, 5, 1000);

        Assert.Equal(OperationResult.Refused(OfferPurchase.NotForSale), OfferPurchase.Buy(player, slot));
        // Valid slots are 0 to 2, so 3 is the first one past the end.
        Assert.Null(OfferPurchase.Offered(player, slot));
    }
}
