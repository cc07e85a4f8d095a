using Stonewatch.Platform;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

/// <summary>The shared screen opened alone, its sample message closed, with a stand-in lobby that can be loaded beside it.</summary>
internal static class CommonGame
{
    public const string MessageText = "Common/MessageWindow/Spr_Window/Lbl_Comment";
    public const string MessageOk = "Common/MessageWindow/Spr_Window/Btn_OK";
    public const string QuitYes = "Common/QuitWindow/Spr_Window/Btn_Yes";
    public const string QuitNo = "Common/QuitWindow/Spr_Window/Btn_No";
    public const string UpdateText = "Common/VersionWindow/Spr_Window/Lbl_Content";
    public const string UpdateOk = "Common/VersionWindow/Spr_Window/Btn_OK";
    public const string NameWindow = "Common/NameWindow/Spr_Window";
    public const string NameOk = NameWindow + "/Btn_OK";
    public const string NameNotNow = NameWindow + "/Btn_NotNow";

    public static TestGame Start(string language = "en")
    {
        var game = TestGame.Start(screen: CommonScreen.Name, language: language);
        game.Runtime.Screens.Register(BackButtonManager.LobbyScreen, () => new GameObject(BackButtonManager.LobbyScreen));
        game.Step(TestGame.FrameSeconds);
        game.Click(MessageOk);
        return game;
    }

    public static void PressBack(this TestGame game)
    {
        game.Runtime.Input.PressKey("Escape");
        game.Step(TestGame.FrameSeconds);
        game.Step(TestGame.FrameSeconds);   // a window shown during input is laid out on the next frame
    }
}
