/*
 * Checks where the title's language comes from: the system on a first start, the settings file
 * once there is one, and the language panel when the player chooses. The tests start a TestGame,
 * click through the title and compare the drawn captions with the static DataManager.settingData.
 * Index 0 is Korean and 1 is English. A settings file written by a test takes effect through
 * Restart, which starts again on the same data folder.
 */
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("ko", 0, "게임 시작")]      // a Korean system picks Korean
    [InlineData("ko-KR", 0, "게임 시작")]   // with a region too
    [InlineData("en", 1, "Start")]
    [InlineData("ja", 1, "Start")]          // every other language reads English
    public void A_first_start_takes_the_language_from_the_system(string system, int expected, string startCaption)
    {
        using var game = TestGame.Start(language: system).WaitReady();
        Assert.Equal(expected, DataManager.settingData.LanguageIndex);
        Assert.Equal(startCaption, game.Text(TitleGame.StartCaption));
        // Without a file, the next start asks the system again, so a changed system language is
        // still followed.
        Assert.False(DataManager.HasSettingFile, "a language taken from the system is not stored");
    }

    [Fact]
    public void A_stored_language_wins_over_the_system_language()
    {
        using var game = TestGame.Start(language: "ko");
        // System and file disagree on purpose, Korean against index 1, so the caption shows which
        // one won. On_BGM shows that the other settings are read from the file too.
        LocalSave.SaveSetting(new SettingData { LanguageIndex = 1, On_BGM = false });
        using var again = game.Restart().WaitReady();
        Assert.Equal(1, DataManager.settingData.LanguageIndex);
        Assert.False(DataManager.settingData.On_BGM);
        Assert.Equal("Start", again.Text(TitleGame.StartCaption));
    }

    [Fact]
    public void Choosing_a_language_stores_it_and_redraws_the_title_and_the_shared_windows()
    {
        using var game = TestGame.Start(language: "en").WaitReady();
        game.Click(TitleGame.Language);
        game.Click(TitleGame.Korean);
        game.WaitReady();

        Assert.Equal("게임 시작", game.Text(TitleGame.StartCaption));
        Assert.Equal("확인", game.Text(TitleGame.MessageOk + "/Lbl"));
        Assert.Equal(0, LocalSave.LoadSetting().Value!.LanguageIndex);
        // The redraw must replace the shared windows; a second common screen left loaded would
        // fail here.
        Assert.Single(game.Runtime.Screens.LoadedNames, name => name == CommonScreen.Name);

        game.Click(TitleGame.Language);
        game.Click(TitleGame.English);
        game.WaitReady();
        Assert.Equal("Start", game.Text(TitleGame.StartCaption));
    }

    [Fact]
    public void The_language_panel_opens_and_cancels()
    {
        using var game = TestGame.Start().WaitReady();
        // Clicking a control that is not open throws, which is how this test sees that the panel
        // is closed, before it opens and again after the cancel.
        Assert.Throws<InvalidOperationException>(() => game.Click(TitleGame.Cancel));
        game.Click(TitleGame.Language);
        game.Click(TitleGame.Cancel);
        Assert.Throws<InvalidOperationException>(() => game.Click(TitleGame.Korean));
    }

    [Fact]
    public void An_unreadable_settings_file_is_kept_aside_and_reported()
    {
        using var game = TestGame.Start(language: "en");
        // The JSON breaks off after the key, so it cannot be parsed at all.
        File.WriteAllText(Path.Combine(game.DataDir, DataManager.SettingFile), "{\"LanguageIndex\":");
        using var again = game.Restart().WaitReady();
        again.Step(2 * TestGame.FrameSeconds);
        Assert.Contains("settings file could not be read", again.Text(TitleGame.MessageText));
        Assert.Single(Directory.GetFiles(again.DataDir, DataManager.SettingFile + ".unreadable-*"));
        // With no readable setting the language falls back to the system's, here English.
        Assert.Equal(1, DataManager.settingData.LanguageIndex);
    }
}
