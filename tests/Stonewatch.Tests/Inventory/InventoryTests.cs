/*
 * Drives the inventory screen in a running game without a window and checks both ways into it:
 * browsing from the lobby, and choosing gear for one hero slot. Browse or ForHero boots the game,
 * adds items through the callback and opens the screen; the slots that come back are then compared
 * with the haveIndex of the cells on screen. The tests click widgets by path and read the outcome
 * from widgets, from DataManager.playerData and from the static instance of the screen, so these
 * must be read again after the screen is reopened or the game restarted.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Services;
using static Stonewatch.Tests.Inventory.InventoryGame;

namespace Stonewatch.Tests.Inventory;

public sealed class InventoryTests
{
    [Fact]
    public void The_lobby_opens_every_unworn_item_of_every_kind_and_never_a_worn_one()
    {
        using var game = Browse(player =>
        {
            int worn = player.AddItem(Weapon(1), 0, 0);
            player.EquipItem(HeroOnWall(), worn);
            // The worn item goes last, so slots[..3] is exactly the unworn ones; with four items
            // owned and one worn, the label must count 3.
            return [player.AddItem(Weapon(), 0, 0), player.AddItem(Helmet(), 0, 0), player.AddItem(Armor(), 0, 0), worn];
        }, out int[] slots);

        Assert.False(game.IsLoaded(LobbyScreen.Name));
        // Both sides are sorted because this test is about which items appear; their order has its
        // own test.
        Assert.Equal(slots[..3].Order(), game.Shown().Order());
        Assert.False(UI_InventoryManager.instance!.isEquiping);
        Assert.Equal(Texts.Format(Texts.Ui(110), 3, 60), game.Text(Count));
        Assert.Equal(0f, game.Find<Widget>(Empty).alpha);
    }

    [Theory]
    [InlineData(ItemData.ItemType.weapon)]
    [InlineData(ItemData.ItemType.helmet)]
    [InlineData(ItemData.ItemType.armor)]
    public void A_hero_slot_lists_only_its_kind_and_the_panel_offers_equip(ItemData.ItemType type)
    {
        using var game = ForHero(player =>
            [player.AddItem(Weapon(), 0, 0), player.AddItem(Helmet(), 0, 0), player.AddItem(Armor(), 0, 0), player.AddItem(Armor(1), 0, 0)],
            out int[] slots, type);

        // The item kind doubles as an index into slots, which works only while the items are added
        // in the order weapon, helmet, armor. Armor has its own case because two are owned.
        int[] expected = type == ItemData.ItemType.armor ? [slots[2], slots[3]] : [slots[(int)type]];
        Assert.Equal(expected.Order(), game.Shown().Order());
        game.Click(Cell(0));
        Assert.Equal(1f, game.Find<Widget>(Equip).alpha);
    }

    [Fact]
    public void Browsing_offers_no_equip_and_counts_all_unworn_items_even_when_one_kind_is_asked_for()
    {
        using var game = Browse(player => [player.AddItem(Weapon(), 0, 0), player.AddItem(Helmet(), 0, 0)], out _);
        // The weapon kind is passed with equip mode off, and the helmet must still be listed: two
        // cells, not one.
        UI_InventoryManager.instance!.ShowInventoty(ItemData.ItemType.weapon, false);

        Assert.Equal(2, game.Shown().Length);
        game.Click(Cell(0));
        Assert.Equal(0f, game.Find<Widget>(Equip).alpha);
        // A widget at alpha 0 refuses the click by throwing, so the button is out of reach as well
        // as out of sight.
        Assert.Throws<InvalidOperationException>(() => game.Click(Equip));
    }

    [Fact]
    public void The_grid_shows_the_items_in_the_inventory_order()
    {
        // obtained in this order: not new at level 5, new at level 1, not new at level 9
        using var game = Browse(player =>
        {
            int first = player.AddItem(Weapon(), 0, 5);
            int second = player.AddItem(Weapon(), 0, 1);
            int third = player.AddItem(Weapon(), 0, 9);
            player.haveItemList[first]!.isNew = false;
            player.haveItemList[third]!.isNew = false;
            return [first, second, third];
        }, out int[] slots);

        // The new item leads despite its level 1, then the others follow from high level to low, 9
        // before 5.
        Assert.Equal([slots[2], slots[1], slots[0]], game.Shown());
    }

    [Fact]
    public void Choosing_an_item_frames_it_shows_its_panel_and_clears_its_new_mark()
    {
        using var game = Browse(player => [player.AddItem(Weapon(), 2, 20), player.AddItem(Helmet(), 0, 0)], out int[] slots);
        // Resolved once and reused after the click, so the checks below also rely on the cell
        // keeping its place when its new mark, which affects the sort order, is cleared.
        string cell = game.CellOf(slots[0]);
        Assert.Equal(1f, game.Find<Widget>(cell + "/Icon/Lbl_New").alpha);

        game.Click(cell);

        var item = DataManager.playerData.haveItemList[slots[0]]!;
        Assert.False(item.isNew);
        Assert.Equal(0f, game.Find<Widget>(cell + "/Icon/Lbl_New").alpha);
        Assert.Equal(1f, game.Find<Widget>(cell + "/Spr_Select").alpha);
        Assert.Equal(0f, game.Find<Widget>(game.CellOf(slots[1]) + "/Spr_Select").alpha);
        string name = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, item.itemIndex);
        Assert.Equal(name + " +2", game.Text(Name));   // grade 2 starts at level 18
        Assert.Equal(UI_ItemIcon.GradeColor(2), game.Find<Label>(Name).color);
        Assert.Equal(" +2", game.Text(cell + "/Icon/Lbl_Enchant"));
        Assert.True(DataManager.playerData.haveItemList[slots[1]]!.isNew);
    }

    // closed by its button or by the back key
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_browsed_inventory_returns_to_the_lobby_and_a_later_visit_reaches_the_new_screen(bool back)
    {
        using var game = Browse(player => [player.AddItem(Weapon(), 0, 0)], out int[] slots);
        // Kept for comparison with the manager of the second visit, which must be another object.
        var first = UI_InventoryManager.instance;

        if (back)
        {
            game.PressBack();
        }
        else
        {
            game.Click(Close);
        }
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);

        Assert.False(game.IsLoaded(UI_InventoryManager.ScreenName));
        // Both static instances must be cleared on closing, or later code would reach the screen
        // that is gone.
        Assert.Null(UI_InventoryManager.instance);
        Assert.Null(UI_ItemInfoManager.instance);
        // The lobby has just been loaded again and its buttons need time to answer, the same 2.5 s
        // that InLobby waits.
        game.Step(2.5f);
        game.Click(LobbyButton);
        game.StepUntil(() => game.IsLoaded(UI_InventoryManager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);
        Assert.NotSame(first, UI_InventoryManager.instance);
        game.Click(Cell(0));
        Assert.Equal(slots[0], UI_ItemInfoManager.instance!.SelectItemInfo.haveIndex);
    }

    [Fact]
    public void Equipping_into_a_taken_slot_swaps_saves_and_returns_to_the_hero_details()
    {
        // Assigned inside the callback, because the wall can be read only once the game has
        // booted.
        int hero = 0;
        using var game = ForHero(player =>
        {
            hero = HeroOnWall();
            int worn = player.AddItem(Weapon(1), 0, 0);
            player.EquipItem(hero, worn);
            return [worn, player.AddItem(Weapon(), 3, 30)];
        }, out int[] slots, ItemData.ItemType.weapon);
        var player = DataManager.playerData;
        // One weapon is worn and the other is not; a swap returns one and takes one, so this count
        // must not change.
        int unworn = player.GetInventoryItemCount();

        game.Click(game.CellOf(slots[1]));
        game.Click(Equip);
        game.StepUntil(() => !game.IsLoaded(UI_InventoryManager.ScreenName), maxSeconds: 2f);

        Assert.True(game.IsLoaded(UI_HeroInfo.ScreenName));
        Assert.Equal(unworn, player.GetInventoryItemCount());
        // The hero stores the item's haveIndex, so the comparison goes through the item and not
        // through its slot number.
        Assert.Equal(player.haveItemList[slots[1]]!.haveIndex, player.haveCharacterList[hero].equipWeapon);
        Assert.False(player.haveItemList[slots[0]]!.isEquip);
        var wearer = Character_Manager.instance.spawnedPlayerList.First(figure => figure?.haveCharacterIndex == hero)!;
        // The figure already standing on the wall must carry the new weapon's stats, not just the
        // player data. The check against 0 below keeps two empty results from passing as equal.
        Assert.Equal(player.InitItemStat(hero).add_AtkRate, wearer.statManager.itemStat.add_AtkRate);
        Assert.NotEqual(0, wearer.statManager.itemStat.add_AtkRate);
        Assert.Null(UI_InventoryManager.instance);
        // Booting again on the same data folder shows that the swap was saved.
        // DataManager.playerData is read afresh below, since the local player was taken before the
        // restart.
        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        Assert.Equal(DataManager.playerData.haveItemList[slots[1]]!.haveIndex, DataManager.playerData.haveCharacterList[hero].equipWeapon);
    }

    [Fact]
    public void Closing_in_equip_mode_returns_to_the_hero_details_with_nothing_worn_changed()
    {
        using var game = ForHero(player => [player.AddItem(Helmet(), 0, 0)], out _, ItemData.ItemType.helmet);

        game.Click(Close);
        game.StepUntil(() => game.IsLoaded(UI_HeroInfo.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);

        Assert.False(game.IsLoaded(UI_InventoryManager.ScreenName));
        Assert.False(game.IsLoaded(LobbyScreen.Name));
        // The helmet still counts as unworn, so closing did not equip it.
        Assert.Equal(1, DataManager.playerData.GetInventoryItemCount());
    }
}
