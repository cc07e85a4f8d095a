/*
 * Opens the game's screens and windows by name and checks their layout in several window shapes.
 * The views table maps a name to a function that starts a new game and steers it to that view;
 * Then chains the steps, and the calling test disposes the game. Cases pairs each view with each
 * shape for the main test, which resizes the open view, steps it and asks the Ui for layout
 * problems. The other tests reuse the same table by name to check who receives the pointer and
 * where the currency bar stands.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Services;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Codex;
using Stonewatch.Tests.Data.Validation;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Inventory;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Shop;
using Stonewatch.Tests.Stages;
using Stonewatch.Tests.Training;

namespace Stonewatch.Tests.Layout;

/// <summary>
/// Every screen, and every window a player opens over one, stays whole when the window takes another shape: from 4:3
/// to 21:9, nothing visible reaches past the canvas and no two buttons a player can press overlap.
/// </summary>
public sealed class WindowShapeTests
{
    private const int weapon_dungeon = 30001;

    /// <summary>
    /// From 4:3 through 16:9 in two sizes to 64:27. Each entry adds one case per view and one more
    /// pass in the pointer test.
    /// </summary>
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
        ["lobby settings cloud folder"] = () => StageGame.AtLobby().Then(game =>
        {
            // The folder button sits inside the settings window, so that window has to be open
            // before it can be clicked.
            game.Click("Battle/Ui/Btn_Setting");
            game.Click(Meta.UI_CloudFolderTests.Change);
        }),
        ["lobby cloud saving"] = () => StageGame.AtLobby().Then(game =>
        {
            // The client is swapped after signing in and before the click, so this save goes
            // through HeldServices, while the next view lets the signed-in client finish and shows
            // the result.
            CloudGame.SignIn();
            GPGSManager.Client = new CloudSaveTests.HeldServices(CloudGame.Local);
            game.Click(CloudGame.CloudSave);
        }),
        ["lobby cloud save result"] = () => StageGame.AtLobby().Then(game =>
        {
            CloudGame.SignIn();
            game.Click(CloudGame.CloudSave);
        }),
        ["title cloud load"] = () => TestGame.Start().WaitReady().Then(game =>
        {
            // The current game is saved to the cloud first, so the title's load button has a save
            // to find.
            CloudGame.SignIn();
            PlayCloudDataManager.instance.SaveCurrentGame();
            game.Click(TitleGame.Load);
        }),
        ["stage window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.Default)),
        ["boss stage window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.Boss)),
        ["boss rush window"] = () => StageGame.AtLobby().Then(game => game.OpenStages(StageData.StageType.BossRush)),
        ["dungeon menu"] = () => StageGame.AtLobby().Then(game => game.OpenDungeons()),
        ["training"] = () => StageGame.AtLobby().Then(game => game.OpenTraining()),
        ["shop gems"] = () => StageGame.AtLobby().Then(game => game.OpenShop()),
        ["shop summons"] = () => StageGame.AtLobby().Then(game =>
        {
            game.OpenShop();
            game.Click(ShopGame.Tab("Hero"));
        }),
        ["shop speed"] = () => StageGame.AtLobby().Then(game =>
        {
            // Cleared before the shop opens, so the shop is built for a player without the
            // unlimited speed.
            DataManager.playerData.isSpeedInfinite = false;
            game.OpenShop();
            game.Click(ShopGame.Tab("ETC"));
        }),
        ["shop daily offers"] = () => StageGame.AtLobby().Then(game =>
        {
            game.OpenShop();
            game.Click(ShopGame.Tab("Specials"));
        }),
        ["hero roster"] = () => StageGame.AtLobby().Then(game =>
        {
            // Done before the roster opens, so the list is filled from the changed heroes.
            HeroGame.Bench(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
            game.OpenRoster();
        }),
        ["hero details"] = () => StageGame.AtLobby().Then(game => game.DetailsOf(DataManager.playerData.BattleCharacters[2])),
        ["hero details skill"] = () => StageGame.AtLobby().Then(game =>
        {
            game.DetailsOf(DataManager.playerData.BattleCharacters[2]);
            // Only a press is sent and no release follows it, so the layout is checked as the
            // press leaves it.
            game.Runtime.Ui.Press(game.Find<Button>(HeroGame.Skill(0)));
        }),
        ["hero details worn item"] = () => StageGame.AtLobby().Then(game =>
        {
            var player = DataManager.playerData;
            // AddItem returns the new item's slot, which EquipItem takes. Both happen before the
            // details open, so the hero's first item slot already holds something to click.
            player.EquipItem(player.BattleCharacters[2], player.AddItem(DataManager.instance.ItemData_Manager.weaponList[0], 0, 0));
            game.DetailsOf(player.BattleCharacters[2]);
            game.Click(HeroGame.Slot(0));
        }),
        ["team edit"] = () => StageGame.AtLobby().Then(game =>
        {
            // The team button is wanted for a hero outside the team. First throws if every owned
            // hero is already in it.
            game.DetailsOf(DataManager.playerData.haveCharacterList.First(hero => !hero.isTeam).haveIndex);
            game.Click(HeroGame.TeamButton);
        }),
        ["battle"] = () => StageGame.AtLobby().Then(InBattle),
        ["battle paused"] = () => StageGame.AtLobby().Then(game =>
        {
            InBattle(game);
            game.Click(ResultGame.Pause);
        }),
        ["battle result"] = () => ResultGame.InLobby().Then(game =>
        {
            // Win is handed the call that starts the battle. UntilButtons then steps on to the
            // point where the result's buttons can be used, which the sponsor view relies on for
            // its next click.
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
        }),
        ["battle result sponsor break"] = () => ResultGame.InLobby().Then(game =>
        {
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
            game.Click(ResultGame.Video);
        }),
        ["dungeon result with its item"] = () => ResultGame.InLobby().Then(game =>
        {
            game.Win(() => BattleGame.Controller.StartBattleDungeon(weapon_dungeon));
            game.UntilButtons();
        }),
        ["damage rank"] = () => TestGame.Start(screen: DamageRankScreen.Name).Then(game => game.Step(1f)),
        ["inventory"] = () => InventoryGame.Browse(Items, out _).Then(game => game.Click(InventoryGame.Cell(0))),
        ["inventory for a hero slot"] = () => InventoryGame.ForHero(Items, out _, ItemData.ItemType.weapon).Then(game => game.Click(InventoryGame.Cell(0))),
        ["summon result of ten"] = () => SummonResultGame.Lobby().Then(game => game.ShowFinished(SummonResultGame.Grant([.. Enumerable.Range(0, 10)]))),
        ["summon result of a hundred"] = () => SummonResultGame.Lobby().Then(game => game.ShowFinished(SummonResultGame.EveryPlayableRow())),
        ["codex heroes"] = () => StageGame.AtLobby().Then(game => game.OpenCodex()),
        ["codex skills"] = () => StageGame.AtLobby().Then(game =>
        {
            game.OpenCodex();
            game.Click(CodexGame.Tab("Skill"));
        }),
        ["codex items"] = () => StageGame.AtLobby().Then(game =>
        {
            game.OpenCodex();
            game.Click(CodexGame.Tab("Item"));
            // The tab alone shows the list; this click also selects its first item, so the item's
            // details are part of the layout.
            game.Click(CodexGame.Item(0));
        }),
        ["name window"] = () => TestGame.Start(signIn: true).WaitReady().Then(game => game.Step(TestGame.FrameSeconds)),
        ["achievements with a toast"] = () => StageGame.AtLobby().Then(game => GameServicesWindowTests.ShowWithToast(game, show: static services => services.ShowAchievement())),
        ["leaderboards"] = () => StageGame.AtLobby().Then(game => GameServicesWindowTests.ShowWithToast(game, show: static services => services.ShowLeaderBoard())),
        ["table error"] = TableError,
    };

    // more items than the grid shows at once, of every kind
    private static int[] Items(Stonewatch.Player.PlayerData player) =>
        [.. Enumerable.Range(0, 36).Select(i => player.AddItem(i % 3 == 0 ? InventoryGame.Weapon() : i % 3 == 1 ? InventoryGame.Helmet() : InventoryGame.Armor(), i % 5, i % 5 * 9 + 3))];

    /// <summary>
    /// Only the view's name goes into a case, not its function, so a failure reads by name and no
    /// game starts until its case runs. The title view, for example, gives four cases, from
    /// 1024x768 to 2560x1080.
    /// </summary>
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
        // The view is opened before the resize, so the test covers a window that has to rearrange
        // itself while open, not one built for the shape.
        using var game = views[view]();

        game.Runtime.Viewport.Resize(width, height);
        // Half a second of game time lets the new layout settle before it is measured.
        game.Step(0.5f);

        var problems = game.Runtime.Ui.LayoutProblems();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>The windows over the battle that a player must answer before the battle's own buttons count again.</summary>
    public static TheoryData<string> WindowsOverTheBattle() =>
        ["stage window", "boss stage window", "boss rush window", "dungeon menu", "battle result"];

    /// <summary>
    /// These names are keys of the views table, so a renamed view has to be renamed here too, or
    /// the lookup throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowsOverTheBattle))]
    public void A_window_over_the_battle_takes_the_pointer_from_every_battle_button(string view)
    {
        // One game goes through all the shapes in turn, so each layout follows from the previous
        // shape rather than from a fresh start.
        using var game = views[view]();
        foreach (var (width, height) in shapes)
        {
            game.Runtime.Viewport.Resize(width, height);
            game.Step(0.1f);
            var canvas = game.Runtime.Ui.CanvasSize;
            var battle = game.Object(BattleScreen.Name);
            foreach (var button in battle.GetComponentsInChildren<Button>())
            {
                // Canvas positions are measured from the middle, so on a canvas 1280 wide a button
                // centred beyond 640 to either side is out of the pointer's reach and is skipped.
                var centre = button.CanvasRect.Center;
                // the settings button stays pressable over every screen, and no pointer reaches past the canvas
                if (!button.IsInteractable || button.gameObject.Path == "Battle/Ui/Btn_Setting" ||
                    MathF.Abs(centre.X) > canvas.X * 0.5f || MathF.Abs(centre.Y) > canvas.Y * 0.5f)
                {
                    continue;
                }
                // A hit on nothing passes, and so does one on another screen. The slash in the
                // prefix matters: without it a path such as BattleResult/Buttons/Btn_OK would
                // count as part of the battle.
                var top = game.Runtime.Ui.HitTest(centre);
                Assert.True(top is null || !top.gameObject.Path.StartsWith(BattleScreen.Name + "/", StringComparison.Ordinal),
                    $"at {width}x{height}, {button.gameObject.Path} takes the pointer under the {view} ({top?.gameObject.Path})");
            }
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_result_shows_the_currency_bar_clear_of_the_battle_clock(int width, int height)
    {
        using var game = views["battle result"]();
        game.Runtime.Viewport.Resize(width, height);
        game.Step(0.1f);

        var bar = game.Find<Widget>("Battle/Ui/Goods").CanvasRect;
        var clock = game.Find<Widget>("Battle/Ui/Timer/Lbl_Time/Spr_Clock").CanvasRect;
        var canvas = game.Runtime.Ui.CanvasSize;
        // The bar must end before the clock begins, and the next check keeps it from passing by
        // simply sliding off the left edge.
        Assert.True(bar.Right < clock.Left, $"the bar ends at {bar.Right:0}, past the clock at {clock.Left:0}");
        Assert.True(bar.Left >= -canvas.X * 0.5f, $"the bar starts at {bar.Left:0}, past the canvas's left edge");
    }

    [Fact]
    public void The_currency_bar_stands_centred_and_whole_again_in_the_lobby_after_a_result()
    {
        // The bar is taken through the result at 4:3, the narrowest shape in the table, and must
        // then recover in the lobby.
        using var game = views["battle result"]();
        game.Runtime.Viewport.Resize(1024, 768);
        game.Step(0.1f);
        game.Click("BattleResult/Buttons/Btn_OK");
        // Leaving the result takes time, so the game is stepped until the lobby is loaded, for at
        // most 5 seconds, and then half a second more before measuring.
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 5f);
        game.Step(0.5f);

        var bar = game.Find<Widget>("Battle/Ui/Goods").CanvasRect;
        // Zero is the middle of the canvas. The width on the canvas must also equal the widget's
        // own size, so a bar left scaled down would fail; both checks allow one unit.
        Assert.Equal(0f, bar.Center.X, 1f);
        Assert.Equal(game.Find<Widget>("Battle/Ui/Goods").Size.X, bar.Width, 1f);
    }

    /// <summary>
    /// Unloads the lobby before starting the battle, so its widgets don't count in the layout, then
    /// runs 8 seconds so that the fight is under way when the view is measured.
    /// </summary>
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
        // The broken table has to be on disk before the game starts, because the start is what
        // reads it and brings up the error screen.
        BrokenTables.Write("difficulty: unknown name", tables.Path);
        var game = TestGame.Start(tables: tables.Path);
        game.Step(0.5f);
        return game;
    }
}

/// <summary>
/// Then runs its steps at once and returns the same game, so chained calls execute from left to
/// right and the caller's using still disposes the one instance.
/// </summary>
internal static class ViewSteps
{
    /// <summary>Runs <paramref name="steps"/> on the game and hands it on, so a view reads as one expression.</summary>
    public static TestGame Then(this TestGame game, Action<TestGame> steps)
    {
        steps(game);
        return game;
    }
}
