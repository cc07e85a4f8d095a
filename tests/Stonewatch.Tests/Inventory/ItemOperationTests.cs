/*
 * Enchant, upgrade and decompose are driven here by button clicks and checked in two places: the
 * player data behind the screen and the texts, icons and panel on it. Most tests go through
 * Browse, whose callback gives the player currency and items and returns their slots; a click on a
 * cell then selects the item the button works on. The last test uses InLobby and builds its own
 * panel instead. DataManager.playerData is static, so it is read afresh after each click or
 * restart.
 */
using Stonewatch.Battle;
using Stonewatch.Inventory;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using static Stonewatch.Tests.Inventory.InventoryGame;

namespace Stonewatch.Tests.Inventory;

/// <summary>Enchant, upgrade and decompose as the item panel's buttons do them, inside the inventory and beside a worn item.</summary>
public sealed class ItemOperationTests
{
    // an item at (grade, level), the player's hammers and gems -> the button and the refusal it shows (grade 0 caps at
    // level 9, grade 4 is the last grade and level 45 the last level)
    [Theory]
    [InlineData(4, 45, 10_000, 10_000, Enchant, 42)]    // the last level
    [InlineData(0, 9, 10_000, 10_000, Enchant, 43)]     // the grade's cap, hammers enough
    [InlineData(0, 0, 9, 10_000, Enchant, 41)]          // one hammer short of 10
    [InlineData(4, 40, 10_000, 10_000, Upgrade, 9)]     // the last grade
    [InlineData(0, 8, 10_000, 10_000, Upgrade, 10)]     // one level below the grade's cap
    [InlineData(0, 9, 10_000, 99, Upgrade, 8)]          // one gem short of 100
    public void A_refused_operation_says_why_and_changes_nothing(int grade, int level, long hammer, long jem, string button, int message)
    {
        // The slots the callback returns come back in the out array. They index haveItemList,
        // whereas Cell counts positions in the grid, so the click uses one and the data check the
        // other.
        using var game = Browse(player =>
        {
            (player.goods.Hammer, player.goods.Jem) = (hammer, jem);
            return [player.AddItem(Weapon(), grade, level)];
        }, out int[] slots);
        game.Click(Cell(0));

        game.Click(button);

        Assert.Equal(Texts.Message(message), game.Message());
        var item = DataManager.playerData.haveItemList[slots[0]]!;
        Assert.Equal((grade, level), (item.grade, item.level));
        // Both currencies are compared, so a refusal that still took hammers for an upgrade or
        // gems for an enchant would fail as well.
        Assert.Equal((hammer, jem), (DataManager.playerData.goods.Hammer, DataManager.playerData.goods.Jem));
    }

    [Fact]
    public void A_paid_enchant_spends_the_shown_hammers_refreshes_the_icon_and_panel_and_is_saved()
    {
        using var game = Browse(player =>
        {
            player.goods.Hammer = 100;
            return [player.AddItem(Weapon(), 1, 12)];
        }, out int[] slots);
        game.Click(Cell(0));
        // Counting starts after the cell is selected, so the single change expected below belongs
        // to the enchant and not to the selection.
        int changes = 0;
        UI_ItemInfoManager.instance!.SelectItemInfo.Changed += () => changes++;
        Assert.Equal("28", game.Text(EnchantPrice));

        game.Click(Enchant);

        // The price shown was 28, so 100 - 28 = 72 hammers remain.
        Assert.Equal(72, DataManager.playerData.goods.Hammer);
        Assert.Equal("72", game.Text(Hammer));
        Assert.Equal(" +4", game.Text(Cell(0) + "/Icon/Lbl_Enchant"));      // grade 1 starts at level 9
        Assert.EndsWith(" +4", game.Text(Name));
        // After the step to level 13 the panel quotes row 13 of the level table, so the price for
        // the next step is looked up by the item's current level.
        Assert.Equal(DataManager.instance.ItemData_Manager.itemLevelDataList[13].price.ToString(), game.Text(EnchantPrice));
        Assert.Equal(1, changes);
        Assert.False(game.MessageOpen());
        // The restarted game has to find level 13 and 72 hammers in storage, which proves that the
        // enchant itself saved, since the test never calls Save.
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        Assert.Equal((13, 72L), (DataManager.playerData.haveItemList[slots[0]]!.level, DataManager.playerData.goods.Hammer));
    }

    [Fact]
    public void A_paid_upgrade_spends_the_shown_gems_and_the_enchant_count_starts_again_from_the_new_grade()
    {
        // Grade 0 at level 9 is exactly at its cap, the point where an upgrade is accepted. The
        // 500 gems cover the price of 100 and leave 400.
        using var game = Browse(player =>
        {
            player.goods.Jem = 500;
            return [player.AddItem(Weapon(), 0, 9)];
        }, out int[] slots);
        game.Click(Cell(0));
        Assert.Equal(" +9", game.Text(Cell(0) + "/Icon/Lbl_Enchant"));
        Assert.Equal("100", game.Text(UpgradePrice));

        game.Click(Upgrade);

        Assert.Equal(1, DataManager.playerData.haveItemList[slots[0]]!.grade);
        Assert.Equal("400", game.Text("Battle/Ui/Goods/Lbl_Jem"));
        // The level stays 9, which is where grade 1 starts, so the count is 9 - 9 = 0 and the
        // label is hidden through its alpha instead of reading +0.
        Assert.Equal(0f, game.Find<Widget>(Cell(0) + "/Icon/Lbl_Enchant").alpha);
        Assert.Equal(1f, game.Find<Widget>(Cell(0) + "/Icon/Grid_Star/Spr_Star_1").alpha);
        Assert.Equal(0f, game.Find<Widget>(Cell(0) + "/Icon/Grid_Star/Spr_Star_2").alpha);
        Assert.Equal(1f, game.Find<Widget>(Stat(1)).alpha);
    }

