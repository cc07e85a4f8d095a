/*
 * Plays the title screen as a player would: start, continue, recover from a damaged save, and open
 * settings or cloud functions. Tests start a game, wait until the title is ready, click buttons by
 * path and step frames until the expected screen is loaded. The player's data is reached through
 * the static DataManager and the title through UI_Title.Instance, so both describe the game now
 * running. Save files are written or damaged in the game's data folder before the start button is
 * clicked, because that click decides between continuing and a new game.
 */
using System.Text.RegularExpressions;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Meta;
using Stonewatch.Platform.Render;
using Stonewatch.Services;
using Stonewatch.Tests.Data.Registry;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow;

public sealed class TitleFlowTests
{
    [Fact]
    public void A_new_game_reaches_the_lobby_and_a_restart_continues_it()
    {
        using var first = TestGame.Start().WaitReady();
        // With no save on disk, the start below has to take the path of a new game.
        Assert.False(DataManager.HasPlayerFile);
        first.Click(TitleGame.Start);
        Assert.True(first.IsLoaded(LoadingScreen.Name));

        // 0.8 s stays under the second the loading screen lasts; the wait after it then allows up
        // to 3 s for the lobby.
        first.Step(0.8f);
        Assert.False(first.IsLoaded(BattleScreen.Name), "the loading screen shows for at least a second");
        first.StepUntil(() => first.IsLoaded(LobbyScreen.Name) && first.IsLoaded(CommonScreen.Name), maxSeconds: 3f);
        Assert.False(first.IsLoaded(LoadingScreen.Name));
        // The daily reset notice opens once the lobby is up, so frames pass before its button is
        // clicked.
        first.Step(2 * TestGame.FrameSeconds);
        first.Click(TitleGame.MessageOk);
        Assert.True(first.IsLoaded(BattleScreen.Name));
        // Held in a local because DataManager.playerData is read again after the restart, for the
        // comparison with the second run.
        var started = DataManager.playerData;
        Assert.Equal(2, started.haveCharacterList.Count(hero => hero.isTeam));
        // The extra 777 tells a continued game from a second new one. The test never saves by
        // itself, so the sum reaches the next run only if the game writes it on the way out.
        started.goods.Money += 777;

        first.Runtime.Input.PressKey("Escape");
        first.Step(2 * TestGame.FrameSeconds);
        first.Click("Common/QuitWindow/Spr_Window/Btn_Yes");
        Assert.True(first.Runtime.Device.QuitRequested);

        using var second = first.Restart().WaitReady();
        Assert.True(second.IsLoaded(TitleScreen.Name));
        second.StartToLobby();
        var continued = DataManager.playerData;
        Assert.Equal(started.goods.Money, continued.goods.Money);
        // Compared as sequences: the same heroes in another order would fail, which matters
        // because heroes are referred to by their index in this list.
        Assert.Equal(started.haveCharacterList.Select(hero => hero.characterIndex), continued.haveCharacterList.Select(hero => hero.characterIndex));
        Assert.Equal(started.BattleCharacters, continued.BattleCharacters);
    }

    [Fact]
    public void Start_before_the_title_is_ready_changes_nothing()
    {
        using var game = TestGame.Start();
        Assert.False(UI_Title.Instance!.isReady);
        // The handler is called directly, which tests its own guard on isReady and not whether the
        // button takes clicks.
        UI_Title.Instance.ClickStart();
        game.Step(TestGame.FrameSeconds);
        Assert.True(game.IsLoaded(TitleScreen.Name));
        Assert.False(game.IsLoaded(LoadingScreen.Name));
        // An empty hero list shows that no new game was set up behind the title.
        Assert.Empty(DataManager.playerData.haveCharacterList);
    }

    [Fact]
    public void Start_clicked_twice_loads_one_game()
    {
        using var game = TestGame.Start().WaitReady();
        var title = UI_Title.Instance!;
        title.ClickStart();
        // The first start has chosen the data and loaded the loading screen by the time it
        // returns, so no frame is stepped. Comparing references catches a second start that builds
        // equal but new objects.
        var chosen = DataManager.playerData;
        var loading = game.Runtime.Screens.RootOf(LoadingScreen.Name);
        title.ClickStart();
        Assert.Same(chosen, DataManager.playerData);
        Assert.Same(loading, game.Runtime.Screens.RootOf(LoadingScreen.Name));
    }

