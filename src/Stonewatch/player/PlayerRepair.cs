using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>
/// Makes a loaded state fit the tables and itself, since a save can parse and still name a hero, an item or a level
/// the game does not have, and every battle would then fail. Each fault gets the smallest sound change: a dangling
/// entry is dropped, a number clamped into its table (past the last row to the last row), a list padded with its
/// default or cut. A state left with no hero gets a new game's heroes and keeps its sound currencies and items. A
/// state that fits comes back unchanged, with nothing mended.
/// </summary>
public sealed partial class PlayerRepair
{
    private const int further_decks = 3;

    private readonly PlayerData player;
    private readonly GameTables tables = GameTables.instance;
    private readonly int[] counts = new int[Enum.GetValues<MendKind>().Length];

    // items the removed heroes wore come off with them, which is no fault of the items
    private readonly HashSet<string> keysOfRemovedHeroes = [];

    private PlayerRepair(PlayerData player) => this.player = player;

    /// <summary>Mends <paramref name="player"/> in place; returns each kind of mend it needed, in <see cref="MendKind"/> order.</summary>
    /// <exception cref="TableLoadException">No hero was left and the tables cannot give the starting heroes.</exception>
    public static IReadOnlyList<Mend> Apply(PlayerData player)
    {
        var repair = new PlayerRepair(player);
        repair.Run();
        var mends = new List<Mend>();
        for (int kind = 0; kind < repair.counts.Length; kind++)
        {
            if (repair.counts[kind] > 0)
            {
                mends.Add(new Mend((MendKind)kind, repair.counts[kind]));
            }
        }
        return mends;
    }

    private void Run()
    {
        // read as no wall at all (see PlayerDataJson), so it is set up from the heroes' own marks below
        bool wallMissing = player.BattleCharacters.Length == 0;
        FitLengths();
        FitHeroes();
        FitItems();
        FitEquipment();
        if (player.haveCharacterList.Count == 0)
        {
            NewGame.GiveStartingHeroes(player);
            counts[(int)MendKind.NewHeroes] = player.haveCharacterList.Count;
        }
        else
        {
            FitWall(wallMissing);
        }
        FitTraining();
        FitGoods();
    }

    private void FitLengths()
    {
        player.BattleCharacters = player.BattleCharacters.Length == 0 ? EmptyDeck() : Fit(player.BattleCharacters, PlayerData.DeckSize, PlayerData.NoHero);
        player.Deck_0 = Fit(player.Deck_0, PlayerData.DeckSize, PlayerData.NoHero);
        player.Deck_1 = Fit(player.Deck_1, PlayerData.DeckSize, PlayerData.NoHero);
        var further = player.Deck;
        if (further.Length != further_decks)
        {
            Array.Resize(ref further, further_decks);
            counts[(int)MendKind.ListLength]++;
        }
        for (int d = 0; d < further.Length; d++)
        {
            further[d] = further[d] is { } deck ? Fit(deck, PlayerData.DeckSize, PlayerData.NoHero) : EmptyDeck();
        }
        player.Deck = further;
        player.traningCounts = Fit(player.traningCounts, tables.TraningData_Manager.traningDataList.Count, 0);
        player.shopCharacterIndex = Fit(player.shopCharacterIndex, PlayerData.ShopOffers, 0);
        player.shopCharacterCounts = Fit(player.shopCharacterCounts, PlayerData.ShopOffers, 0);
    }

    private void FitHeroes()
    {
        var heroes = player.haveCharacterList;
        var known = tables.CharacterData_Manager.Dic_Index;
        // decks name heroes by position, so each old position maps to the hero's new one, or to none
        var moved = new int[heroes.Count];
        var kept = new List<PlayerData.Character>(heroes.Count);
        for (int h = 0; h < heroes.Count; h++)
        {
            if (known.ContainsKey(heroes[h].characterIndex))
            {
                moved[h] = kept.Count;
                kept.Add(heroes[h]);
            }
            else
            {
                moved[h] = PlayerData.NoHero;
                counts[(int)MendKind.HeroesRemoved]++;
                keysOfRemovedHeroes.UnionWith([heroes[h].equipWeapon, heroes[h].equipHelmet, heroes[h].equipArmor]);
            }
        }
        player.haveCharacterList = kept;
        for (int h = 0; h < heroes.Count; h++)
        {
            if (moved[h] != PlayerData.NoHero)
            {
                FitHero(heroes[h], h, moved[h]);
            }
        }
        foreach (var deck in Decks())
        {
            RenumberDeck(deck, moved);
        }
    }

    // a hero renumbered only because one before it was removed is no fault of its own
    private void FitHero(PlayerData.Character hero, int saved, int position)
    {
        if (hero.haveIndex != saved)
        {
            counts[(int)MendKind.HeroValues]++;
        }
        hero.haveIndex = position;
        hero.level = InTable(hero.level, tables.LevelData_Manager.Dic_Index);
        hero.grade = InTable(hero.grade, tables.UpgradeData_Manager.Dic_Index);
        hero.starGrade = InTable(hero.starGrade, tables.StarData_Manager.Dic_Index);
        hero.awakeCount = InTable(hero.awakeCount, tables.AwakeData_Manager.Dic_Index);
        if (hero.starCount < 0)
        {
            hero.starCount = 0;
            counts[(int)MendKind.HeroValues]++;
        }
    }

