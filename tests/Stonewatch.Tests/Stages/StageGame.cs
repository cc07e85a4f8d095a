using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Stages;

/// <summary>Paths of the stage selection window and the dungeon menu, and the steps that open them over the battle screen.</summary>
internal static class StageGame
{
    public const string Window = UI_Stage_Manager.ScreenName + "/Spr_Window";
    public const string Title = Window + "/Title/Lbl_Title";
    public const string Start = Window + "/Btn_Start";
    public const string Close = Window + "/Btn_Close";
    public const string Stages = Window + "/StageWindow";
    public const string Charge = Stages + "/Btn_Charge";
    public const string ChargePrice = Charge + "/Lbl_Price";
    public const string DifficultyPrev = Stages + "/Difficulty/Btn_Prev";
    public const string DifficultyNext = Stages + "/Difficulty/Btn_Next";
    public const string Difficulty = Stages + "/Difficulty/Lbl_Value";
    public const string WavesPrev = Stages + "/Waves/Btn_Prev";
    public const string WavesNext = Stages + "/Waves/Btn_Next";
    public const string Waves = Stages + "/Waves/Lbl_Value";
    public const string Entries = Stages + "/Info/Entries/Lbl_Value";
    public const string FoeName = Stages + "/Foe/Plate/Lbl_Name";
    public const string Hp = Stages + "/Info/Hp/Lbl_Value";
    public const string KillReward = Stages + "/Info/KillReward/Lbl_Value";
    public const string Empty = Stages + "/List/Lbl_Empty";
    public const string BossRushTries = Window + "/BossRushWindow/Tries/Lbl_Value";

    public const string Dungeon = UI_DungeonManager.ScreenName + "/Spr_Window";
    public const string WeaponCard = Dungeon + "/Btn_Weapon";
    public const string HelmetCard = Dungeon + "/Btn_Helmet";
    public const string ArmorCard = Dungeon + "/Btn_Armor";

    /// <summary>Monday 2 March 2026: only the weapon dungeon opens.</summary>
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0);

    public static string Stage(int listIndex) => $"{Stages}/List/Scroll_Stages/Grid_Stages/Stage_{listIndex}";

    /// <summary>A new game on <paramref name="now"/> (Monday by default), through the title to the lobby.</summary>
    public static TestGame AtLobby(DateTime? now = null, Action? before = null)
    {
        var game = TestGame.Start(now: now ?? Monday).WaitReady();
        game.StartToLobby();
        before?.Invoke();
        return game;
    }

    /// <summary>Leaves the lobby for the stage window as the lobby does: the window is loaded on the battle screen, then shown.</summary>
    public static UI_Stage_Manager OpenStages(this TestGame game, StageData.StageType type, StageData.Difficulty difficulty = StageData.Difficulty.Normal)
    {
        game.Runtime.Screens.Unload(LobbyScreen.Name);
        game.Runtime.Screens.Load(UI_Stage_Manager.ScreenName, additive: true);
        var window = UI_Stage_Manager.instance ?? throw new InvalidOperationException("The stage window did not register.");
        window.ShowStageWindow(type, difficulty);
        game.Step(0.2f);
        return window;
    }

    public static void OpenDungeons(this TestGame game)
    {
        game.Runtime.Screens.Unload(LobbyScreen.Name);
        game.Runtime.Screens.Load(UI_DungeonManager.ScreenName, additive: true);
        game.Step(TestGame.FrameSeconds);
    }

    public static string Message(this TestGame game) => game.MessageOpen() ? game.Text(TitleGame.MessageText) : "";
}
