/*
 * Drives the shop screen as a player does: opening it, changing tabs, summoning and leaving. The
 * tests enter from the lobby through OpenShop and act by clicks or the back key, then read
 * widgets, the static screen instances and the save. A summon is paid and saved before its result
 * panel plays, and that panel blocks leaving until it has finished and its OK button is clicked.
 * Leave wraps the two ways out so that one test can cover both.
 */
using Stonewatch.Player;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Shop;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Stages;
using Stonewatch.Tests.Training;

namespace Stonewatch.Tests.Shop;

public sealed class ShopScreenTests
{
    // shipped: an offer costs 60 Jem with a stock of 5; an hour of speed x2 100 Jem for 60 minutes, unlimited 3000 Jem

    [Fact]
    public void The_lobbys_shop_button_opens_the_shop_on_its_jem_tab_with_every_price()
    {
        using var game = StageGame.AtLobby();

        game.OpenShop();

        Assert.False(game.InLobby());
        // Three panels are hidden by alpha and stay in the scene, while the Specials panel is
        // switched off as an object, hence the different check for it.
        Assert.Equal((1f, 0f, 0f, false), (game.Find<Widget>(ShopGame.Jem).alpha, game.Find<Widget>(ShopGame.Hero).alpha,
            game.Find<Widget>(ShopGame.Etc).alpha, game.Object(ShopGame.Specials).activeSelf));
        Assert.Equal("Watch a video for 20 gems", game.Text(ShopGame.Jem + "/Offer/Lbl_Offer"));
        Assert.Equal(["30", "270", "2,400"], ShopScreen.SummonCounts.Select(count => game.Text(ShopGame.SummonButton(count) + "/Lbl_Price")));
        Assert.Equal("3,000", game.Text(ShopGame.UnlimitedEntry + "/Btn_Buy/Lbl_Price"));
        // every loaded save owns unlimited speed: the hour is not offered and the unlimited entry is grey
        Assert.Null(game.Runtime.World.FindPath(ShopGame.HourEntry));
        Assert.Equal(Stonewatch.Platform.Render.Color.gray, game.Find<Widget>(ShopGame.UnlimitedEntry + "/Btn_Buy").color);
        Assert.Equal(0f, game.Find<Widget>(ShopGame.Popup).alpha);
    }

