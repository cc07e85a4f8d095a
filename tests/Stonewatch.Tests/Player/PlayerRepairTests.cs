using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player;

public sealed class PlayerRepairTests : IDisposable
{
    private readonly PlayerFixture fixture = PlayerFixture.Shipped();

    public void Dispose() => fixture.Dispose();

    private static PlayerData NewGame()
    {
        var player = new PlayerData();
        player.Init();
        return player;
    }

    private static PlayerData RoundTrip(PlayerData player) => SaveJson.Read(PlayerDataJson.Contract, SaveJson.Write(PlayerDataJson.Contract, player));

    [Fact]
    public void A_grown_team_at_the_ends_of_its_tables_fits_and_is_left_as_it_was()
    {
        var player = NewGame();
        foreach (var row in fixture.Data.CharacterData_Manager.characterDataList.Take(12))
        {
            player.AddCharacter(row.index);
        }
        var heroes = player.haveCharacterList;
        for (int h = 0; h < heroes.Count; h++)
        {
            (heroes[h].level, heroes[h].grade, heroes[h].awakeCount, heroes[h].starGrade) = (h == 0 ? 100 : 30, h % 5, h % 11, h % 9);
            if (h < PlayerData.DeckSize)
            {
                player.PlaceTeamHero(h, h);
            }
        }
        for (int grade = 0; grade < 5; grade++)
        {
            player.EquipItem(grade, player.AddItem(1, grade, grade == 4 ? 45 : grade * 2));
        }
        player.SwitchDeck(1);
        player.PlaceTeamHero(0, 11);
        player.traningCounts[7] = 5;
        string saved = SaveJson.Write(PlayerDataJson.Contract, player);
        var loaded = RoundTrip(player);

        Assert.Empty(PlayerRepair.Apply(loaded));
        Assert.Equal(saved, SaveJson.Write(PlayerDataJson.Contract, loaded));
    }

    [Fact]
    public void A_missing_wall_puts_the_heroes_marked_on_it_back_where_the_active_deck_had_them()
    {
        var player = NewGame();
        player.AddCharacter(fixture.Data.CharacterData_Manager.characterDataList.First(row => player.FindCharacter(row.index) is null).index);
        player.PlaceTeamHero(6, 3);
        Array.Copy(player.BattleCharacters, player.Deck_0, PlayerData.DeckSize);
        player.PlaceTeamHero(2, 1);   // hero 1 moves onto hero 0's place after the deck was stored; hero 0 leaves the team
        string text = SaveJson.Write(PlayerDataJson.Contract, player).Replace("\"BattleCharacters\":", "\"Unread\":");
        var loaded = SaveJson.Read(PlayerDataJson.Contract, text);

        var mends = PlayerRepair.Apply(loaded);

        Assert.Contains(new Mend(MendKind.WallMissing, 1), mends);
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
        player.haveCharacterList[1].equipWeapon = player.haveItemList[weapon]!.haveIndex!;   // worn twice
        player.haveCharacterList[2].equipArmor = player.haveItemList[helmet]!.haveIndex!;    // a helmet as armour
        player.haveItemList[helmet]!.isEquip = true;
        int twin = player.AddItem(1, 0, 0);
        player.haveItemList[twin]!.haveIndex = player.haveItemList[weapon]!.haveIndex;

        var mends = PlayerRepair.Apply(player);

        Assert.Contains(new Mend(MendKind.Equipment, 3), mends);
        Assert.Contains(new Mend(MendKind.ItemValues, 1), mends);
        Assert.Equal(("", "", player.haveItemList[weapon]!.haveIndex), (player.haveCharacterList[1].equipWeapon, player.haveCharacterList[2].equipArmor, player.haveCharacterList[0].equipWeapon));
        Assert.Equal([true, false, false], new[] { weapon, helmet, twin }.Select(slot => player.haveItemList[slot]!.isEquip));
        Assert.NotEqual(player.haveItemList[weapon]!.haveIndex, player.haveItemList[twin]!.haveIndex);
    }

    [Fact]
    public void A_currency_the_file_lacks_gets_a_new_games_amount_and_the_others_are_kept()
    {
        var player = NewGame();
        player.goods.Money = 123_456;
        string text = SaveJson.Write(PlayerDataJson.Contract, player).Replace("\"Jem\":", "\"Jfm\":");
        var loaded = SaveJson.Read(PlayerDataJson.Contract, text);

        Assert.Equal([new Mend(MendKind.CurrencyMissing, 1)], PlayerRepair.Apply(loaded));
        Assert.Equal((123_456, fixture.Data.systemConst.GetConst("Start_Jem")), (loaded.goods.Money, loaded.goods.Jem));
    }

    [Fact]
    public void Removing_a_hero_renumbers_the_ones_after_it_everywhere_they_stand()
    {
        var player = NewGame();
        player.haveCharacterList[0].characterIndex = 9999;
        int second = player.haveCharacterList[1].characterIndex;
        int standing = Array.IndexOf(player.BattleCharacters, 1);
        player.Deck_1[4] = 2;

        PlayerRepair.Apply(player);

        Assert.Equal(second, player.haveCharacterList[0].characterIndex);
        Assert.Equal(0, player.haveCharacterList[0].haveIndex);
        Assert.Equal(0, player.BattleCharacters[standing]);
        Assert.Equal(1, player.Deck_1[4]);
    }
}
