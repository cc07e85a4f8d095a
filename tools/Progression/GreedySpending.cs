using Stonewatch.Data;
using Stonewatch.Player;

namespace Progression;

/// <summary>
/// How the measured player spends: every purchase goes through the game's own operations, one at a time in a fixed
/// priority, until none of them is accepted. Only the heroes on the wall and the items they wear are grown.
/// </summary>
public static class GreedySpending
{
    /// <summary>Puts the best unworn items on the team, breaks the rest down for hammers, then buys growth until every purchase is refused.</summary>
    public static void SpendAll(PlayerData player)
    {
        WearBestItems(player);
        while (BuyOne(player))
        {
        }
    }

    /// <summary>The owned heroes standing on the wall, by position.</summary>
    public static List<int> Team(PlayerData player)
    {
        var team = new List<int>();
        foreach (int hero in player.BattleCharacters)
        {
            if (hero != PlayerData.NoHero)
            {
                team.Add(hero);
            }
        }
        return team;
    }

    /// <summary>The slots of the items the team wears, lowest enchant level first.</summary>
    public static List<int> WornItems(PlayerData player)
    {
        var worn = new List<int>();
        foreach (int slot in player.useHaveItemIndexList)
        {
            if (player.haveItemList[slot] is { isEquip: true })
            {
                worn.Add(slot);
            }
        }
        worn.Sort((a, b) => player.haveItemList[a]!.level.CompareTo(player.haveItemList[b]!.level));
        return worn;
    }

    // gems go to the heroes' grades before the items' grades, since a grade also lifts the level cap
    private static bool BuyOne(PlayerData player)
    {
        var team = Team(player);
        var items = WornItems(player);
        return Any(team, hero => HeroGrowth.Upgrade(player, hero))
            || Any(team, hero => HeroGrowth.StarUpgrade(player, hero))
            || Any(Lowest(team, hero => player.haveCharacterList[hero].awakeCount), hero => HeroGrowth.Awake(player, hero))
            || Any(items, slot => ItemOperations.Upgrade(player, slot))
            || Any(items, slot => ItemOperations.Enchant(player, slot))
            || Any(Lowest(team, hero => player.haveCharacterList[hero].level), hero => HeroGrowth.LevelUp(player, hero));
    }

    private static bool Any(List<int> targets, Func<int, OperationResult> buy)
    {
        foreach (int target in targets)
        {
            if (buy(target).Done)
            {
                return true;
            }
        }
        return false;
    }

    private static List<int> Lowest(List<int> team, Func<int, int> value)
    {
        var ordered = new List<int>(team);
        ordered.Sort((a, b) => value(a).CompareTo(value(b)));
        return ordered;
    }

    // each unworn item goes to the team hero whose item of its type is weakest (none at all first) when it beats it
    private static void WearBestItems(PlayerData player)
    {
        var items = GameTables.instance.ItemData_Manager;
        foreach (int slot in new List<int>(player.useHaveItemIndexList))
        {
            var item = player.haveItemList[slot]!;
            if (item.isEquip)
            {
                continue;
            }
            var type = items.GetItemData(item.itemIndex).itemType;
            int bestHero = PlayerData.NoHero;
            int weakest = Strength(item);
            foreach (int hero in Team(player))
            {
                int worn = player.GetHaveItemArrayIndex(WornKey(player.haveCharacterList[hero], type));
                int strength = worn != PlayerData.NoItem && player.haveItemList[worn] is { } wornItem ? Strength(wornItem) : -1;
                if (strength < weakest)
                {
                    (bestHero, weakest) = (hero, strength);
                }
            }
            if (bestHero != PlayerData.NoHero)
            {
                ItemOperations.Equip(player, bestHero, slot);
            }
        }
        foreach (int slot in new List<int>(player.useHaveItemIndexList))
        {
            if (player.haveItemList[slot] is { isEquip: false })
            {
                ItemOperations.Decompose(player, slot);
            }
        }
    }

    private static string WornKey(PlayerData.Character hero, ItemData.ItemType type) => type switch
    {
        ItemData.ItemType.weapon => hero.equipWeapon,
        ItemData.ItemType.helmet => hero.equipHelmet,
        _ => hero.equipArmor,
    };

    private static int Strength(PlayerData.Item item) => item.grade * 1000 + item.level;
}
