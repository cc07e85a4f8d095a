namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    /// <summary>The owned hero with that character key, or null.</summary>
    public Character? FindCharacter(int characterIndex)
    {
        foreach (var hero in haveCharacterList)
        {
            if (hero.characterIndex == characterIndex)
            {
                return hero;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives a hero: a first copy joins the roster (new, not in the team, no star); a copy of an owned hero adds
    /// one star piece to it instead. Returns the owned hero.
    /// </summary>
    public Character AddCharacter(int characterIndex)
    {
        if (FindCharacter(characterIndex) is { } owned)
        {
            owned.starCount++;
            return owned;
        }
        var hero = new Character { haveIndex = haveCharacterList.Count, characterIndex = characterIndex };
        haveCharacterList.Add(hero);
        return hero;
    }

    /// <summary>
    /// Puts an owned hero on a wall position of the live deck. The hero standing there leaves the team; a hero
    /// already standing elsewhere leaves that position, so no hero stands twice.
    /// </summary>
    public void PlaceTeamHero(int positionIndex, int haveCharacterIndex)
    {
        var hero = haveCharacterList[haveCharacterIndex];
        CheckPosition(positionIndex);
        RemoveTeamHero(positionIndex);
        // every other position, since a damaged deck may have put the hero on more than one
        for (int p = 0; p < DeckSize; p++)
        {
            if (BattleCharacters[p] == haveCharacterIndex)
            {
                BattleCharacters[p] = NoHero;
            }
        }
        BattleCharacters[positionIndex] = haveCharacterIndex;
        hero.isTeam = true;
    }

    /// <summary>
    /// Empties a wall position of the live deck; its hero leaves the team unless it still stands on another. An empty
    /// position stays empty, and one naming no owned hero (a damaged save) is emptied all the same.
    /// </summary>
    public void RemoveTeamHero(int positionIndex)
    {
        CheckPosition(positionIndex);
        int standing = BattleCharacters[positionIndex];
        BattleCharacters[positionIndex] = NoHero;
        if ((uint)standing < (uint)haveCharacterList.Count)
        {
            // a hero a damaged deck also put elsewhere is still on the wall there
            haveCharacterList[standing].isTeam = Array.IndexOf(BattleCharacters, standing) >= 0;
        }
    }

    /// <summary>
    /// Stores the live deck into the active stored deck, then makes stored deck <paramref name="deckIndex"/> (0 or 1)
    /// live; exactly the heroes of the new live deck are in the team. Switching to the active deck changes nothing.
    /// </summary>
    public void SwitchDeck(int deckIndex)
    {
        var target = StoredDeck(deckIndex);
        if (deckIndex == activeDeck)
        {
            return;
        }
        Array.Copy(BattleCharacters, StoredDeck(activeDeck), DeckSize);
        for (int p = 0; p < DeckSize; p++)
        {
            RemoveTeamHero(p);
        }
        for (int p = 0; p < DeckSize; p++)
        {
            // a damaged save may name a hero twice or one past the roster: first position only, unknown ones left empty
            int hero = target[p];
            if ((uint)hero < (uint)haveCharacterList.Count && !haveCharacterList[hero].isTeam)
            {
                PlaceTeamHero(p, hero);
            }
        }
        activeDeck = deckIndex;
    }

    private int[] StoredDeck(int deckIndex) => deckIndex switch
    {
        0 => Deck_0,
        1 => Deck_1,
        _ => throw new ArgumentOutOfRangeException(nameof(deckIndex), deckIndex, "The stored decks are 0 and 1."),
    };

    private static void CheckPosition(int positionIndex)
    {
        if ((uint)positionIndex >= DeckSize)
        {
            throw new ArgumentOutOfRangeException(nameof(positionIndex), positionIndex, $"Wall positions are 0 to {DeckSize - 1}.");
        }
    }
}
