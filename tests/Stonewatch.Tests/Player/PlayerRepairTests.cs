/*
 * Checks PlayerRepair.Apply, which mends a loaded PlayerData in place and returns a list of Mend
 * entries, each a kind with a count. A test takes a sound new game, breaks it by writing fields
 * directly or by renaming a key in the saved text, then runs Apply and compares both the mends and
 * the resulting state. Comparing the whole list, where a test does so, also shows that nothing
 * else was reported. The fixture field supplies the tables that the repair measures values
 * against.
 */
using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player;

public sealed class PlayerRepairTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own runtime
    /// and registry, released again through Dispose.
    /// </summary>
    private readonly PlayerFixture fixture = PlayerFixture.Shipped();

    public void Dispose() => fixture.Dispose();

    private static PlayerData NewGame()
    {
        var player = new PlayerData();
        player.Init();
        return player;
    }

    /// <summary>
    /// Goes through the saved text, so the result shares no objects with the player passed in and
    /// holds just what the contract writes and reads.
    /// </summary>
    private static PlayerData RoundTrip(PlayerData player) => SaveJson.Read(PlayerDataJson.Contract, SaveJson.Write(PlayerDataJson.Contract, player));

    [Fact]
    public void A_grown_team_at_the_ends_of_its_tables_fits_and_is_left_as_it_was()
    {
        var player = NewGame();
        // A hero already drawn by Init gains a star here and the others join, so the roster has at
        // least 12 heroes and number 11 exists for the placement further down.
        foreach (var row in fixture.Data.CharacterData_Manager.characterDataList.Take(12))
        {
            player.AddCharacter(row.index);
        }
        var heroes = player.haveCharacterList;
        // The remainders reach both ends of each table: with 12 or more heroes, grade covers 0 to
        // 4, awakenings 0 to 10 and star grade 0 to 8, and hero 0 has the last level, 100. A
        // repair that is off by one at an end would report a mend.
        for (int h = 0; h < heroes.Count; h++)
        {
            (heroes[h].level, heroes[h].grade, heroes[h].awakeCount, heroes[h].starGrade) = (h == 0 ? 100 : 30, h % 5, h % 11, h % 9);
            if (h < PlayerData.DeckSize)
            {
                player.PlaceTeamHero(h, h);
            }
        }
        // The grade doubles as the hero number, so heroes 0 to 4 each wear a sword of their own
        // grade, at levels 0, 2, 4, 6 and 45.
        for (int grade = 0; grade < 5; grade++)
        {
            player.EquipItem(grade, player.AddItem(1, grade, grade == 4 ? 45 : grade * 2));
        }
        // Saves the full wall into Deck_0 and loads the empty Deck_1, so the saved state has a
        // filled stored deck next to a live deck with one hero.
        player.SwitchDeck(1);
        player.PlaceTeamHero(0, 11);
        player.traningCounts[7] = 5;
        string saved = SaveJson.Write(PlayerDataJson.Contract, player);
        var loaded = RoundTrip(player);

        Assert.Empty(PlayerRepair.Apply(loaded));
        // Comparing the texts catches a change that Apply made without reporting it.
        Assert.Equal(saved, SaveJson.Write(PlayerDataJson.Contract, loaded));
    }

    [Fact]
    public void A_missing_wall_puts_the_heroes_marked_on_it_back_where_the_active_deck_had_them()
    {
        var player = NewGame();
        player.AddCharacter(fixture.Data.CharacterData_Manager.characterDataList.First(row => player.FindCharacter(row.index) is null).index);
        // The added hero is number 3. The wall now has hero 0 on 2, hero 1 on 3 and hero 3 on 6,
        // and the next line stores exactly that in Deck_0.
        player.PlaceTeamHero(6, 3);
        Array.Copy(player.BattleCharacters, player.Deck_0, PlayerData.DeckSize);
        player.PlaceTeamHero(2, 1);   // hero 1 moves onto hero 0's place after the deck was stored; hero 0 leaves the team
        // Renaming the key makes the reader find no wall, while the team marks of heroes 1 and 3
        // and the older Deck_0 are still read.
        string text = SaveJson.Write(PlayerDataJson.Contract, player).Replace("\"BattleCharacters\":", "\"Unread\":");
        var loaded = SaveJson.Read(PlayerDataJson.Contract, text);

        var mends = PlayerRepair.Apply(loaded);

        Assert.Contains(new Mend(MendKind.WallMissing, 1), mends);
        // Marks decide who returns and the stored deck decides where: hero 1 goes back to 3, not
        // to 2 where it last stood. Hero 0 is in the deck but not marked, so it stays off.
        Assert.Equal((1, 3), (loaded.BattleCharacters[3], loaded.BattleCharacters[6]));
        Assert.Equal(2, loaded.BattleCharacters.Count(hero => hero >= 0));
        Assert.All(loaded.haveCharacterList, hero => Assert.Equal(loaded.BattleCharacters.Contains(hero.haveIndex), hero.isTeam));
    }

    [Fact]
    public void Worn_items_are_kept_to_their_type_and_to_one_hero_and_a_repeated_key_gets_one_of_its_own()
    {
        var player = NewGame();
        int weapon = player.AddItem(1, 0, 0);
        int helmet = player.AddItem(21, 0, 0);
        player.EquipItem(0, weapon);
        // Set directly, because EquipItem would have taken the sword off hero 0 and left nothing
        // to mend.
        player.haveCharacterList[1].equipWeapon = player.haveItemList[weapon]!.haveIndex!;   // worn twice
        player.haveCharacterList[2].equipArmor = player.haveItemList[helmet]!.haveIndex!;    // a helmet as armour
        player.haveItemList[helmet]!.isEquip = true;
        int twin = player.AddItem(1, 0, 0);
        // The twin now has the key of the worn sword, so a lookup by key can't tell the two apart.
        player.haveItemList[twin]!.haveIndex = player.haveItemList[weapon]!.haveIndex;

        var mends = PlayerRepair.Apply(player);

        // The three equipment faults are the sword's second wearer, the helmet in an armour field,
        // and the helmet's isEquip flag with no valid wearer left. The repeated key counts apart,
        // as an item value.
        Assert.Contains(new Mend(MendKind.Equipment, 3), mends);
        Assert.Contains(new Mend(MendKind.ItemValues, 1), mends);
        // Of two heroes naming one item, the earlier in the roster keeps it.
        Assert.Equal(("", "", player.haveItemList[weapon]!.haveIndex), (player.haveCharacterList[1].equipWeapon, player.haveCharacterList[2].equipArmor, player.haveCharacterList[0].equipWeapon));
        Assert.Equal([true, false, false], new[] { weapon, helmet, twin }.Select(slot => player.haveItemList[slot]!.isEquip));
        Assert.NotEqual(player.haveItemList[weapon]!.haveIndex, player.haveItemList[twin]!.haveIndex);
    }

    [Fact]
    public void A_currency_the_file_lacks_gets_a_new_games_amount_and_the_others_are_kept()
    {
        var player = NewGame();
        player.goods.Money = 123_456;
        // The reader no longer finds Jem. The repair has to tell a missing currency from a stored
        // amount, so that Money stays at 123456 while Jem gets the starting amount.
        string text = SaveJson.Write(PlayerDataJson.Contract, player).Replace("\"Jem\":", "\"Jfm\":");
        var loaded = SaveJson.Read(PlayerDataJson.Contract, text);

        Assert.Equal([new Mend(MendKind.CurrencyMissing, 1)], PlayerRepair.Apply(loaded));
        Assert.Equal((123_456, fixture.Data.systemConst.GetConst("Start_Jem")), (loaded.goods.Money, loaded.goods.Jem));
    }

    [Fact]
    public void Removing_a_hero_renumbers_the_ones_after_it_everywhere_they_stand()
    {
        var player = NewGame();
        // No character row has this key, so the repair drops hero 0 and the heroes behind it move
        // up by one: old 1 becomes 0 and old 2 becomes 1.
        player.haveCharacterList[0].characterIndex = 9999;
        int second = player.haveCharacterList[1].characterIndex;
        int standing = Array.IndexOf(player.BattleCharacters, 1);
        // Hero 2 is put into each kind of stored deck, because a deck skipped in the renumbering
        // would point at a wrong or missing hero.
        player.Deck_1[4] = 2;
        player.Deck_0[7] = 2;
        player.Deck[0][1] = 2;

        PlayerRepair.Apply(player);

        Assert.Equal(second, player.haveCharacterList[0].characterIndex);
        Assert.Equal(0, player.haveCharacterList[0].haveIndex);
        // The position stays the same; just the number in it changes from 1 to 0.
        Assert.Equal(0, player.BattleCharacters[standing]);
        Assert.Equal((1, 1, 1), (player.Deck_1[4], player.Deck_0[7], player.Deck[0][1]));
    }

    // a hero field and the saved value -> the mended value; the shipped levels are keyed 1..100, grades 0..4, star grades 0..8, awakenings 0..10
    [Theory]
    [InlineData("level", 0, 1)]          // below the first key: the first key
    [InlineData("level", 150, 100)]      // past the last key: the last
    [InlineData("grade", 9, 4)]
    [InlineData("grade", -2, 0)]
    [InlineData("starGrade", 12, 8)]
    [InlineData("awakeCount", 11, 10)]
    [InlineData("starCount", -3, 0)]     // stars have no table, only no negative count
    [InlineData("haveIndex", 5, 0)]      // a hero's own number is its position
    public void A_hero_value_outside_its_table_is_brought_to_the_nearest_row(string field, int saved, int mended)
    {
        var player = NewGame();
        var hero = player.haveCharacterList[0];
        // Looks the field up by the name in the test data, so renaming a field of Character breaks
        // this test at run time and not at compile time.
        var member = typeof(PlayerData.Character).GetField(field)!;
        member.SetValue(hero, saved);

        // Expects a single mend of one value, so bringing one field into range must not disturb
        // the others.
        Assert.Equal([new Mend(MendKind.HeroValues, 1)], PlayerRepair.Apply(player));
        Assert.Equal(mended, member.GetValue(hero));
    }

    /// <summary>
    /// Each row has a label, the action that does the damage, a function that reads the damaged
    /// part, its expected value after repair and the one mend expected. A short deck keeps its
    /// entries and is filled up to ten places with NoHero.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, Func<PlayerData, object>, object, Mend> Decks => new()
    {
        // a hero on two places keeps the first, also when the first is the leftmost
        { "twice in a deck", p => (p.Deck_1[0], p.Deck_1[5]) = (1, 1), p => (p.Deck_1[0], p.Deck_1[5]), (1, PlayerData.NoHero), new(MendKind.WallPlaces, 1) },
        { "no such stored deck", p => p.activeDeck = 7, p => p.activeDeck, 0, new(MendKind.WallPlaces, 1) },
        { "a short deck", p => p.Deck_0 = [1, PlayerData.NoHero], p => string.Join(',', p.Deck_0), "1,-1,-1,-1,-1,-1,-1,-1,-1,-1", new(MendKind.ListLength, 1) },
        { "one further deck of three", p => p.Deck = [p.Deck[0]], p => string.Join(' ', p.Deck.Select(d => string.Join(',', d))),
            "-1,-1,-1,-1,-1,-1,-1,-1,-1,-1 -1,-1,-1,-1,-1,-1,-1,-1,-1,-1 -1,-1,-1,-1,-1,-1,-1,-1,-1,-1", new(MendKind.ListLength, 1) },
        { "a team mark off the wall", p => p.haveCharacterList[2].isTeam = true, p => p.haveCharacterList[2].isTeam, false, new(MendKind.TeamMarks, 1) },
    };

    [Theory, MemberData(nameof(Decks))]
    public void A_deck_that_does_not_fit_gets_the_smallest_mend(string fault, Action<PlayerData> make, Func<PlayerData, object> read, object mended, Mend mend)
    {
        var player = NewGame();
        make(player);

        Assert.Equal([mend], PlayerRepair.Apply(player));
        // The values are boxed as object, and Equals compares the tuples, numbers and strings by
        // content. The label is the failure message.
        Assert.True(mended.Equals(read(player)), fault);
    }

    [Fact]
    public void A_missing_wall_is_set_up_from_the_second_stored_deck_when_that_one_is_active()
    {
        var player = NewGame();
        player.Deck_1 = [1, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero, PlayerData.NoHero];
        // Set directly instead of through SwitchDeck, which would have loaded Deck_1 and changed
        // the team marks. Heroes 0 and 1 therefore keep their marks from the new game.
        player.activeDeck = 1;
        player.BattleCharacters = [];

        Assert.Equal([new Mend(MendKind.WallMissing, 1)], PlayerRepair.Apply(player));
        // hero 1 where the deck has it; hero 0, marked on the wall but not in the deck, on the first free place
        Assert.Equal("1,0,-1,-1,-1,-1,-1,-1,-1,-1", string.Join(',', player.BattleCharacters));
    }

    [Fact]
    public void The_items_a_removed_hero_wore_come_off_with_it_and_are_no_fault_of_their_own()
    {
        var player = NewGame();
        int slot = player.AddItem(1, 0, 0);
        player.EquipItem(0, slot);
        player.haveCharacterList[0].characterIndex = 9999;

        var mends = PlayerRepair.Apply(player);

        // Taking the sword off follows from removing its wearer, so it must not be counted as an
        // equipment fault as well.
        Assert.DoesNotContain(mends, m => m.Kind == MendKind.Equipment);
        // The item itself stays owned in its slot and is free to be worn again.
        Assert.False(player.haveItemList[slot]!.isEquip);
    }

    [Fact]
    public void An_owned_item_missing_from_the_item_list_is_listed_again()
    {
        var player = NewGame();
        int first = player.AddItem(1, 0, 0);
        int second = player.AddItem(21, 0, 0);
        // The item is still in its slot but no longer listed, so the two records disagree.
        player.useHaveItemIndexList.Remove(first);

        Assert.Equal([new Mend(MendKind.ItemList, 1)], PlayerRepair.Apply(player));
        // The slot wins over the list. The missing entry is added at the end, so its old place in
        // the order is not restored.
        Assert.Equal([second, first], player.useHaveItemIndexList);
    }

    [Fact]
    public void Items_past_the_last_slot_fill_the_free_slots_worn_ones_first()
    {
        var player = NewGame();
        // Leaves exactly one slot free, the last one, for the two surplus items to compete for.
        for (int i = 0; i < PlayerData.ItemSlotCount - 1; i++)
        {
            player.AddItem(1, 0, 0);
        }
        var items = player.haveItemList;
        // Array.Resize puts a new array into the local variable, so it has to be assigned back to
        // the player.
        Array.Resize(ref items, PlayerData.ItemSlotCount + 2);
        player.haveItemList = items;
        items[PlayerData.ItemSlotCount] = new PlayerData.Item { itemIndex = 1, haveIndex = "loose" };
        items[PlayerData.ItemSlotCount + 1] = new PlayerData.Item { itemIndex = 1, haveIndex = "worn", isEquip = true };
        player.useHaveItemIndexList.AddRange([PlayerData.ItemSlotCount, PlayerData.ItemSlotCount + 1]);
        player.haveCharacterList[0].equipWeapon = "worn";

        var mends = PlayerRepair.Apply(player);

        // The worn item takes the free slot although it comes after the loose one, which is
        // dropped and counted as the 1 over the slots. Cutting the array back to its proper length
        // is the second mend.
        Assert.Equal([new Mend(MendKind.ItemsOverSlots, 1), new Mend(MendKind.ListLength, 1)], mends);
        Assert.Equal(("worn", true), (player.haveItemList[PlayerData.ItemSlotCount - 1]!.haveIndex, player.haveItemList[PlayerData.ItemSlotCount - 1]!.isEquip));
        Assert.Equal("worn", player.haveCharacterList[0].equipWeapon);
        // ItemSlotCount - 1 swords and the worn item make a full list, with the entries for the
        // two surplus slots gone.
        Assert.Equal(PlayerData.ItemSlotCount, player.useHaveItemIndexList.Count);
    }
}