    // tab -> the panel shown (the other three hidden)
    [Theory]
    [InlineData("Hero", ShopScreen.HeroPanel)]
    [InlineData("ETC", ShopScreen.EtcPanel)]
    [InlineData("Specials", ShopScreen.SpecialsPanel)]
    [InlineData("Jem", ShopScreen.JemPanel)]
    public void A_tab_shows_its_panel_alone(string tab, string panel)
    {
        using var game = StageGame.AtLobby();
        game.OpenShop();
        // Starting from Specials makes every case but its own a real change of panel, the Jem tab
        // included, which is the one the shop opens on.
        game.Click(ShopGame.Tab("Specials"));

        game.Click(ShopGame.Tab(tab));

        Assert.Equal(panel == ShopScreen.SpecialsPanel, game.Object(ShopGame.Specials).activeSelf);
        string[] tabs = ["Jem", "Hero", "ETC", "Specials"];
        Assert.Equal(tabs.Select(name => name == tab ? UI_Shop_Manager.TabShown : UI_Shop_Manager.TabHidden),
            tabs.Select(name => game.Find<Sprite>(ShopGame.Tab(name)).SpriteName));
        // Specials is left out here because its visibility was checked above through activeSelf.
        foreach (string other in new[] { ShopScreen.JemPanel, ShopScreen.HeroPanel, ShopScreen.EtcPanel })
        {
            Assert.Equal(other == panel ? 1f : 0f, game.Find<Widget>(ShopGame.Window + "/" + other).alpha);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_and_the_back_key_return_to_the_lobby_but_not_while_a_summon_result_shows(bool backKey)
    {
        using var game = StageGame.AtLobby();
        // Exactly the price of one summon.
        DataManager.playerData.goods.Jem = 30;
        game.OpenShop();
        game.Click(ShopGame.Tab("Hero"));
        game.Click(ShopGame.SummonButton(1));
        game.Step(TestGame.FrameSeconds);

        if (backKey)
        {
            // The key press reaches the game while the result is showing, and the shop must still
            // be loaded afterwards.
            Leave(game, backKey);
        }
        else
        {
            // the result's shade lies over the whole window, its close button included
            Assert.Throws<InvalidOperationException>(() => game.Click(ShopGame.Close));
        }
        Assert.True(game.IsLoaded(UI_Shop_Manager.ScreenName));

        // The single draw plays to its end without input; OK is clicked once the panel reports
        // that it has finished.
        game.StepUntil(() => UI_GetHeroManager.instance!.IsFinished, maxSeconds: 5f);
        game.Click(SummonResultGame.Ok(ShopGame.Window + "/" + UI_GetHeroManager.PanelName));
        game.Step(TestGame.FrameSeconds);
        Leave(game, backKey);
        game.StepUntil(game.InLobby, maxSeconds: 2f);
        // The static instance must be cleared when the screen goes, or later code would find a
        // closed shop.
        Assert.Null(UI_Shop_Manager.instance);
    }

    [Fact]
    public void A_summon_pays_saves_every_draw_and_then_shows_them()
    {
        using var game = StageGame.AtLobby();
        // Ten draws cost 270, which leaves 5.
        DataManager.playerData.goods.Jem = 275;
        int owned = DataManager.playerData.haveCharacterList.Count;
        int stars = DataManager.playerData.haveCharacterList.Sum(hero => hero.starCount);
        game.OpenShop();
        game.Click(ShopGame.Tab("Hero"));

        game.Click(ShopGame.SummonButton(10));

        var shown = UI_GetHeroManager.instance!;
        Assert.True(shown.IsShowing);
        Assert.Equal(10, shown.Draws.Count);
        // No frame is stepped between the click and this read, so payment and heroes must be saved
        // before the cards have played.
        var saved = HeroGame.Saved();
        Assert.Equal(5, saved.goods.Jem);
        Assert.Equal("5", game.Text("Battle/Ui/Goods/Lbl_Jem"));
        // each draw is a new hero or one more star piece
        Assert.Equal(10, saved.haveCharacterList.Count - owned + saved.haveCharacterList.Sum(hero => hero.starCount) - stars);
        // If 4 of the 10 draws are marked new, the hero list must have grown by 4, and the other 6
        // draws are star pieces.
        Assert.Equal(shown.Draws.Count(draw => draw.IsNew), saved.haveCharacterList.Count - owned);
    }

    // Jem, batch, heroes all complete -> message
    [Theory]
    [InlineData(269L, 10, false, 8)]
    [InlineData(29L, 1, false, 8)]
    [InlineData(2399L, 100, false, 8)]
    [InlineData(99999L, 1, true, 33)]
    [InlineData(99999L, 10, true, 34)]
    public void A_refused_summon_shows_its_message_and_leaves_the_save_untouched(long jem, int count, bool allComplete, int message)
    {
        using var game = StageGame.AtLobby();
        var player = DataManager.playerData;
        player.goods.Jem = jem;
        if (allComplete)
        {
            // Brings each hero that could still be drawn to the star cap, adding those not owned,
            // so that no candidate is left and a purse of 99,999 Jem cannot be the reason for the
            // refusal.
            foreach (int character in Summon.Candidates(player))
            {
                player.AddCharacter(character).starCount = Summon.StarCap;
            }
        }
        // Writes the prepared player first, so the bytes taken next match memory and a later
        // difference comes from the summon.
        DataManager.Save();
        byte[] before = game.SaveBytes();
        int heroes = player.haveCharacterList.Count;
        game.OpenShop();
        game.Click(ShopGame.Tab("Hero"));

        game.Click(ShopGame.SummonButton(count));

        Assert.Equal(Texts.Message(message), game.Message());
        Assert.False(UI_GetHeroManager.instance!.IsShowing);
        Assert.Equal((jem, heroes), (player.goods.Jem, player.haveCharacterList.Count));
        Assert.Equal(before, game.SaveBytes());
    }

    private static void Leave(TestGame game, bool backKey)
    {
        if (backKey)
        {
            game.PressBack();
        }
        else
        {
            game.Click(ShopGame.Close);
        }
        // One frame for the shop to act on the input; callers that need the lobby step on until it
        // is back.
        game.Step(TestGame.FrameSeconds);
    }
}