    private void RenumberDeck(int[] deck, int[] moved)
    {
        for (int p = 0; p < deck.Length; p++)
        {
            int hero = deck[p];
            if (hero == PlayerData.NoHero)
            {
                continue;
            }
            int now = (uint)hero < (uint)moved.Length ? moved[hero] : PlayerData.NoHero;
            // a hero on two positions keeps the first
            if (now == PlayerData.NoHero || Array.IndexOf(deck, now, 0, p) >= 0)
            {
                counts[(int)MendKind.WallPlaces]++;
                now = PlayerData.NoHero;
            }
            deck[p] = now;
        }
    }

    // the heroes marked as on the wall stand where the active stored deck has them, the rest on the first free places
    private void FitWall(bool wallMissing)
    {
        if (player.activeDeck is not (0 or 1))
        {
            player.activeDeck = 0;
            counts[(int)MendKind.WallPlaces]++;
        }
        var heroes = player.haveCharacterList;
        var wall = player.BattleCharacters;
        if (wallMissing)
        {
            var stored = player.activeDeck == 0 ? player.Deck_0 : player.Deck_1;
            for (int p = 0; p < wall.Length; p++)
            {
                if (stored[p] != PlayerData.NoHero && heroes[stored[p]].isTeam)
                {
                    wall[p] = stored[p];
                }
            }
            for (int h = 0; h < heroes.Count; h++)
            {
                int free = Array.IndexOf(wall, PlayerData.NoHero);
                if (heroes[h].isTeam && free >= 0 && Array.IndexOf(wall, h) < 0)
                {
                    wall[free] = h;
                }
            }
            counts[(int)MendKind.WallMissing] = 1;
        }
        for (int h = 0; h < heroes.Count; h++)
        {
            bool standing = Array.IndexOf(wall, h) >= 0;
            if (heroes[h].isTeam != standing)
            {
                heroes[h].isTeam = standing;
                counts[(int)MendKind.TeamMarks]++;
            }
        }
    }

    // the training rows are walked by position, as the saved levels are
    private void FitTraining()
    {
        var rows = tables.TraningData_Manager.traningDataList;
        var levels = player.traningCounts;
        for (int i = 0; i < levels.Length; i++)
        {
            int fitted = Math.Clamp(levels[i], 0, Math.Max(0, rows[i].maxLv));
            if (fitted != levels[i])
            {
                levels[i] = fitted;
                counts[(int)MendKind.Training]++;
            }
        }
    }

    private void FitGoods()
    {
        var goods = player.goods;
        var constants = tables.systemConst;
        goods.Money = Currency(goods.Money, constants.GetConst("Start_Money"));
        goods.Jem = Currency(goods.Jem, constants.GetConst("Start_Jem"));
        goods.Book = Currency(goods.Book, constants.GetConst("Start_Book"));
        goods.Hammer = Currency(goods.Hammer, 0);
    }

    // a currency the file lacked is not known to be zero: it gets what a new game starts with
    private long Currency(long amount, long start)
    {
        if (amount == PlayerData.Goods.NotSaved)
        {
            counts[(int)MendKind.CurrencyMissing]++;
            return start;
        }
        if (amount < 0)
        {
            counts[(int)MendKind.CurrencyBelowZero]++;
            return 0;
        }
        return amount;
    }

    private IEnumerable<int[]> Decks()
    {
        yield return player.BattleCharacters;
        yield return player.Deck_0;
        yield return player.Deck_1;
        foreach (var deck in player.Deck)
        {
            yield return deck;
        }
    }

    // the value when the table has a row keyed by it; otherwise the nearest key below, or the first key
    private int InTable(int value, IReadOnlyDictionary<int, int> keys)
    {
        if (keys.Count == 0 || keys.ContainsKey(value))
        {
            return value;
        }
        int? below = null;
        int lowest = int.MaxValue;
        foreach (int key in keys.Keys)
        {
            if (key <= value && (below is null || key > below))
            {
                below = key;
            }
            lowest = Math.Min(lowest, key);
        }
        counts[(int)MendKind.HeroValues]++;
        return below ?? lowest;
    }

    private int[] Fit(int[] list, int length, int fill)
    {
        if (list.Length == length)
        {
            return list;
        }
        counts[(int)MendKind.ListLength]++;
        var fitted = new int[length];
        Array.Fill(fitted, fill);
        Array.Copy(list, fitted, Math.Min(list.Length, length));
        return fitted;
    }

    private static int[] EmptyDeck()
    {
        var deck = new int[PlayerData.DeckSize];
        Array.Fill(deck, PlayerData.NoHero);
        return deck;
    }
}
