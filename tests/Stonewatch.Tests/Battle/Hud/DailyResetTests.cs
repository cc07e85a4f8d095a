using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Hud;

public sealed class DailyResetTests
{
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
        DataManager.playerData.DungeonArmorCount = 0;
        DataManager.Save();
        game.Clock.Set(sunday.AddDays(-1));

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();

        Assert.Equal(0, DataManager.playerData.DungeonArmorCount);
        Assert.Equal(1, DataManager.playerData.lastPlayDate_Day);
    }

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
