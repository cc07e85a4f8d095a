/*
 * Presses the back key on the hero screens and checks that it undoes one step at a time. Each test
 * starts in the lobby, opens the screen under test through the HeroGame helpers, presses back and
 * looks at which screen or panel remains.
 */
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Services;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroBackKeyTests
{
    // where the player is -> what the back key leaves it for; never the quit window
    [Theory]
    [InlineData("roster", LobbyScreen.Name)]
    [InlineData("details", UI_HeroManager.ScreenName)]
    [InlineData("team edit", UI_HeroInfo.ScreenName)]
    public void The_back_key_steps_back_one_screen(string at, string back)
    {
        using var game = HeroGame.Lobby();
        var bench = HeroGame.Player.haveCharacterList.First(hero => !hero.isTeam);
        if (at == "roster")
        {
            game.OpenRoster();
        }
        else
        {
            game.DetailsOf(bench.haveIndex);
        }
        // Team edit is reached through the details, which is why back must lead there and not to
        // the roster.
        if (at == "team edit")
        {
            game.Click(HeroGame.TeamButton);
        }

        game.PressBack();
        game.StepUntil(() => game.IsLoaded(back), maxSeconds: 2f);

        // The quit window exists while hidden, so its effective alpha is checked and not its
        // presence.
        Assert.Equal(0f, game.Object("Common/QuitWindow").GetRequiredComponent<Widget>().EffectiveAlpha);
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
    }

    [Fact]
    public void The_back_key_closes_a_worn_items_panel_before_the_details()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        int hero = player.BattleCharacters[2];
        player.EquipItem(hero, player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0));
        var details = game.DetailsOf(hero);
        game.Click(HeroGame.Slot(0));

        game.PressBack();

        // One press takes away the panel alone; the details stay loaded beneath it.
        Assert.Equal(0f, details.OBJ_itemManager.alpha);
        Assert.True(game.IsLoaded(UI_HeroInfo.ScreenName));
    }
}
