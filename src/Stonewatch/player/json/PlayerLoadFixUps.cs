namespace Stonewatch.Player.Json;

/// <summary>What a loaded player file is corrected for, in this order, before the game uses it.</summary>
internal static class PlayerLoadFixUps
{
    public static void Apply(PlayerData data)
    {
        // permanent double speed is everyone's, whatever an older save says
        data.isSpeedInfinite = true;
        if (ShopNeedsNewOffers(data))
        {
            data.shopCharacterIndex = new int[PlayerData.ShopOffers];
            data.shopCharacterCounts = new int[PlayerData.ShopOffers];
            NewGame.RollShopOffers(data);
        }
        if (data.haveItemList.Length < PlayerData.ItemSlotCount)
        {
            // the items keep their slots, so worn items and the slot list stay true
            var items = data.haveItemList;
            Array.Resize(ref items, PlayerData.ItemSlotCount);
            data.haveItemList = items;
        }
    }

    // the offers are three different heroes, so three equal ones were never rolled (they are rolled from the bands, as
    // a new game's are); a short list cannot be shown
    private static bool ShopNeedsNewOffers(PlayerData data)
    {
        var offers = data.shopCharacterIndex;
        return offers.Length < PlayerData.ShopOffers || data.shopCharacterCounts.Length < PlayerData.ShopOffers
            || (offers[0] == offers[1] && offers[1] == offers[2]);
    }
}
