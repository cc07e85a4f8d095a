/*
 * Plays the daily offers and the speed x2 sales through the shop's widgets, from the click to the
 * saved player. Each test starts in the lobby, writes the wanted goods, offers or speed fields
 * straight into DataManager.playerData, and then opens the shop, so that the screen is built from
 * those values. After a purchase the checks compare the player or its saved copy with what the
 * labels, buttons and message show.
 */
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Shop;

/// <summary>The daily offers and speed x2 as the player buys them on the shop screen.</summary>
public sealed class ShopSalesTests
{
    private const string hud_speed = "Battle/Ui/Hud/Btn_Speed";

    /// <summary>
    /// Reads the name from the loaded string table, so the expected labels follow the table's text
    /// instead of repeating it here.
    /// </summary>
    private static string Name(int characterIndex) =>
        DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, characterIndex);

    [Fact]
    public void The_daily_offers_show_each_hero_with_its_figure_stock_and_price()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        player.shopCharacterIndex = [3, 17, 30];
        // The third offer has no stock, yet it must still show its name, price and figure.
        player.shopCharacterCounts = [5, 2, 0];
        game.OpenShop();

        game.Click(ShopGame.Tab("Specials"));

        Assert.Equal([$"{Name(3)} x5", $"{Name(17)} x2", $"{Name(30)} x0"], Enumerable.Range(0, 3).Select(slot => game.Text(ShopGame.Offer(slot) + "/Lbl_Name")));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.Equal("60", game.Text(ShopGame.Offer(slot) + "/Btn_Buy/Lbl_Price")));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.NotNull(game.Runtime.World.FindPath(ShopGame.Offer(slot) + "/Figure/Model")));
    }

    [Fact]
    public void Buying_the_last_of_an_offer_adds_the_hero_saves_and_shows_x0_then_sold_out()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        player.goods.Jem = 200;
        player.shopCharacterIndex = [3, 17, 30];
        player.shopCharacterCounts = [1, 5, 5];
        // Taken before the purchase, because the outcome differs: a hero already owned gains a
        // star, a new one joins with none.
        bool owned = player.FindCharacter(3) is not null;
        game.OpenShop();
        game.Click(ShopGame.Tab("Specials"));

        game.Click(ShopGame.Offer(0) + "/Btn_Buy");

        var saved = HeroGame.Saved();
        Assert.Equal(140, saved.goods.Jem);
        Assert.Equal([0, 5, 5], saved.shopCharacterCounts);
        Assert.NotNull(saved.FindCharacter(3));
        // If the hero was owned, its star count must now be exactly 1, which relies on the lobby's
        // player holding it with 0 stars; if it was not, the count must be something other than 1.
        Assert.Equal(owned, saved.FindCharacter(3)!.starCount == 1);
        Assert.Equal($"{Name(3)} x0", game.Text(ShopGame.Offer(0) + "/Lbl_Name"));
        Assert.Equal("140", game.Text("Battle/Ui/Goods/Lbl_Jem"));
        // The figure's animation state is read one frame after the click, once the animator has
        // had an update.
        game.Step(TestGame.FrameSeconds);
        Assert.Equal("Victory", game.Find<Stonewatch.Platform.Rig.Figure>(ShopGame.Offer(0) + "/Figure/Model").Animator.BodyStateName);

        // 140 Jem still cover the price of 60, so the refusal can come from the empty stock alone.
        game.Click(ShopGame.Offer(0) + "/Btn_Buy");
        Assert.Equal(Texts.Message(OfferPurchase.SoldOut), game.Message());
    }

    [Fact]
    public void An_offer_a_damaged_save_points_past_the_table_shows_a_dash_and_cannot_be_bought()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        player.goods.Jem = 200;
        // Row 9999 lies past the character table. Stock and Jem are ample, so the unknown row is
        // what stops the sale.
        player.shopCharacterIndex = [9999, 17, 30];
        player.shopCharacterCounts = [5, 5, 5];
        int heroes = player.haveCharacterList.Count;
        game.OpenShop();
        game.Click(ShopGame.Tab("Specials"));

        Assert.Equal("-", game.Text(ShopGame.Offer(0) + "/Lbl_Name"));
        Assert.Null(game.Runtime.World.FindPath(ShopGame.Offer(0) + "/Figure/Model"));
        game.Click(ShopGame.Offer(0) + "/Btn_Buy");

        Assert.Equal(Texts.Message(OfferPurchase.NotForSale), game.Message());
        // Jem, hero count and stock are compared together, so a sale that is refused but half
        // applied would fail here.
        Assert.Equal((200L, heroes, 5), (player.goods.Jem, player.haveCharacterList.Count, player.shopCharacterCounts[0]));
    }

    [Fact]
    public void With_no_time_left_an_hour_switches_speed_x2_on_and_shows_the_battles_speed_button_and_more_hours_only_add_minutes()
    {
        // a player who owns no unlimited speed, as an older save might have held before the loader forced it
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        // Cleared in memory after loading and before the shop opens, since the screen leaves out
        // the hour entry for an owner of unlimited speed.
        player.isSpeedInfinite = false;
        player.isOnSpeed2 = false;
        player.SpeedTime = 0;
        player.goods.Jem = 250;
        // The battle screen's button was set up from the earlier values; this call makes it follow
        // the changed fields, and with no time left it is invisible.
        UI_Battle_Manager.instance!.InitSpeedButton();
        Assert.Equal(0f, game.Find<Widget>(hud_speed).alpha);
        game.OpenShop();
        game.Click(ShopGame.Tab("ETC"));
        Assert.Equal("2x speed for 60 min", game.Text(ShopGame.HourEntry + "/Lbl_Title"));
        Assert.Equal(Stonewatch.Platform.Render.Color.white, game.Find<Widget>(ShopGame.UnlimitedEntry + "/Btn_Buy").color);

        game.Click(ShopGame.HourEntry + "/Btn_Buy");

        var saved = HeroGame.Saved();
        // 250 Jem less 100 leaves 150, and 0 minutes plus 60 gives 60.
        Assert.Equal((150L, 60, true), (saved.goods.Jem, saved.SpeedTime, saved.isOnSpeed2));
        Assert.Equal(1f, game.Find<Widget>(hud_speed).alpha);

        // Switched off by hand while 60 minutes remain: the second hour must raise them to 120 and
        // leave the switch alone.
        player.isOnSpeed2 = false;
        game.Click(ShopGame.HourEntry + "/Btn_Buy");
        Assert.Equal((50L, 120, false), (player.goods.Jem, player.SpeedTime, player.isOnSpeed2));
    }

    [Fact]
    public void Unlimited_speed_bought_takes_the_hour_away_greys_its_entry_and_is_not_sold_twice()
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        player.isSpeedInfinite = false;
        player.goods.Jem = 3000;
        game.OpenShop();
        game.Click(ShopGame.Tab("ETC"));
        // Where the unlimited entry stands while the hour entry is still beside it; compared at
        // the end to show that it really moved.
        float hourX = game.Find<Widget>(ShopGame.UnlimitedEntry).CanvasRect.Center.X;

        game.Click(ShopGame.UnlimitedEntry + "/Btn_Buy");
        game.Step(TestGame.FrameSeconds);

        var saved = HeroGame.Saved();
        Assert.True(saved.isSpeedInfinite && saved.isOnSpeed2);
        Assert.Equal(0, saved.goods.Jem);
        Assert.Null(game.Runtime.World.FindPath(ShopGame.HourEntry));
        Assert.Equal(Stonewatch.Platform.Render.Color.gray, game.Find<Widget>(ShopGame.UnlimitedEntry + "/Btn_Buy").color);
        // the entry left stands in the middle of the panel
        Assert.Equal(game.Find<Widget>(ShopGame.Etc).CanvasRect.Center.X, game.Find<Widget>(ShopGame.UnlimitedEntry).CanvasRect.Center.X, 1f);
        Assert.NotEqual(hourX, game.Find<Widget>(ShopGame.UnlimitedEntry).CanvasRect.Center.X);

        // The first purchase used up all 3,000 Jem, so the purse is refilled to make sure that
        // ownership, not the price, causes the refusal.
        player.goods.Jem = 5000;
        game.Click(ShopGame.UnlimitedEntry + "/Btn_Buy");
        Assert.Equal(Texts.Message(SpeedSale.UnlimitedOwned), game.Message());
        Assert.Equal(5000, player.goods.Jem);
    }
}
