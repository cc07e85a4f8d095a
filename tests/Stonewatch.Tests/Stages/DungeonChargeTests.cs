/*
 * Checks the purchase of dungeon entries with gems in the stage window: when it is offered, what
 * it costs, when it is refused and that a run can start after it. Free entries
 * (DungeonWeaponCount) and bought ones (DungeonWeaponCount_Jem) are separate counters, and
 * dungeonWeaponCharaceCount holds the purchases made, which pick the next price. A test that needs
 * special counters sets them after the lobby is reached and before OpenStages shows the window.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Stages;

public sealed class DungeonChargeTests
{
    [Fact]
    public void A_dungeon_with_no_entries_offers_a_purchase_that_costs_its_gems_and_lets_the_run_start()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem, player.goods.Jem) = (0, 0, 500);
        game.OpenStages(StageData.StageType.Dungeon_Weapon);
        Assert.Equal("0/2", game.Text(StageGame.Entries));
        Assert.Equal("50", game.Text(StageGame.ChargePrice));

        game.Click(StageGame.Charge);

        Assert.Equal(450, player.goods.Jem);
        // One purchase brings two entries but counts as one step on the price list.
        Assert.Equal((2, 1), (player.DungeonWeaponCount_Jem, player.dungeonWeaponCharaceCount));
        Assert.Equal("2/2", game.Text(StageGame.Entries));
        Assert.Equal("450", game.Text("Battle/Ui/Goods/Lbl_Jem"));
        // Entries are left again, so the button can no longer be clicked and Click throws; a
        // second click cannot spend more gems.
        Assert.Throws<InvalidOperationException>(() => game.Click(StageGame.Charge));
        // The restarted game has its own player data, so these values show that the purchase was
        // saved.
        using (var again = game.Restart().WaitReady())
        {
            again.StartToLobby();
            Assert.Equal((450, 2), (DataManager.playerData.goods.Jem, DataManager.playerData.DungeonWeaponCount_Jem));
        }
    }

    [Fact]
    public void The_start_after_a_purchase_runs_the_dungeon()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem, player.goods.Jem) = (0, 0, 500);
        game.OpenStages(StageData.StageType.Dungeon_Weapon);
        game.Click(StageGame.Charge);

        game.Click(StageGame.Start);

        // The first weapon dungeon stage, which the window selects without a click in the list.
        Assert.Equal(30001, Battle_Manager.instance.stageIndex);
    }

    // purchases already made today -> gems the next one costs ("DungeonChargePrice_0..4" are 50, 100, 200, 400, -1)
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 400)]
    [InlineData(4, -1)]     // the fifth purchase is not offered
    [InlineData(9, -1)]     // later ones use the last price, not a key past the end
    public void Each_purchase_of_a_day_costs_the_next_price(int purchases, int price)
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem, player.dungeonWeaponCharaceCount, player.goods.Jem) = (0, 0, purchases, 1000);
        game.OpenStages(StageData.StageType.Dungeon_Weapon);
        var charge = game.Find<Stonewatch.Platform.Ui.Button>(StageGame.Charge);

        // Called directly and not through the button, since clicking a disabled button would throw
        // in the rows priced -1. Those rows thereby also show that the method itself refuses.
        UI_Stage_Manager.instance!.ClickDungeonCharge();

        if (price < 0)
        {
            Assert.False(charge.isEnabled);
            Assert.Equal((1000, 0, purchases), (player.goods.Jem, player.DungeonWeaponCount_Jem, player.dungeonWeaponCharaceCount));
        }
        else
        {
            // With 2 earlier purchases the price is 200, which leaves 800 gems, 2 bought entries
            // and 3 purchases.
            Assert.Equal((1000 - price, 2, purchases + 1), (player.goods.Jem, player.DungeonWeaponCount_Jem, player.dungeonWeaponCharaceCount));
        }
    }

    [Fact]
    public void Too_few_gems_refuse_the_purchase_and_change_nothing()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem, player.goods.Jem) = (0, 0, 49);
        game.OpenStages(StageData.StageType.Dungeon_Weapon);

        // 49 gems are one short of the first price of 50. The button still takes the click and
        // answers with a message.
        game.Click(StageGame.Charge);

        Assert.Equal("Not enough gems.", game.Message());
        Assert.Equal((49, 0, 0), (player.goods.Jem, player.DungeonWeaponCount_Jem, player.dungeonWeaponCharaceCount));
        Assert.Equal("0/2", game.Text(StageGame.Entries));
    }

    [Fact]
    public void Entries_left_hide_the_purchase()
    {
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.Dungeon_Weapon);

        Assert.Equal("2/2", game.Text(StageGame.Entries));
        // The hidden button is still found in the window, so its visibility can be read.
        Assert.False(game.Find<Stonewatch.Platform.Ui.Widget>(StageGame.Charge).IsVisible);
    }
}
