using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// A dungeon's entries in the player's state: the free entries of the day, the entries bought with gems and today's
/// purchases, picked by the dungeon's stage type. Only the three dungeon types have entries.
/// </summary>
public static class DungeonEntries
{
    private static readonly string[] price_keys =
        ["DungeonChargePrice_0", "DungeonChargePrice_1", "DungeonChargePrice_2", "DungeonChargePrice_3", "DungeonChargePrice_4"];

    /// <summary>Free and bought entries together.</summary>
    public static int Left(PlayerData player, StageData.StageType type) => Free(player, type) + Bought(player, type);

    public static ref int Free(PlayerData player, StageData.StageType type) =>
        ref Of(type, ref player.DungeonWeaponCount, ref player.DungeonHelmetCount, ref player.DungeonArmorCount);

    public static ref int Bought(PlayerData player, StageData.StageType type) =>
        ref Of(type, ref player.DungeonWeaponCount_Jem, ref player.DungeonHelmetCount_Jem, ref player.DungeonArmorCount_Jem);

    /// <summary>Purchases of entries made today.</summary>
    public static ref int Purchases(PlayerData player, StageData.StageType type) =>
        ref Of(type, ref player.dungeonWeaponCharaceCount, ref player.dungeonHelmetCharaceCount, ref player.dungeonArmorCharaceCount);

    /// <summary>A purchase of entries, once its price is paid: today's purchases go up and the bought entries become "DungeonCount".</summary>
    public static void Buy(PlayerData player, StageData.StageType type)
    {
        Purchases(player, type)++;
        Bought(player, type) = GameTables.instance.systemConst.GetConst("DungeonCount");
    }

    /// <summary>
    /// Gems the next purchase costs, or −1 when none is offered: "DungeonChargePrice_" followed by today's purchases,
    /// the fifth and later purchases all at the price of the last key.
    /// </summary>
    public static int NextPrice(PlayerData player, StageData.StageType type)
    {
        int step = Math.Clamp(Purchases(player, type), 0, 4);
        return DataManager.instance.systemConst.GetConst(price_keys[step]);
    }

    private static ref int Of(StageData.StageType type, ref int weapon, ref int helmet, ref int armor)
    {
        switch (type)
        {
            case StageData.StageType.Dungeon_Weapon:
                return ref weapon;
            case StageData.StageType.Dungeon_Helmet:
                return ref helmet;
            case StageData.StageType.Dungeon_Armor:
                return ref armor;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Only the three dungeons have entries.");
        }
    }
}
