/*
 * Checks what a new calendar day does to a player: free dungeon entries by weekday, boss tries,
 * shop offers and the stored date. Some tests run the whole game with a set clock, and two of them
 * save, move the clock and restart, as the reset is looked for once the lobby is reached again.
 * The others call DailyReset or PlayerData directly, without a lobby.
 */
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Player;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Hud;

public sealed class DailyResetTests
{
    /// <summary>
    /// The other clock settings count from this day: two days on is a Tuesday, and one day back is
    /// Saturday 28 February, across a month end.
    /// </summary>
    private static readonly DateTime sunday = new(2026, 3, 1, 9, 0, 0);

    [Fact]
    public void A_Sunday_opens_all_three_dungeons()
    {
        using var game = Lobby(now: sunday);
        var player = DataManager.playerData;
        int entries = DataManager.instance.systemConst.GetConst("DungeonCount");

        Assert.Equal((entries, entries, entries), (player.DungeonWeaponCount, player.DungeonHelmetCount, player.DungeonArmorCount));
        Assert.Equal((2026, 3, 1), (player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day));
    }

    [Fact]
    public void A_Tuesday_opens_only_the_helmet_dungeon_and_bought_entries_stay()
    {
        using var game = Lobby(now: sunday);
        var player = DataManager.playerData;
        // Bought entries are counted apart from the free ones. Tuesday closes the weapon and armor
        // dungeons, so their free counts fall to 0 while these must survive.
        player.DungeonWeaponCount_Jem = 3;
        player.DungeonArmorCount_Jem = 1;
        DataManager.Save();
        game.Clock.Set(sunday.AddDays(2));

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();

        var reset = DataManager.playerData;
        int entries = DataManager.instance.systemConst.GetConst("DungeonCount");
        Assert.Equal((0, entries, 0), (reset.DungeonWeaponCount, reset.DungeonHelmetCount, reset.DungeonArmorCount));
        Assert.Equal((3, 1), (reset.DungeonWeaponCount_Jem, reset.DungeonArmorCount_Jem));
    }

    [Fact]
    public void A_clock_set_back_a_day_resets_nothing()
    {
        using var game = Lobby(now: sunday);
        // Saturday is an armor day, so a reset would lift this 0 back to the daily count. That it
        // stays 0 shows none took place.
        DataManager.playerData.DungeonArmorCount = 0;
        DataManager.Save();
        game.Clock.Set(sunday.AddDays(-1));

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();

        Assert.Equal(0, DataManager.playerData.DungeonArmorCount);
        // Still the 1st and not the 28th: the stored date does not follow the clock back, or the
        // 1st would count as a new day a second time.
        Assert.Equal(1, DataManager.playerData.lastPlayDate_Day);
    }

    [Fact]
    public void A_new_day_refills_boss_tries_and_the_shops_offers_and_stores_the_date()
    {
        using var fixture = PlayerFixture.Shipped();
        // Starting values that no reset leaves behind: the counts are 0 and -1 lies outside all
        // the bands, so what is read below was set by Apply.
        var player = new PlayerData { BossCount = 0, BossRushCount = 0, shopCharacterIndex = [-1, -1, -1], shopCharacterCounts = [0, 0, 0] };

        DailyReset.Apply(player, new DateTime(2026, 3, 5, 9, 0, 0));   // a Thursday

        // the shipped "BossCount", "BossRushCount", "Shop_CharacterCount" and "DungeonCount" are 5, 2, 5 and 2
        Assert.Equal((5, 2), (player.BossCount, player.BossRushCount));
        Assert.Equal([5, 5, 5], player.shopCharacterCounts);
        for (int band = 0; band < 3; band++)
        {
            // The bands are rows 0 to 12, 13 to 25 and 26 to 38, so the three offers always
            // differ.
            Assert.InRange(player.shopCharacterIndex[band], band * 13, band * 13 + 12);   // one offer from each band of 13 rows
        }
        Assert.Equal((2, 0, 0), (player.DungeonWeaponCount, player.DungeonHelmetCount, player.DungeonArmorCount));
        Assert.Equal((2026, 3, 5), (player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day));
    }

    [Fact]
    public void A_new_day_offers_owned_heroes_that_still_need_stars()
    {
        using var fixture = PlayerFixture.Shipped(seed: 4);
        var player = new PlayerData();
        foreach (int key in new[] { 4, 9, 30 })
        {
            // haveIndex is the hero's place in the list, here 0, 1 and 2, while characterIndex
            // says which character it is.
            player.haveCharacterList.Add(new PlayerData.Character { haveIndex = player.haveCharacterList.Count, characterIndex = key });
        }

        // Three heroes for three offers leave one possible set whatever the seed; it is compared
        // as a set because the order is free.
        player.InitShopCharacter();

        // a roll from the bands could never offer 4 and 9 together
        Assert.Equal(new HashSet<int> { 4, 9, 30 }, player.shopCharacterIndex.ToHashSet());
    }

