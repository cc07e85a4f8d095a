using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Result;

public sealed class ItemDropTests
{
    private const int weapon_dungeon = 30001;

    // magic chance, grade chance -> the draw (0..99) a grade needs to stay under
    [Theory]
    [InlineData(20, 5, 6)]      // 120 × 5 × 0.01 = 6
    [InlineData(25, 2, 2)]      // 2.5: a half goes to the even neighbour, down
    [InlineData(10, 5, 6)]      // 5.5: a half goes to the even neighbour, up
    [InlineData(0, 100, 100)]   // a sure grade
    [InlineData(0, 0, 0)]       // a grade that never comes
    public void A_grade_threshold_is_the_boosted_chance_rounded_half_to_even(int magicChance, int chance, long threshold) =>
        Assert.Equal(threshold, ItemDrop.Threshold(magicChance, chance));

    // chances of grades 4, 3, 2, 1 -> the grade every roll gives
    [Theory]
    [InlineData(100, 0, 0, 0, 4)]     // the roll starts at the top grade
    [InlineData(0, 100, 100, 0, 3)]   // the first grade that hits wins
    [InlineData(0, 0, 0, 100, 1)]     // the lowest grade is tried last
    [InlineData(0, 0, 0, 0, 0)]       // nothing hits: grade 0
    public void The_grade_roll_goes_from_the_top_grade_down(int g4, int g3, int g2, int g1, int grade)
    {
        using var runtime = new Runtime(seed: 3);
        runtime.MakeCurrent();
        var stage = new StageData { item_Grade_4 = g4, item_Grade_3 = g3, item_Grade_2 = g2, item_Grade_1 = g1 };
        for (int roll = 0; roll < 20; roll++)
        {
            Assert.Equal(grade, ItemDrop.RollGrade(stage, magicChance: 0));
        }
    }

    [Fact]
    public void A_won_dungeon_gives_one_new_item_of_its_kind_and_uses_a_bought_entry_when_no_free_one_is_left()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem) = (0, 2);
        game.Win(() => Battle_Manager.instance.StartBattleDungeon(weapon_dungeon));

        var slot = Assert.Single(player.useHaveItemIndexList);
        var item = player.haveItemList[slot]!;
        Assert.Equal(ItemData.ItemType.weapon, DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType);
        Assert.Equal(ItemDrop.LevelOf(item.grade), item.level);
        Assert.True(item.isNew);
        Assert.False(item.isEquip);
        Assert.Equal((0, 1), (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem));
        game.UntilButtons();
        Assert.Equal("1/2", game.Text(ResultGame.AgainCount));
        Assert.True(game.Find<Stonewatch.Platform.Ui.Widget>("BattleResult/ItemInfo").alpha > 0f);
    }

    [Fact]
    public void With_the_inventory_over_its_limit_after_the_drop_again_says_it_is_full()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        int limit = DataManager.instance.systemConst.GetConst("MaxItemCount");
        int weapon = DataManager.instance.ItemData_Manager.weaponList[0];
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
        var owned = (PlayerData.Item?[])player.haveItemList.Clone();
        game.Win(() => Battle_Manager.instance.StartBattleDungeon(weapon_dungeon));
        game.UntilButtons();

        Assert.Equal(owned, player.haveItemList);
        Assert.Equal(PlayerData.ItemSlotCount, player.useHaveItemIndexList.Count);
        Assert.Equal(ResultGame.MessageText(46), game.Message());
    }
}