    [Fact]
    public void A_corrupted_save_is_kept_aside_and_the_player_is_told_before_a_new_game()
    {
        using var game = TestGame.Start();
        // The JSON breaks off inside a number, as a write that was interrupted would leave it.
        File.WriteAllText(Path.Combine(game.DataDir, DataManager.PlayerFile), "{\"goods\":{\"Money\":12");
        game.WaitReady().Click(TitleGame.Start);

        Assert.True(game.MessageOpen());
        Assert.Contains("could not be read", game.Text(TitleGame.MessageText));
        Assert.Contains("A new game starts", game.Text(TitleGame.MessageText));
        // Two seconds are longer than the loading screen's minimum, so a game that went on behind
        // the message would have left the title by now.
        game.Step(2f);
        Assert.True(game.IsLoaded(TitleScreen.Name), "the game waits until the player has read the message");

        game.Click(TitleGame.MessageOk);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 3f);
        Assert.NotEmpty(DataManager.playerData.haveCharacterList);
        // Exactly one file is kept, and its text must equal the damaged save to the letter, so
        // nothing is lost to a later repair.
        var kept = Assert.Single(Directory.GetFiles(game.DataDir, DataManager.PlayerFile + ".unreadable-*"));
        Assert.Equal("{\"goods\":{\"Money\":12", File.ReadAllText(kept));
    }

    [Fact]
    public void A_corrupted_save_with_a_good_previous_copy_continues_from_the_copy()
    {
        using var game = TestGame.Start().WaitReady();
        // Two saves are needed: the second, with 5353, makes the first, with 4242, the previous
        // copy. Spoiling the current file then costs one save, and the start must come back with
        // 4242.
        DataManager.SetNewGame();
        DataManager.playerData.goods.Money = 4242;
        DataManager.Save();
        DataManager.playerData.goods.Money = 5353;
        DataManager.Save();
        File.WriteAllText(Path.Combine(game.DataDir, DataManager.PlayerFile), "not json");

        game.Click(TitleGame.Start);
        Assert.Contains("previous save", game.Text(TitleGame.MessageText));
        Assert.Equal(4242, DataManager.playerData.goods.Money);
        game.Click(TitleGame.MessageOk);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 3f);
    }

    [Fact]
    public void Tables_that_cannot_give_the_starting_heroes_keep_the_player_on_the_title_with_the_reason()
    {
        var texts = TableTexts.Shipped();
        texts["system_Const"] = Regex.Replace(texts["system_Const"], @"Start_Character_Count,\d+", "Start_Character_Count,999");
        // The altered tables must be in use before the game starts. Declared first, the registry
        // is disposed after the game.
        using var registry = DataManager.Use(TableTexts.Load(texts));
        using var game = TestGame.Start().WaitReady();

        game.Click(TitleGame.Start);

        Assert.True(game.IsLoaded(TitleScreen.Name));
        Assert.False(game.IsLoaded(LoadingScreen.Name));
        // The message has to name the constant at fault, and the check after it shows that the
        // failed start left no save behind.
        Assert.Contains("Start_Character_Count", game.Text(TitleGame.MessageText));
        Assert.False(DataManager.HasPlayerFile);
    }

    [Fact]
    public void Cloud_load_and_achievements_of_a_player_who_declines_a_name_say_the_player_is_not_signed_in()
    {
        using var game = TestGame.Start().WaitReady();
        game.Click(TitleGame.Load);
        game.Click(Services.CommonGame.NameNotNow);
        Assert.Contains("not signed in", game.Text(TitleGame.MessageText));
        game.Click(TitleGame.MessageOk);
        game.Click("Title/Ui/Menu/Btn_Achievement");
        // The name is asked for again at the second button: declining it once is not remembered as
        // an answer for the rest of the session.
        game.Click(Services.CommonGame.NameNotNow);
        Assert.Contains("not signed in", game.Text(TitleGame.MessageText));
    }

    [Fact]
    public void The_version_label_shows_the_installed_version()
    {
        using var game = TestGame.Start().WaitReady();
        Assert.Equal("ver." + game.Runtime.Device.AppVersion, game.Text("Title/Ui/Lbl_Version"));
    }

    [Fact]
    public void The_title_fixes_the_frame_rate_and_keeps_the_screen_awake()
    {
        using var game = TestGame.Start().WaitReady();
        Assert.Equal(UI_Title.TargetFrameRate, game.Runtime.Device.TargetFrameRate);
        Assert.True(game.Runtime.Device.KeepAwake);
    }

    [Fact]
    public void The_title_draws_the_frame_rate_it_runs_at()
    {
        using var game = TestGame.Start().WaitReady();
        game.Step(2f);

        var frame = new FrameCollector(game.Runtime).Collect();
        var drawn = new List<string>();
        for (int i = 0; i < frame.Count; i++)
        {
            // The text is looked for among the draw commands of a collected frame, not in a label,
            // so it counts only if it is really drawn on the UI layer.
            if (frame[i].Shape == DrawShape.Text && frame[i].Layer == DrawLayer.Ui && frame[i].Text.Span.StartsWith("FPS"))
            {
                drawn.Add(frame[i].Text.ToString());
            }
        }
        Assert.Equal(["FPS : 60.0"], drawn.Distinct());   // the test steps frames of 1/60 s; the outline draws the line more than once
    }

    [Fact]
    public void Settings_open_from_the_title_and_from_the_battle_screen()
    {
        using var game = TestGame.Start().WaitReady();
        game.Click("Title/Ui/Menu/Btn_Setting");
        Assert.True(UI_Setting.instance.IsOpen);
        // Closed before going on; otherwise the last check would pass on the window still open
        // from the title.
        game.Click("Common/SettingWindow/Spr_Window/Btn_Close");
        game.StartToLobby();
        game.Click("Battle/Ui/Btn_Setting");
        Assert.True(UI_Setting.instance.IsOpen);
    }

    [Fact]
    public void The_battle_screen_shows_the_players_currencies()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        game.Step(TestGame.FrameSeconds);
        // Formatted with the invariant culture, so the expected separators do not depend on the
        // machine running the test.
        Assert.Equal(DataManager.playerData.goods.Money.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text("Battle/Ui/Goods/Lbl_Money"));
    }
}
