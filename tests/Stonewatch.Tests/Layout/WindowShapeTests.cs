using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Data.Validation;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Layout;

/// <summary>
/// Every screen, and every window a player opens over one, stays whole when the window takes another shape: from 4:3
/// to 21:9, nothing visible reaches past the canvas and no two buttons a player can press overlap.
/// </summary>
public sealed class WindowShapeTests
{
    private static readonly (int Width, int Height)[] shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    // each view is reached as a player reaches it, at the window's first shape; the window then takes the shape under test
    private static readonly Dictionary<string, Func<TestGame>> views = new()
    {
        ["title"] = () => TestGame.Start().WaitReady(),
        ["title quit window"] = () => TestGame.Start().WaitReady().Then(game => game.PressBack()),
        ["title language window"] = () => TestGame.Start().WaitReady().Then(game => game.Click("Title/Ui/Menu/Btn_Language")),
        ["lobby message window"] = () => StageGame.AtLobby().Then(game => game.Click("Lobby/Ui/Content/Btn_Explore")),
        ["loading"] = () => TestGame.Start(screen: LoadingScreen.Name),
        ["lobby"] = () => StageGame.AtLobby().Then(game => game.Step(1f)),
        ["lobby settings"] = () => StageGame.AtLobby().Then(game => game.Click("Battle/Ui/Btn_Setting")),
        ["stage window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.Default)),
        ["boss stage window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.Boss)),
        ["boss rush window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.BossRush)),
        ["dungeon menu"] = () => StageGame.AtLobby().Then(game => game.OpenDungeons()),
        ["battle"] = () => StageGame.AtLobby().Then(InBattle),
        ["battle paused"] = () => StageGame.AtLobby().Then(game =>
        {
            InBattle(game);
            game.Click(ResultGame.Pause);
        }),
        ["battle result"] = () => ResultGame.InLobby().Then(game =>
        {
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
        }),
        ["damage rank"] = () => TestGame.Start(screen: DamageRankScreen.Name).Then(game => game.Step(1f)),
        ["table error"] = TableError,
    };

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string view in views.Keys)
        {
            foreach (var (width, height) in shapes)
            {
                cases.Add(view, width, height);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_reaches_past_the_canvas_and_no_buttons_overlap(string view, int width, int height)
    {
        using var game = views[view]();

        game.Runtime.Viewport.Resize(width, height);
        game.Step(0.5f);

        var problems = game.Runtime.Ui.LayoutProblems();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static void InBattle(TestGame game)
    {
        game.Runtime.Screens.Unload(LobbyScreen.Name);
        BattleGame.Controller.StartBattle(BattleGame.FirstStage, 3);
        game.Step(8f);
    }

    private static TestGame TableError()
    {
        // the tables are read once at boot, so the folder can go as soon as the error screen is up
        using var tables = new TempFolder();
        BrokenTables.Write("difficulty: unknown name", tables.Path);
        var game = TestGame.Start(tables: tables.Path);
        game.Step(0.5f);
        return game;
    }
}

internal static class ViewSteps
{
    /// <summary>Runs <paramref name="steps"/> on the game and hands it on, so a view reads as one expression.</summary>
    public static TestGame Then(this TestGame game, Action<TestGame> steps)
    {
        steps(game);
        return game;
    }
}
