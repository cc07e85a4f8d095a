/*
 * Runs weapon dungeon wins through a real booted game and checks what the drop leaves in the
 * player's inventory, on the result screen's item panel and in the message window. Each test
 * starts with InLobby, sets up entries or fills slots on the shared DataManager.playerData, then
 * calls Win, which returns only once the rewards are settled. The panel and the again count are
 * read after UntilButtons, when the presentation is over. Two different limits matter:
 * MaxItemCount, which a drop may pass, and ItemSlotCount, which it may not.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Result;

public sealed class ItemDropTests
{
    private const int weapon_dungeon = 30001;

    // grade -> the level a dropped item starts at: NEEDLEVEL of the shipped grade table's row below it
    private static readonly int[] shipped_start_levels = [0, 9, 18, 27, 36];

    [Fact]
    public void A_won_dungeon_gives_one_new_item_of_its_kind_and_uses_a_bought_entry_when_no_free_one_is_left()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem) = (0, 2);
        // No free entry and two bought ones are left, so the win has to take a bought one: (0, 2)
        // becomes (0, 1).
        game.Win(() => Battle_Manager.instance.StartBattleDungeon(weapon_dungeon));

        // The list holds indexes into haveItemList, not items. Single also relies on the fresh
        // game owning nothing before the drop.
        var slot = Assert.Single(player.useHaveItemIndexList);
        var item = player.haveItemList[slot]!;
        Assert.Equal(ItemData.ItemType.weapon, DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType);
        // The grade is rolled by the drop, so the expected level is looked up from it: grade 2
        // must start at 18, grade 0 at 0.
        Assert.Equal(shipped_start_levels[item.grade], item.level);
        Assert.True(item.isNew);
        Assert.False(item.isEquip);
        Assert.Equal((0, 1), (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem));
        game.UntilButtons();
        Assert.Equal("1/2", game.Text(ResultGame.AgainCount));
        AssertPanelShows(game, item);
    }

    // the item panel as the inventory shows it: the name with its enchant, one line per stat, and no operation to pay
    private static void AssertPanelShows(TestGame game, PlayerData.Item item)
    {
        const string panel = "BattleResult/ItemInfo";
        var strings = DataManager.instance.StringData_Manager;
        Assert.Equal(1f, game.Find<Widget>(panel).alpha);
        string name = strings.GetString(StringData_Manager.stringType.ItemName, item.itemIndex);
        Assert.Equal(name + UI_ItemIcon.EnchantText(ItemDisplay.EnchantShown(item)), game.Text(panel + "/Lbl_Name"));
        var lines = ItemDisplay.StatLines(item);
        Assert.NotEmpty(lines);
        for (int i = 0; i < lines.Count; i++)
        {
            string format = strings.GetString(StringData_Manager.stringType.ItemStat, lines[i].StatName);
            // The expected text is built from the same table format and StatLines the game offers,
            // so the check holds whichever item dropped.
            Assert.Equal(Texts.Format(format, lines[i].Value), game.Text($"{panel}/Lbl_Stat_{i}"));
            Assert.Equal(1f, game.Find<Widget>($"{panel}/Lbl_Stat_{i}").alpha);
        }
        Assert.Equal(1f, game.Find<Widget>(panel + "/ItemIcon/Icon").alpha);
        Assert.Empty(game.Object(panel).GetComponentsInChildren<Button>());
    }

    [Fact]
    public void With_the_inventory_over_its_limit_after_the_drop_again_says_it_is_full()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        int limit = DataManager.instance.systemConst.GetConst("MaxItemCount");
        int weapon = DataManager.instance.ItemData_Manager.weaponList[0];
        // Fills the inventory exactly to the limit. The drop still goes in and makes it limit + 1,
        // and only the next press of again is refused.
        for (int i = 0; i < limit; i++)
        {
            player.AddItem(weapon, 0, 0);
        }
        game.Win(() => Battle_Manager.instance.StartBattleDungeon(weapon_dungeon));
        Assert.Equal(limit + 1, player.GetInventoryItemCount());
        game.UntilButtons();

        game.Click(ResultGame.Again);
        game.Step(0.2f);

        Assert.Equal(ResultGame.MessageText(46), game.Message());
        Assert.True(game.IsLoaded(BattleResultScreen.Name));
    }

    [Fact]
    public void With_every_item_slot_taken_nothing_drops_and_no_owned_item_is_replaced()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        int weapon = DataManager.instance.ItemData_Manager.weaponList[0];
        for (int i = 0; i < PlayerData.ItemSlotCount; i++)
        {
            player.AddItem(weapon, 1, 0);
        }
        // A shallow copy: it keeps the old item references slot by slot, so an item put over an
        // owned one would show as a difference. Comparing with the live array alone would prove
        // nothing.
        var owned = (PlayerData.Item?[])player.haveItemList.Clone();
        game.Win(() => Battle_Manager.instance.StartBattleDungeon(weapon_dungeon));
        game.UntilButtons();

        Assert.Equal(owned, player.haveItemList);
        Assert.Equal(PlayerData.ItemSlotCount, player.useHaveItemIndexList.Count);
        Assert.Equal(ResultGame.MessageText(46), game.Message());
    }
}
