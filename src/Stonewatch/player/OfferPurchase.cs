using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// Buying one hero from a daily offer of the shop: a refusal names its Message table entry and changes nothing; a
/// purchase takes one from the offer's stock, gives the hero (or one star to the owned one) and takes the price in
/// Jem; the caller saves.
/// </summary>
public static class OfferPurchase
{
    public const int SoldOut = 26;
    public const int HeroComplete = 35;

    /// <summary>An offer that names no playable row of the character table (a hand-edited save).</summary>
    public const int NotForSale = 80;

    public static long Price => GameTables.instance.systemConst.GetConst("Shop_CharacterPrice");

    /// <summary>The row offered in <paramref name="slot"/>, or null when the save names no playable row there.</summary>
    public static CharacterData? Offered(PlayerData player, int slot)
    {
        var rows = GameTables.instance.CharacterData_Manager.characterDataList;
        if (slot < 0 || slot >= player.shopCharacterIndex.Length || slot >= player.shopCharacterCounts.Length)
        {
            return null;
        }
        int position = player.shopCharacterIndex[slot];
        return position >= 0 && position < rows.Count && rows[position].isUse ? rows[position] : null;
    }

    public static OperationResult Buy(PlayerData player, int slot)
    {
        if (Offered(player, slot) is not { } row)
        {
            return OperationResult.Refused(NotForSale);
        }
        if (player.FindCharacter(row.index) is { starCount: >= Summon.StarCap })
        {
            return OperationResult.Refused(HeroComplete);
        }
        // a hand-edited stock below zero is as sold out as none
        if (player.shopCharacterCounts[slot] <= 0)
        {
            return OperationResult.Refused(SoldOut);
        }
        long price = Price;
        if (!player.goods.TryAdd(GoodsKind.Jem, -price))
        {
            return OperationResult.Refused(HeroGrowth.ShortOfJem);
        }
        player.shopCharacterCounts[slot]--;
        player.AddCharacter(row.index);
        return OperationResult.Paid(GoodsKind.Jem, price);
    }
}
