/*
 * Builds the training screen's widget paths from one another, so a renamed parent is changed in
 * one place: Price(1) is Window followed by /Row_1/Btn_Upgrade/Lbl_Price. OpenTraining expects a
 * game that is already in the lobby.
 */
using Stonewatch.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Training;

namespace Stonewatch.Tests.Training;

/// <summary>Paths of the training screen and the step that opens it from the lobby's button.</summary>
internal static class TrainingGame
{
    public const string Window = UI_Traning_Manager.ScreenName + "/Spr_Window";
    public const string Close = Window + "/Btn_Close";

    /// <summary>
    /// Rows count from 1, while traningCounts counts from 0.
    /// </summary>
    public static string Row(int index) => $"{Window}/Row_{index}";

    public static string Upgrade(int index) => Row(index) + "/Btn_Upgrade";

    public static string Price(int index) => Upgrade(index) + "/Lbl_Price";

    public static void OpenTraining(this TestGame game)
    {
        game.Click("Lobby/Ui/Content/Btn_Traning");
        game.StepUntil(() => game.IsLoaded(UI_Traning_Manager.ScreenName), maxSeconds: 2f);
        // Steps one frame beyond loading before a test reads the screen.
        game.Step(TestGame.FrameSeconds);
    }

    public static bool InLobby(this TestGame game) => game.IsLoaded(LobbyScreen.Name);
}