    [Fact]
    public void A_last_step_reads_max()
    {
        // Grade 4 and level 45 are both the last, so both price labels show the same text in place
        // of a number.
        using var game = Browse(player => [player.AddItem(Weapon(), 4, 45)], out _);
        game.Click(Cell(0));

        Assert.Equal(Texts.Ui(345), game.Text(EnchantPrice));
        Assert.Equal(Texts.Ui(345), game.Text(UpgradePrice));
    }

    // whether the save after the press is written -> what a restart finds: the hammers and no item, or the item and no hammers
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Decomposing_pays_the_shown_hammers_and_removes_the_item_in_one_save(bool written)
    {
        // The second item stays behind, so the list, the count and the slot numbers can be checked
        // after the first one is gone.
        using var game = Browse(player =>
        {
            player.goods.Hammer = 7;
            return [player.AddItem(Weapon(), 1, 12), player.AddItem(Helmet(), 0, 0)];
        }, out int[] slots);
        // With two items in the grid the cell is looked up from the slot, so the test doesn't
        // depend on how the grid sorts them.
        game.Click(game.CellOf(slots[0]));
        long shown = long.Parse(game.Text(GetPiece), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(101 + 20, shown);   // level 12's share and grade 1's
        // This save is the state a restart falls back to when the later write fails: 7 hammers and
        // the item still held.
        DataManager.Save();
        int saves = 0;
        // A null result lets the write go ahead and an exception makes it fail. Only writes of the
        // player file are counted, so other files don't disturb the expected single save.
        game.Runtime.Storage.WriteFault = name =>
        {
            saves += name == LocalSave.PlayerFile ? 1 : 0;
            return written ? null : new IOException("No space left on device");
        };

        game.Click(Decompose);

        // One write must carry both changes. With two, a failure between them could leave the item
        // gone unpaid, or paid for and still held.
        Assert.Equal(1, saves);
        // The data in memory changes whether or not the write succeeds: 7 + 121 = 128 hammers.
        Assert.Equal(7 + shown, DataManager.playerData.goods.Hammer);
        Assert.Null(DataManager.playerData.haveItemList[slots[0]]);
        Assert.Equal([slots[1]], game.Shown());
        Assert.Equal(Texts.Format(Texts.Ui(110), 1, 60), game.Text(Count));
        Assert.Equal(0f, game.Find<Widget>(Panel).alpha);
        // The fault is lifted first, so it can't interfere with the restart's own writes.
        game.Runtime.Storage.WriteFault = null;
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        var player = DataManager.playerData;
        // A written save gives 128 hammers and an empty slot; a failed one gives the earlier 7
        // hammers and the item.
        Assert.Equal(written ? (7 + shown, false) : (7, true), (player.goods.Hammer, player.haveItemList[slots[0]] is not null));
    }

    [Fact]
    public void Decomposing_the_last_item_leaves_an_empty_list_with_its_count()
    {
        using var game = Browse(player => [player.AddItem(Armor(), 0, 0)], out _);
        game.Click(Cell(0));

        game.Click(Decompose);

        Assert.Empty(game.Shown());
        Assert.Equal(1f, game.Find<Widget>(Empty).alpha);
        Assert.Equal(Texts.Format(Texts.Ui(110), 0, 60), game.Text(Count));
    }

    [Fact]
    public void Enchanting_a_worn_item_from_a_panel_outside_the_inventory_gives_its_wearer_on_the_wall_the_new_bonus()
    {
        // Declared outside the callback because it assigns them while the player is set up, and
        // the checks below need both.
        int hero = 0, slot = 0;
        using var game = InLobby(player =>
        {
            player.goods.Hammer = 1000;
            hero = HeroOnWall();
            slot = player.AddItem(Weapon(), 0, 3);
            player.EquipItem(hero, slot);
            return [slot];
        }, out _);
        var wearer = Character_Manager.instance.spawnedPlayerList.First(figure => figure?.haveCharacterIndex == hero)!;
        // The wearer's item stats are rebuilt before the old bonus is read, so the later
        // difference comes from the enchant and not from the equipping during setup.
        Character_Manager.instance.InitHeroItemStat(hero);
        int before = wearer.statManager.itemStat.add_AtkRate;
        var panel = UI_ItemInfo.Create(game.Object("Battle/Ui"), "ItemProbe");
        panel.isShowButton = true;
        panel.InitShow(slot);
        Assert.Equal(0f, game.Find<Widget>("Battle/Ui/ItemProbe/Btn_Decomposition").alpha);
        Assert.Equal(0f, game.Find<Widget>("Battle/Ui/ItemProbe/Btn_Equip").alpha);

        game.Click("Battle/Ui/ItemProbe/Btn_Enchant");

        Assert.Equal(4, DataManager.playerData.haveItemList[slot]!.level);
        // The wearer must match a fresh calculation from the player data. The next check makes
        // sure the value really moved, since two stale values would also be equal.
        Assert.Equal(DataManager.playerData.InitItemStat(hero).add_AtkRate, wearer.statManager.itemStat.add_AtkRate);
        Assert.NotEqual(before, wearer.statManager.itemStat.add_AtkRate);
    }
}
