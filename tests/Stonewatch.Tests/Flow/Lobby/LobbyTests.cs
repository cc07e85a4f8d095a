/*
 * Clicks the lobby's buttons in a running TestGame and checks which screen takes the lobby's place
 * or which message refuses the click. InLobby brings the game to the lobby; a test then arranges
 * the static DataManager.playerData directly, clicks, and steps frames until the expected screen
 * is loaded. An accepted click uses up the lobby, so later clicks open nothing more, while a
 * refused one leaves CheckReady true and the lobby loaded. Tests that add items also call
 * SetEquipAbleItemCountList before clicking, since they bypass the screens that change items.
 */
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow.Lobby;

public sealed class LobbyTests
{
    private const string battle = "Lobby/Ui/Menu/Btn_Battle";
    private const string boss = "Lobby/Ui/Menu/Btn_Boss";
    private const string inventory = "Lobby/Ui/Content/Btn_Inventory";
    private const string shop = "Lobby/Ui/Content/Btn_Shop";

    [Fact]
    public void The_content_buttons_grow_into_view_one_after_another()
    {
        // Unsettled, because after the usual 2.5 seconds the buttons would have grown already and
        // the zero scale below could not be seen.
        using var game = InLobby(settle: false);
        var first = game.Object(battle).transform;
        var last = game.Object("Lobby/Ui/Content/Btn_ExploreReward").transform;
        Assert.Equal(Vector3.Zero, last.localScale);

        game.Step(2.5f);

        foreach (var button in UI_Lobby.instance!.contentButtonList)
        {
            Assert.Equal(Vector3.One, button.localScale);
        }
        // The loop above would also pass on an empty list, so the count is checked as well.
        Assert.Equal(12, UI_Lobby.instance.contentButtonList.Count);
        Assert.Same(first, UI_Lobby.instance.contentButtonList[0]);
    }

    [Theory]
    [InlineData(battle)]                        // the normal battle
    [InlineData(boss)]                          // the boss stages
    [InlineData("Lobby/Ui/Menu/Btn_BossRush")]  // the boss rush
    public void A_battle_button_opens_stage_selection_in_place_of_the_lobby(string button)
    {
        using var game = InLobby();
        game.Click(button);
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        // The new screen loads before the lobby goes, so a few more frames are needed before the
        // lobby can be expected gone.
        game.Step(0.1f);
        Assert.False(game.IsLoaded(LobbyScreen.Name));
    }

    [Fact]
    public void The_battle_button_reopens_the_difficulty_and_stage_played_last()
    {
        using var game = InLobby();
        var player = DataManager.playerData;
        (player.difficulty, player.NormalStageIndex) = (StageData.Difficulty.Hell, 2);

        game.Click(battle);
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);

