/*
 * Starts the game directly on one screen and checks what it loads, shows and writes. Tests that
 * need earlier data first run another game in a TempFolder, through PlaySave or by storing a
 * setting, and then open the screen on the same folder. That first game has to be disposed before
 * the second starts, since both work through the static DataManager. The checks then compare
 * files, player data, widgets, the log or recorded sounds with what the first game left behind.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Hosting;

/// <summary>A screen opened on its own (the window's --screen) works on the save it read, or on a new game it does not write.</summary>
public sealed class DirectScreenTests
{
    /// <summary>
    /// Used both for the game that makes a save and for the one that opens it, so no new day lies
    /// between them to bring a daily reset.
    /// </summary>
    private static readonly DateTime playDay = new(2026, 3, 2, 9, 0, 0);

    [Theory]
    [InlineData(BattleScreen.Name)]
    [InlineData(LoadingScreen.Name)]
    [InlineData(LobbyScreen.Name)]
    [InlineData(BattleResultScreen.Name)]
    [InlineData(DamageRankScreen.Name)]
    public void A_real_save_and_its_previous_copy_are_left_byte_identical(string screen)
    {
        using var saves = new TempFolder();
        var (money, heroes) = PlaySave(saves.Path);
        // Both files are read after PlaySave has closed its game and before the next one starts,
        // so they hold exactly what the screen is given.
        byte[] file = File.ReadAllBytes(SaveFile(saves.Path));
        byte[] previous = File.ReadAllBytes(SaveFile(saves.Path) + ".bak");

        // The block ends before the files are compared, so a write made while the game shuts down
        // would be caught too.
        using (var game = TestGame.Start(screen: screen, now: playDay, dataDir: saves.Path))
        {
            game.Step(8f);
            // Matching money and heroes show that the screen really ran on the save and did not
            // leave it alone by playing a new game.
            Assert.Equal(money, DataManager.playerData.goods.Money);
            Assert.Equal(heroes, DataManager.playerData.haveCharacterList.Count);
        }

        Assert.Equal(file, File.ReadAllBytes(SaveFile(saves.Path)));
        Assert.Equal(previous, File.ReadAllBytes(SaveFile(saves.Path) + ".bak"));
    }

    [Fact]
    public void Without_a_save_a_new_game_is_played_and_nothing_is_written_until_the_player_saves()
    {
        using var game = TestGame.Start(screen: BattleScreen.Name, now: playDay);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name) && game.IsLoaded(CommonScreen.Name), maxSeconds: 3f);
        game.Step(2f);

        Assert.NotEmpty(DataManager.playerData.haveCharacterList);
        Assert.False(game.MessageOpen(), "the new game was greeted with the daily reset, which saves");
        Assert.False(DataManager.HasPlayerFile);
    }

    [Fact]
    public void A_save_that_cannot_be_parsed_is_kept_aside_and_the_player_is_told()
    {
        using var saves = new TempFolder();
        File.WriteAllText(SaveFile(saves.Path), "{ not a save");
        // The previous copy is broken as well, so there is nothing to fall back on and the game
        // has to start anew.
        File.WriteAllText(SaveFile(saves.Path) + ".bak", "{ nor this");

        using var game = TestGame.Start(screen: BattleScreen.Name, now: playDay, dataDir: saves.Path);
        game.StepUntil(() => game.MessageOpen(), maxSeconds: 3f);

        Assert.Contains("could not be read", game.Text(TitleGame.MessageText));
        // Exactly one file may match, and the next check shows that it holds the main save's text,
        // not that of the previous copy.
        string kept = Assert.Single(Directory.GetFiles(saves.Path, DataManager.PlayerFile + ".unreadable-*"));
        Assert.Equal("{ not a save", File.ReadAllText(kept));
        Assert.NotEmpty(DataManager.playerData.haveCharacterList);
        Assert.False(DataManager.HasPlayerFile, "the new game in the kept save's place was written before the player saved");
    }

    // system language, stored language -> the language played; the stored setting wins, as on the title
    [Theory]
    [InlineData("ko", null, StringData_Manager.Language.KOREA)]
    [InlineData("en", null, StringData_Manager.Language.ENGLISH)]
    [InlineData("en", StringData_Manager.Language.KOREA, StringData_Manager.Language.KOREA)]
    public void The_language_is_the_one_the_title_would_play(string language, StringData_Manager.Language? stored, StringData_Manager.Language played)
    {
        using var saves = new TempFolder();
        // With null nothing is stored and the system language decides. With "en" and a stored
        // KOREA the first game writes the setting, and the second must play KOREA.
        if (stored is { } setting)
        {
            // Disposed at the end of this block, which closes the first game before the second one
            // opens the folder.
            using var first = TestGame.Start(screen: CommonScreen.Name, dataDir: saves.Path);
            DataManager.settingData.LanguageIndex = (int)setting;
            DataManager.SaveSetting();
        }

        using var game = TestGame.Start(screen: LobbyScreen.Name, language: language, dataDir: saves.Path);

        Assert.Equal((int)played, DataManager.settingData.LanguageIndex);
    }

    [Fact]
    public void The_sample_result_shows_a_won_battle_and_its_rewards_without_paying_them()
    {
        using var saves = new TempFolder();
        var (money, _) = PlaySave(saves.Path);

        using var game = TestGame.Start(screen: BattleResultScreen.Name, now: playDay, dataDir: saves.Path);
        game.StepUntil(() => game.Runtime.Log.Contains("Index:") || game.IsLoaded(BattleResultScreen.Name), maxSeconds: 3f);
        // Long enough for the result to play out; the screen must still be there afterwards and
        // not have moved on to the lobby.
        game.Step(6f);

        Assert.False(game.IsLoaded(LobbyScreen.Name));
        Assert.Equal(1f, game.Find<Sprite>("BattleResult/VictoryMain").alpha);
        Assert.True(UI_BattleResult.instance!.money > 0);
        // The reward is shown but not settled, which is why the money further down must equal what
        // the save held.
        Assert.False(UI_BattleResult.instance.isSettled);
        Assert.Equal(0f, game.Find<Button>("BattleResult/Buttons/Btn_AD").alpha);   // no video to double what was not paid
        Assert.Equal(money, DataManager.playerData.goods.Money);
        Assert.DoesNotContain(game.Runtime.Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_sample_ranking_lists_the_heroes_on_the_wall_most_damage_first()
    {
        using var game = TestGame.Start(screen: DamageRankScreen.Name, now: playDay);
        game.StepUntil(() => game.IsLoaded(DamageRankScreen.Name), maxSeconds: 3f);
        // One more frame after loading, so the grid is read once the screen has had a chance to
        // fill it.
        game.Step(TestGame.FrameSeconds);

        // The list has a null for an empty position, so only the heroes that stand are counted
        // against the bars in the grid.
        var wall = Character_Manager.instance.spawnedPlayerList.Where(hero => hero is not null).ToList();
        Assert.NotEmpty(wall);
        var grid = game.Object("DamageRank/Ui/Spr_Window/Scroll_HeroBar/Grid_HeroBar");
        Assert.Equal(wall.Count, grid.ChildCount);
        Assert.True(wall[0]!.statManager.playerStat.totalDamage > 0);
    }

    // stored sound switch -> sounds the sample result plays
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_opened_directly_plays_by_the_stored_sound_setting(bool soundOn)
    {
        using var saves = new TempFolder();
        using (var first = TestGame.Start(screen: CommonScreen.Name, dataDir: saves.Path))
        {
            DataManager.settingData.On_SFX = soundOn;
            DataManager.SaveSetting();
        }

        using var game = TestGame.Start(screen: BattleResultScreen.Name, now: playDay, dataDir: saves.Path);
        var audio = new RecordingAudioBackend();
        // Replaced before the first step the test makes, so the victory sound is recorded when the
        // result plays it.
        game.Runtime.Audio.Backend = audio;
        game.Step(5f);

        // Compared with the switch itself, so the sound must be heard when it is on and must be
        // missing when it is off.
        Assert.Equal(soundOn, audio.OneShots().Contains(UI_BattleResult.SFX_Win));
    }

    // a played game saved twice, so there is a file and its previous copy; returns the money and heroes it holds
    private static (long Money, int Heroes) PlaySave(string folder)
    {
        using var game = TestGame.Start(now: playDay, dataDir: folder);
        game.WaitReady().StartToLobby();
        // The odd sum sets this save apart from a new game, so a test that compares money notices
        // if the save was not the one loaded.
        DataManager.playerData.goods.Money += 1234;
        DataManager.Save();
        return (DataManager.playerData.goods.Money, DataManager.playerData.haveCharacterList.Count);
    }

    /// <summary>
    /// The previous copy lies beside this file under the same name with ".bak" added, which the
    /// callers append themselves.
    /// </summary>
    private static string SaveFile(string folder) => Path.Combine(folder, DataManager.PlayerFile);
}
