using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Player;

/// <summary>The set-up of a new game: empty decks, the starting currencies, fresh shop offers and the starting heroes.</summary>
public static class NewGame
{
    // the first starting heroes stand here, in draw order
    private static readonly int[] starting_positions = [2, 3];

    /// <summary>New-game set-up: empty decks, the starting currencies, no items, fresh shop offers, the starting heroes.</summary>
    public static void SetUp(PlayerData player)
    {
        Array.Fill(player.BattleCharacters, PlayerData.NoHero);
        foreach (var deck in player.Deck)
        {
            Array.Fill(deck, PlayerData.NoHero);
        }
        var constants = GameTables.instance.systemConst;
        player.goods.Money = constants.GetConst("Start_Money");
        player.goods.Jem = constants.GetConst("Start_Jem");
        player.goods.Book = constants.GetConst("Start_Book");
        Array.Clear(player.haveItemList);
        player.useHaveItemIndexList.Clear();
        RollShopOffers(player);
        GiveStartingHeroes(player);
    }

    /// <summary>Rolls one offer from each band of character rows and fills each offer's stock (<see cref="DailyOffers.RollBands"/>).</summary>
    public static void RollShopOffers(PlayerData player) => DailyOffers.RollBands(player, Runtime.Current.Random);

    /// <summary>
    /// Gives "Start_Character_Count" distinct playable heroes, drawn uniformly from the playable rows not yet owned,
    /// and puts the first two on wall positions 2 and 3; only those two join the team.
    /// </summary>
    /// <exception cref="TableLoadException">The character table has too few playable heroes to draw from.</exception>
    public static void GiveStartingHeroes(PlayerData player)
    {
        int count = GameTables.instance.systemConst.GetConst("Start_Character_Count");
        var eligible = EligibleStartingRows(player);
        if (eligible.Count < count)
        {
            throw new TableLoadException("Character", 0, "USE", null,
                $"a new game gives {count} starting heroes (\"Start_Character_Count\"), but only {eligible.Count} playable heroes are left to give.");
        }
        var heroes = player.haveCharacterList;
        for (int drawn = 0; drawn < count; drawn++)
        {
            int pick = GameRandom.Range(0, eligible.Count);
            var hero = new PlayerData.Character { haveIndex = heroes.Count, characterIndex = eligible[pick], isNew = false };
            eligible.RemoveAt(pick);
            heroes.Add(hero);
            if (drawn < starting_positions.Length)
            {
                player.PlaceTeamHero(starting_positions[drawn], hero.haveIndex);
            }
        }
    }

    // keys of the playable rows not owned yet, in table order
    private static List<int> EligibleStartingRows(PlayerData player)
    {
        var rows = GameTables.instance.CharacterData_Manager.characterDataList;
        var eligible = new List<int>(rows.Count);
        foreach (var row in rows)
        {
            if (row.isUse && player.FindCharacter(row.index) is null)
            {
                eligible.Add(row.index);
            }
        }
        return eligible;
    }
}
