/*
 * Checks the dungeon menu: which cards open on which weekday, what the cards say, and where a
 * click or the close button leads. The weekday comes from the date given to StageGame.AtLobby,
 * which starts on a Monday when none is given. OpenDungeons replaces the lobby with the menu, and
 * after a click the tests step half a second before they ask which screens are loaded.
 */
using Stonewatch.Data;
using Stonewatch.Flow;

namespace Stonewatch.Tests.Stages;

public sealed class DungeonMenuTests
{
    // 2 March 2026 is a Monday; each row: the day, the card clicked, whether it leads to its stage list
    [Theory]
    [InlineData(2, StageGame.WeaponCard, true)]    // Monday is a weapon day
    [InlineData(2, StageGame.HelmetCard, false)]   // the helmet dungeon is shut on Monday
    [InlineData(2, StageGame.ArmorCard, false)]
    [InlineData(3, StageGame.HelmetCard, true)]    // Tuesday is a helmet day
    [InlineData(7, StageGame.ArmorCard, true)]     // Saturday is an armor day
    [InlineData(8, StageGame.HelmetCard, true)]    // on Sunday all three open
    [InlineData(8, StageGame.WeaponCard, true)]
    public void A_dungeon_opens_only_on_its_days(int marchDay, string card, bool opens)
    {
        using var game = StageGame.AtLobby(new DateTime(2026, 3, marchDay, 9, 0, 0));
        game.OpenDungeons();

        game.Click(card);
        game.Step(0.5f);

        if (opens)
        {
            Assert.False(game.IsLoaded(UI_DungeonManager.ScreenName));
            Assert.True(game.IsLoaded(UI_Stage_Manager.ScreenName));
            // Holds for any dungeon; that the weapon card leads to the weapon list is checked by
            // its title in the next test.
            Assert.True(StageData.IsDungeon(UI_Stage_Manager.instance!.selectStageType));
            Assert.Equal(StageData.Difficulty.Normal, UI_Stage_Manager.instance.selectStageDifficulty);
        }
        else
        {
            // A closed card still takes the click, but it only brings up the message and the menu
            // stays loaded.
            Assert.Equal("This dungeon is closed today.\nCheck which days it opens.", game.Message());
            Assert.True(game.IsLoaded(UI_DungeonManager.ScreenName));
            Assert.False(game.IsLoaded(UI_Stage_Manager.ScreenName));
        }
    }

    [Fact]
    public void The_weapon_card_lists_the_weapon_dungeon_stages_in_table_order()
    {
        using var game = StageGame.AtLobby();
        game.OpenDungeons();
        game.Click(StageGame.WeaponCard);
        game.Step(0.5f);

        Assert.Equal("Weapon Dungeon", game.Text(StageGame.Title));
        Assert.Equal("Weapon Dungeon 1", game.Text(StageGame.Stage(0) + "/Lbl_Name"));
        Assert.Equal("Weapon Dungeon 10", game.Text(StageGame.Stage(9) + "/Lbl_Name"));
        // Positions count from 0, so the tenth stage is Stage_9, and the missing Stage_10 proves
        // that the list ends there.
        Assert.Throws<InvalidOperationException>(() => game.Object(StageGame.Stage(10)));
    }

    [Fact]
    public void The_cards_say_which_dungeon_is_open_today_and_its_entries()
    {
        using var game = StageGame.AtLobby();
        game.OpenDungeons();

        Assert.Equal("Open Today", game.Text(StageGame.WeaponCard + "/State/Lbl_State"));
        Assert.Equal("Closed Today", game.Text(StageGame.HelmetCard + "/State/Lbl_State"));
        Assert.Equal("Entries 2/2", game.Text(StageGame.WeaponCard + "/Lbl_Entries"));
        // A dungeon shut for the day shows 0 free entries, not its usual 2.
        Assert.Equal("Entries 0/2", game.Text(StageGame.ArmorCard + "/Lbl_Entries"));
    }

    [Fact]
    public void Closing_the_menu_goes_back_to_the_lobby()
    {
        using var game = StageGame.AtLobby();
        game.OpenDungeons();

        game.Click(StageGame.Dungeon + "/Btn_Close");
        game.Step(0.5f);

        Assert.False(game.IsLoaded(UI_DungeonManager.ScreenName));
        // OpenDungeons unloaded the lobby, so finding it here means that closing the menu loaded
        // it again.
        Assert.True(game.IsLoaded(LobbyScreen.Name));
    }
}