        var window = UI_Stage_Manager.instance!;
        // The saved 2 is a position and not a stage key: in Hell it comes back as stage 4003.
        Assert.Equal((StageData.Difficulty.Hell, 4003), (window.selectStageDifficulty, window.stageIndex));
        Assert.Equal("Hell", game.Text(UI_Stage_Manager.ScreenName + "/Spr_Window/StageWindow/Difficulty/Lbl_Value"));
    }

    [Fact]
    public void Once_a_button_has_acted_no_other_acts_from_the_same_lobby()
    {
        using var game = InLobby();
        int stageScreens = 0;
        // Subscribed before the clicks so that no load is missed; it counts loads, where IsLoaded
        // could not tell one from two.
        game.Runtime.Screens.Loaded += name => stageScreens += name == UI_Stage_Manager.ScreenName ? 1 : 0;

        // The test steps no frame between these three clicks, so the second and third arrive while
        // the first is still being carried out.
        game.Runtime.Ui.Click(boss);
        game.Runtime.Ui.Click(battle);
        game.Runtime.Ui.Click(shop);
        game.Step(0.5f);

        Assert.Equal(1, stageScreens);
        // The shop click must be dropped silently too, not answered with a message.
        Assert.False(game.MessageOpen());
    }

    [Theory]
    [InlineData(battle)]                          // the normal battle
    [InlineData(boss)]                            // the boss stages
    [InlineData("Lobby/Ui/Menu/Btn_BossRush")]    // the boss rush
    [InlineData("Lobby/Ui/Menu/Btn_Dungeon")]     // the dungeon
    public void A_battle_content_with_no_hero_on_the_wall_is_refused_and_the_lobby_stays_usable(string button)
    {
        using var game = InLobby();
        // Empties the wall but leaves the owned heroes alone, so the refusal depends on the lineup
        // and not on the hero list.
        Array.Fill(DataManager.playerData.BattleCharacters, PlayerData.NoHero);

        game.Click(button);

        Assert.Equal(Texts.Message(15), game.Text(TitleGame.MessageText));
        Assert.True(game.IsLoaded(LobbyScreen.Name));
        // A refusal must not use up the lobby's one action; otherwise the player could press
        // nothing after closing the message.
        Assert.True(UI_Lobby.instance!.CheckReady());
    }

    [Fact]
    public void A_hero_standing_alone_on_the_last_position_passes_the_hero_check()
    {
        using var game = InLobby();
        var deck = DataManager.playerData.BattleCharacters;
        // Position values from 0 up are heroes and negative ones are empty, so hero 0 counts. The
        // hero has to be read before the fill below wipes the lineup.
        int hero = Array.Find(deck, position => position >= 0);
        Array.Fill(deck, PlayerData.NoHero);
        deck[9] = hero;

        game.Click(boss);
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
    }

    [Fact]
    public void The_inventory_is_refused_while_every_owned_item_is_worn_even_after_another_button_acted()
    {
        using var game = InLobby();
        var player = DataManager.playerData;
        // AddItem returns the slot of the new item, which EquipItem then puts on the first hero
        // standing on the wall. The one item added is now worn, so the inventory has nothing to
        // offer.
        int slot = player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0);
        player.EquipItem(player.BattleCharacters.First(position => position >= 0), slot);
        UI_Battle_Manager.instance!.SetEquipAbleItemCountList();

        // Uses up the lobby's action first. Message 44 still appears, so the check for unworn
        // items has to come before the check whether a button has already acted.
        game.Runtime.Ui.Click(boss);
        game.Click(inventory);

        Assert.Equal(Texts.Message(44), game.Text(TitleGame.MessageText));
    }

    // every content whose screen is not in the game yet
    [Theory]
    [InlineData("Lobby/Ui/Content/Btn_Explore")]
    [InlineData("Lobby/Ui/Content/Btn_ExploreReward")]
    public void A_content_not_in_the_game_yet_says_it_is_coming_and_leaves_the_lobby_usable(string button)
    {
        using var game = InLobby();
        var player = DataManager.playerData;
        player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0);
        UI_Battle_Manager.instance!.SetEquipAbleItemCountList();

        game.Click(button);

        Assert.Equal(Texts.Message(ComingSoon.MessageKey), game.Text(TitleGame.MessageText));
        Assert.True(game.IsLoaded(LobbyScreen.Name));
        Assert.True(UI_Lobby.instance!.CheckReady());
    }

    [Fact]
    public void The_dungeon_button_opens_the_dungeon_menu_in_place_of_the_lobby()
    {
        using var game = InLobby();
        game.Click("Lobby/Ui/Menu/Btn_Dungeon");
        game.StepUntil(() => game.IsLoaded(UI_DungeonManager.ScreenName), maxSeconds: 2f);
        // No extra time is given here: the lobby must be gone by the time the menu is loaded.
        Assert.False(game.IsLoaded(LobbyScreen.Name));
    }

    [Theory]
    [InlineData(shop, UI_Lobby.ShopScreen)]                                  // once the shop is in the game
    [InlineData(inventory, UI_Lobby.InventoryScreen)]                        // once the inventory is, with an item to show
    public void A_content_whose_screen_is_in_the_game_opens_it_in_place_of_the_lobby(string button, string screen)
    {
        using var game = InLobby();
        // An unworn item is needed for the inventory case, which would otherwise be refused with
        // message 44.
        DataManager.playerData.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0);
        UI_Battle_Manager.instance!.SetEquipAbleItemCountList();
        // Registering an empty object under the screen's name is enough for the lobby to treat the
        // content as present. It has to happen before the click.
        game.Runtime.Screens.Register(screen, () => new GameObject(screen));

        game.Click(button);
        game.StepUntil(() => game.IsLoaded(screen), maxSeconds: 2f);

        Assert.False(game.IsLoaded(LobbyScreen.Name));
    }

    /// <summary>
    /// Starts a game and enters the lobby; the caller owns the game and disposes it. Settling steps
    /// 2.5 seconds, the time in which the first test sees the content buttons reach full size. Pass
    /// false to watch them grow.
    /// </summary>
    private static TestGame InLobby(bool settle = true)
    {
        var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        if (settle)
        {
            game.Step(2.5f);
        }
        return game;
    }
}
