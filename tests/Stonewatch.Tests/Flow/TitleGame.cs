using Stonewatch.Battle_UI;
using Stonewatch.Flow;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow;

/// <summary>Paths of the title and the steps a player takes from it.</summary>
internal static class TitleGame
{
    public const string Start = "Title/Ui/Menu/Btn_Start";
    public const string Load = "Title/Ui/Menu/Btn_Load";
    public const string Language = "Title/Ui/Menu/Btn_Language";
    public const string Korean = "Title/Ui/Widget_Language/Spr_Window/Btn_Korean";
    public const string English = "Title/Ui/Widget_Language/Spr_Window/Btn_English";
    public const string Cancel = "Title/Ui/Widget_Language/Spr_Window/Btn_Cancel";
    public const string StartCaption = "Title/Ui/Menu/Btn_Start/Lbl";
    public const string MessageText = "Common/MessageWindow/Spr_Window/Lbl_Comment";
    public const string MessageOk = "Common/MessageWindow/Spr_Window/Btn_OK";

    /// <summary>Steps until the title accepts its buttons.</summary>
    public static TestGame WaitReady(this TestGame game)
    {
        game.StepUntil(() => UI_Title.Instance is { isReady: true }, maxSeconds: 2f);
        return game;
    }

    /// <summary>Start on a ready title, then through the loading screen until the lobby is up on the battle screen.</summary>
    public static void StartToLobby(this TestGame game)
    {
        game.Click(Start);
        game.StepUntil(() => game.IsLoaded(BattleScreen.Name) && game.IsLoaded(LobbyScreen.Name) && game.IsLoaded(CommonScreen.Name), maxSeconds: 5f);
        // a new day greets the player with the daily reset notice
        game.Step(2 * TestGame.FrameSeconds);
        if (game.MessageOpen())
        {
            game.Click(MessageOk);
        }
    }

    public static bool MessageOpen(this TestGame game) => game.Runtime.Instances.Get<MessageWindow>() is { IsOpen: true };
}
