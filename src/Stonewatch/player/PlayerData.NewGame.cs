using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    // the shop reads the character rows as three bands of this many, one offer from each
    private const int shop_band_rows = 13;

    // the first starting heroes stand here, in draw order
    private static readonly int[] starting_positions = [2, 3];

    /// <summary>New-game set-up: empty decks, the starting currencies, no items, fresh shop offers, the starting heroes.</summary>
    public void Init()
    {
        Array.Fill(BattleCharacters, NoHero);
        foreach (var deck in Deck)
        {
            Array.Fill(deck, NoHero);
        }
        var constants = GameTables.instance.systemConst;
        goods.Money = constants.GetConst("Start_Money");
        goods.Jem = constants.GetConst("Start_Jem");
        goods.Book = constants.GetConst("Start_Book");
        Array.Clear(haveItemList);
        useHaveItemIndexList.Clear();
        InitShopCharacter();
        SetDefaultCharacter();
    }

    /// <summary>Rolls one offer from each band of character rows and fills each offer's stock.</summary>
    public void InitShopCharacter()
    {
        int stock = GameTables.instance.systemConst.GetConst("Shop_CharacterCount");
        for (int band = 0; band < shopCharacterIndex.Length; band++)
        {
            shopCharacterIndex[band] = GameRandom.Range(band * shop_band_rows, (band + 1) * shop_band_rows);
            shopCharacterCounts[band] = stock;
        }
    }

    /// <summary>
    /// Gives "Start_Character_Count" distinct playable heroes, drawn uniformly from the playable rows not yet owned,
    /// and puts the first two on wall positions 2 and 3; only those two join the team.
    /// </summary>
    /// <exception cref="TableLoadException">The character table has too few playable heroes to draw from.</exception>
    public void SetDefaultCharacter()
    {
        int count = GameTables.instance.systemConst.GetConst("Start_Character_Count");
        var eligible = EligibleStartingRows();
        if (eligible.Count < count)
        {
            throw new TableLoadException("Character", 0, "USE", null,
                $"a new game gives {count} starting heroes (\"Start_Character_Count\"), but only {eligible.Count} playable heroes are left to give.");
        }
        for (int drawn = 0; drawn < count; drawn++)
        {
            int pick = GameRandom.Range(0, eligible.Count);
            var hero = new Character { haveIndex = haveCharacterList.Count, characterIndex = eligible[pick], isNew = false };
            eligible.RemoveAt(pick);
            haveCharacterList.Add(hero);
            if (drawn < starting_positions.Length)
            {
                BattleCharacters[starting_positions[drawn]] = hero.haveIndex;
                hero.isTeam = true;
            }
        }
    }

    // keys of the playable rows not owned yet, in table order
    private List<int> EligibleStartingRows()
    {
        var rows = GameTables.instance.CharacterData_Manager.characterDataList;
        var eligible = new List<int>(rows.Count);
        foreach (var row in rows)
        {
            if (row.isUse && FindCharacter(row.index) is null)
            {
                eligible.Add(row.index);
            }
        }
        return eligible;
    }
}
