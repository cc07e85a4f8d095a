/*
 * Holds the settings file to its exact text and checks that changed and partial files load through
 * SettingDataJson.Contract.
 */
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

public sealed class SettingDataJsonTests
{
    /// <summary>
    /// Compared as a whole, so a new setting, a changed default or a different order must be
    /// repeated here.
    /// </summary>
    private const string default_file =
        """{"LanguageIndex":0,"BGM_Vol":1.0,"SFX_Vol":1.0,"On_SFX":true,"On_BGM":true,"On_Effect":true,"On_Vibration":false,"On_ShowDamage":true,"On_FPSLimit":true}""";

    [Fact]
    public void The_default_settings_file_is_written_exactly()
    {
        Assert.Equal(default_file, SaveJson.Write(SettingDataJson.Contract, new SettingData()));
    }

    [Fact]
    public void Changed_settings_read_back_and_an_older_file_without_a_member_keeps_its_default()
    {
        var settings = new SettingData { LanguageIndex = 1, BGM_Vol = 0.8f, On_SFX = false, On_Vibration = true };
        string text = SaveJson.Write(SettingDataJson.Contract, settings);

        var back = SaveJson.Read(SettingDataJson.Contract, text);
        // On_FPSLimit is absent and must stay true, while the On_BGM given as false must replace
        // its default of true.
        var older = SaveJson.Read(SettingDataJson.Contract, """{"LanguageIndex":1,"On_BGM":false}""");

        Assert.Contains("\"BGM_Vol\":0.800000011920929", text);
        Assert.Equal(text, SaveJson.Write(SettingDataJson.Contract, back));
        Assert.Equal((1, false, true), (older.LanguageIndex, older.On_BGM, older.On_FPSLimit));
    }
}
