/*
 * Drives the settings window by clicks and checks the effect on DataManager.settingData, the
 * sprites and texts shown, the sound, the music and the frame pacing. Most tests begin with
 * Open(), which hands back a game whose window is already open. A click changes the settings in
 * memory at once, while the file appears after the window is closed, so the saving test restarts
 * the game to see what was stored. Flag, AllFlags and AssertShows tie an option's object name to
 * its stored flag and its drawn switch.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using static Stonewatch.Tests.Meta.SettingGame;

namespace Stonewatch.Tests.Meta;

public sealed class UI_SettingTests
{
    [Theory]
    [InlineData("Option_BGM")]          // music, on by default
    [InlineData("Option_SFX")]          // sound effects
    [InlineData("Option_Effect")]       // hit and skill effects
    [InlineData("Option_Vibration")]    // vibration, the one option off by default
    [InlineData("Option_ShowDamage")]   // damage numbers
    [InlineData("Option_Fps")]          // the frame-rate limit
    public void A_switch_flips_its_own_option_and_a_second_click_restores_it(string option)
    {
        using var game = Open();
        // Taken before the first click, so the loop below can tell whether a click also changed
        // one of the other options.
        var before = AllFlags();
        bool initial = Flag(option);
        AssertShows(game, option, initial);

        game.Click(Switch(option));
        Assert.Equal(!initial, Flag(option));
        AssertShows(game, option, !initial);
        foreach (var (other, value) in before)
        {
            Assert.True(other == option || Flag(other) == value, $"clicking {option} changed {other}");
        }

        game.Click(Switch(option));
        Assert.Equal(initial, Flag(option));
        AssertShows(game, option, initial);
    }

    [Fact]
    public void Closing_saves_the_last_state_and_the_next_start_plays_by_it()
    {
        using var game = Open();
        game.Click(Switch("Option_SFX"));
        game.Click(Switch("Option_Vibration"));
        // Music is clicked twice, on to off and back to on, so the file has to hold the last state
        // and not merely a change.
        game.Click(Switch("Option_BGM"));
        game.Click(Switch("Option_BGM"));
        game.Click(Switch("Option_Fps"));
        Assert.False(DataManager.HasSettingFile, "the switches wrote the settings file before the window was closed");

        game.Click(Close);
        Assert.False(UI_Setting.instance.IsOpen);

        using var again = game.Restart(screen: CommonScreen.Name);
        var stored = DataManager.LoadSetting().Value!;
        Assert.Equal((false, true, true, false), (stored.On_SFX, stored.On_Vibration, stored.On_BGM, stored.On_FPSLimit));
        var audio = new RecordingAudioBackend();
        // The recorder goes in before the first frame is stepped, so a sound played in that frame
        // would be caught.
        again.Runtime.Audio.Backend = audio;
        again.Step(TestGame.FrameSeconds);
        // With effects on, a click records ui_click, so this click gives the silence below
        // something to prove.
        again.Click(CommonGame.MessageOk);
        Assert.Empty(audio.OneShots());   // sound stays off from the first frame, before the window is opened
        // The limit was stored as off, so vertical sync has to be on although this run never opens
        // the window.
        Assert.Equal(1, again.Runtime.Device.VSyncCount);
    }

    [Fact]
    public void Frame_limit_holds_30_frames_without_vertical_sync_and_off_leaves_the_pace_to_the_display()
    {
        using var game = Open();
        var device = game.Runtime.Device;
        // Both values are compared as a pair, because a switch that changed one and left the other
        // would mix the two modes.
        Assert.Equal((0, UI_Setting.LimitedFrameRate), (device.VSyncCount, device.TargetFrameRate));

        game.Click(Switch("Option_Fps"));
        Assert.Equal((1, 0), (device.VSyncCount, device.TargetFrameRate));

        game.Click(Switch("Option_Fps"));
        Assert.Equal((0, UI_Setting.LimitedFrameRate), (device.VSyncCount, device.TargetFrameRate));
    }

    [Fact]
    public void Sound_effects_off_silences_clicks_and_other_one_shots_until_switched_back_on()
    {
        using var game = Open();
        var audio = new RecordingAudioBackend();
        game.Runtime.Audio.Backend = audio;

        game.Click(Switch("Option_SFX"));   // this click still sounds: the sound plays before the switch acts
        game.Click(Switch("Option_Effect"));
        game.Runtime.Audio.PlayOneShot("SFX_Win");
        game.Click(Close);
        // The one sound is the click that turned effects off. The Option_Effect click, SFX_Win and
        // the Close click add nothing.
        Assert.Equal(["ui_click"], audio.OneShots());

        game.Click(OpenButton);
        game.Click(Switch("Option_SFX"));
        game.Click(Switch("Option_Effect"));
        // Opening the window and clicking Option_SFX are still silent, since the sound comes
        // before the switch acts. The second ui_click belongs to the Option_Effect click.
        Assert.Equal(["ui_click", "ui_click"], audio.OneShots());
    }

    // the fade is in real time: a paused game or one at double speed fades in the same second
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Music_off_silences_at_once_and_on_fades_in_over_a_second_even_while_paused(bool paused, bool doubleSpeed)
    {
        using var game = Open();
        var audio = new RecordingAudioBackend();
        game.Runtime.Audio.Backend = audio;
        var music = game.Runtime.Audio.Music;
        music.clip = "BGM_Lobby_1";
        music.Play();

        game.Click(Switch("Option_BGM"));
        // No frame is stepped by the test between the click and this check, so a fade-out would
        // fail here.
        Assert.Equal(0f, music.volume);
        Assert.Equal("BGM_Lobby_1", audio.CurrentMusic);   // the track plays on, silent

        Time.timeScale = paused ? 0f : 1f;
        DataManager.playerData.isOnSpeed2 = doubleSpeed;
        game.Click(Switch("Option_BGM"));
        game.Step(0.5f);
        // Halfway through the second the volume should be near 0.5. A fade on game time would
        // still be at 0 when paused and about finished at double speed, and the range shuts out
        // both.
        Assert.InRange(music.volume, 0.3f, 0.7f);
        // Brings the total to 1.1 seconds, past the end of the fade, so the volume can be compared
        // exactly.
        game.Step(0.6f);
        Assert.Equal(1f, music.volume);
    }

    [Theory]
    [InlineData(0, "설정", "배경음악", "닫기")]          // Korean, the tables' first language
    [InlineData(1, "Settings", "Music", "Close")]   // the chosen language is read, not the first column
    public void Window_texts_follow_the_chosen_language(int languageIndex, string title, string music, string close)
    {
        using var game = TestGame.Start(screen: CommonScreen.Name);
        DataManager.settingData.LanguageIndex = languageIndex;
        // The texts are read one frame after the language index changes, and without a click to
        // open the window.
        game.Step(TestGame.FrameSeconds);

        Assert.Equal(title, game.Text(Window + "/Lbl_Title"));
        Assert.Equal(music, game.Text(Window + "/Option_BGM/Lbl_Name"));
        Assert.Equal(close, game.Text(Close + "/Lbl"));
    }

    [Theory]
    [InlineData("Btn_Achievements", true)]   // the trophy button
    [InlineData("Btn_LeaderBoard", false)]   // the ranking button
    public void Game_service_buttons_ask_for_their_screen_and_tell_a_player_who_declines_a_name_over_the_open_window(string button, bool achievements)
    {
        using var game = Open();
        var services = new GameObject("Services");
        services.AddComponent<GPGSManager>();
        game.Runtime.World.Attach(services, "Services");
        var client = (Stonewatch.Platform.GameServices.LocalGameServices)GPGSManager.Client;
        // One list records both kinds of request, true for achievements and false for
        // leaderboards, so a wrong screen and a repeated request both show up.
        var asked = new List<bool>();
        client.AchievementsRequested += () => asked.Add(true);
        client.LeaderboardsRequested += () => asked.Add(false);

        game.Click($"{Window}/{button}");
        game.Click(CommonGame.NameNotNow);
        Assert.Equal(Message(4), game.Text(CommonGame.MessageText));
        Assert.Empty(asked);

        game.Click(CommonGame.MessageOk);   // the message sits above the window, so its button can be pressed
        Assert.True(UI_Setting.instance.IsOpen);
        // From here the name prompt gets an answer, so the same button leads to its screen. The
        // list must then hold exactly one entry: the declined click may not be carried out late.
        client.ChooseName = reply => reply("Mina");
        game.Click($"{Window}/{button}");
        Assert.Equal([achievements], asked);
    }

    [Fact]
    public void Open_window_covers_what_is_behind_it_until_closed()
    {
        using var game = Open();
        // Click throws when another object lies over its target, which makes the exception itself
        // the proof that the open window blocks the button.
        var error = Assert.Throws<InvalidOperationException>(() => game.Click(OpenButton));
        Assert.Contains("covered by", error.Message);

        game.Click(Close);
        game.Click(OpenButton);
        Assert.True(UI_Setting.instance.IsOpen);
    }

    [Theory]
    [InlineData("ko", false, "설정")]   // a Korean device with no stored settings
    [InlineData("en", false, "Settings")]   // any other device language reads English
    [InlineData("en", true, "설정")]    // stored settings win over the device
    public void Common_screen_opened_alone_takes_the_stored_or_the_device_language(string device, bool storedKorean, string expected)
    {
        using var first = TestGame.Start(screen: CommonScreen.Name, language: device);
        // Without this save the restarted game finds no stored settings and has to go by the
        // device language.
        if (storedKorean)
        {
            DataManager.settingData.LanguageIndex = 0;
            DataManager.SaveSetting();
        }
        using var game = first.Restart(screen: CommonScreen.Name);
        game.Step(TestGame.FrameSeconds);
        Assert.Equal(expected, game.Text(OpenButton + "/Lbl"));
    }

    private static bool Flag(string option)
    {
        var settings = DataManager.settingData;
        // An unknown name throws, so a misspelt option in the test data fails loudly instead of
        // reading some other flag.
        return option switch
        {
            "Option_BGM" => settings.On_BGM,
            "Option_SFX" => settings.On_SFX,
            "Option_Effect" => settings.On_Effect,
            "Option_Vibration" => settings.On_Vibration,
            "Option_ShowDamage" => settings.On_ShowDamage,
            "Option_Fps" => settings.On_FPSLimit,
            _ => throw new ArgumentException($"No option {option}."),
        };
    }

    private static Dictionary<string, bool> AllFlags()
    {
        var flags = new Dictionary<string, bool>();
        // Keep this list in step with the arms of Flag. An option added only there would not be
        // watched for unwanted changes, and one added only here would throw.
        foreach (var option in new[] { "Option_BGM", "Option_SFX", "Option_Effect", "Option_Vibration", "Option_ShowDamage", "Option_Fps" })
        {
            flags[option] = Flag(option);
        }
        return flags;
    }

    private static void AssertShows(TestGame game, string option, bool on)
    {
        Assert.Equal(on ? UI_Setting.str_On_Name : UI_Setting.str_Off_Name, game.Find<Sprite>(Switch(option)).SpriteName);
        // The dot's place is compared exactly, 20 to the right for on and 20 to the left for off,
        // so it must have arrived by the time Click returns.
        Assert.Equal(new Vector3(on ? 20f : -20f, 0f, 0f), game.Object(Switch(option) + "/Spr_Dot").transform.localPosition);
    }

    /// <summary>
    /// Looks the text up in the string table, so the expected message follows the language in use.
    /// </summary>
    private static string Message(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, key);
}
