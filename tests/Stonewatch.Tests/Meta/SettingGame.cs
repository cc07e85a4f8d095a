using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;

namespace Stonewatch.Tests.Meta;

/// <summary>The shared screen opened alone with its settings window open, as the preview's button opens it.</summary>
internal static class SettingGame
{
    public const string Window = "Common/SettingWindow/Spr_Window";
    public const string OpenButton = "Common/Btn_Setting";
    public const string Close = Window + "/Btn_Close";

    public static TestGame Open(string language = "en")
    {
        var game = CommonGame.Start(language);
        game.Click(OpenButton);
        return game;
    }

    public static string Switch(string option) => $"{Window}/{option}/Btn_Switch";
}