    [Fact]
    public void The_first_day_of_a_new_game_offers_its_starting_heroes_once_it_owns_three()
    {
        using var game = Lobby(now: sunday);
        var player = DataManager.playerData;
        // Turns each owned hero's characterIndex into the value the shop's offers are compared by.
        // The set drops duplicates, so the count below is of different heroes.
        var owned = player.haveCharacterList.Select(hero => DataManager.instance.CharacterData_Manager.Dic_Index[hero.characterIndex]).ToHashSet();

        Assert.True(owned.Count >= 3, "the shipped game starts with three heroes or more");
        // Subset takes the larger set first: each offer must be an owned hero, but not each owned
        // hero is on offer.
        Assert.Subset(owned, player.shopCharacterIndex.ToHashSet());
    }

    // day -> free entries of the weapon, helmet and armor dungeons, with four a day
    [Theory]
    [InlineData(DayOfWeek.Monday, 4, 0, 0)]
    [InlineData(DayOfWeek.Tuesday, 0, 4, 0)]
    [InlineData(DayOfWeek.Wednesday, 0, 0, 4)]
    [InlineData(DayOfWeek.Thursday, 4, 0, 0)]
    [InlineData(DayOfWeek.Friday, 0, 4, 0)]
    [InlineData(DayOfWeek.Saturday, 0, 0, 4)]
    [InlineData(DayOfWeek.Sunday, 4, 4, 4)]
    public void Each_day_opens_its_dungeons_starts_purchases_again_and_keeps_bought_entries(DayOfWeek day, int weapon, int helmet, int armor)
    {
        using var runtime = new Runtime(seed: 1);
        runtime.MakeCurrent();
        // The free counts begin at 1, 2 and 3, never at 0 or 4, so the expected values show that
        // leftovers are replaced: an open dungeon gets 4, not 4 more, and a closed one loses what
        // was left.
        var player = new PlayerData
        {
            DungeonWeaponCount = 1, DungeonHelmetCount = 2, DungeonArmorCount = 3,
            DungeonWeaponCount_Jem = 5, DungeonHelmetCount_Jem = 6, DungeonArmorCount_Jem = 7,
            dungeonWeaponCharaceCount = 2, dungeonHelmetCharaceCount = 1, dungeonArmorCharaceCount = 3,
        };

        // The daily count is passed in, so the 4 here does not depend on the shipped value of 2.
        DailyReset.InitDungeon(player, day, dungeonCount: 4);

        Assert.Equal((weapon, helmet, armor), (player.DungeonWeaponCount, player.DungeonHelmetCount, player.DungeonArmorCount));
        Assert.Equal((5, 6, 7), (player.DungeonWeaponCount_Jem, player.DungeonHelmetCount_Jem, player.DungeonArmorCount_Jem));
        Assert.Equal((0, 0, 0), (player.dungeonWeaponCharaceCount, player.dungeonHelmetCharaceCount, player.dungeonArmorCharaceCount));
    }

    /// <summary>
    /// The date has to be compared as a whole: by day number alone, 1 April would look earlier than
    /// 31 March. The stored date is three plain numbers, so 31 February can occur; it must count as
    /// a new day and not throw, as building a DateTime from it would.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01", 2026, 12, 31, true)]    // New Year's Day after New Year's Eve
    [InlineData("2026-04-01", 2026, 3, 31, true)]     // the first of a month after the last of the one before
    [InlineData("2026-03-02", 2026, 3, 1, true)]      // the next day
    [InlineData("2026-03-01", 2026, 3, 1, false)]     // the same day
    [InlineData("2026-02-28", 2026, 3, 1, false)]     // a clock set back across a month end
    [InlineData("2026-12-31", 2027, 1, 1, false)]     // a clock set back across a year end
    [InlineData("2026-03-01", 2025, 3, 1, true)]      // a new player's date a year back
    [InlineData("2026-03-01", 2026, 2, 31, true)]     // a stored date no calendar has
    public void A_new_day_is_a_later_date(string today, int year, int month, int day, bool isNew)
    {
        Assert.Equal(isNew, DailyReset.IsNewDay(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture), year, month, day));
    }
}
