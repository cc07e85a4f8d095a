using Stonewatch.Heroes;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Shop;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Shop;

/// <summary>
/// Paths of the summon result panel, and a small stand-in for the shop: a window of the shop's size under the currency
/// bar, with a close button for the panel to cover, that holds the result panel over the lobby.
/// </summary>
internal static class SummonResultGame
{
    public const string ScreenName = "SummonResultStandIn";
    public const string Window = ScreenName + "/Spr_Window";
    public const string WindowClose = Window + "/Btn_Close";
    public const string StandInPanel = Window + "/" + UI_GetHeroManager.PanelName;

    public static string Skip(string panel = StandInPanel) => panel + "/" + UI_GetHeroManager.SkipName;

    public static string Ok(string panel = StandInPanel) => panel + "/" + UI_GetHeroManager.OkName;

    public static string Grid(string panel = StandInPanel) => panel + "/" + UI_GetHeroManager.GridName;

    /// <summary>The card of the hero shown <paramref name="place"/>-th (first draws count) while it is in front.</summary>
    public static string InFront(int place, string panel = StandInPanel) => $"{panel}/Card_{place}";

    /// <summary>The same card once it stands in the grid.</summary>
    public static string InGrid(int place, string panel = StandInPanel) => $"{Grid(panel)}/Card_{place}";

    /// <summary>The hero card itself, under the object that turns it (<see cref="InFront"/> or <see cref="InGrid"/>).</summary>
    public static string Face(string holder) => holder + "/Card";

    public static string Back(string holder) => holder + "/" + UI_GetHeroManager.BackName;

    /// <summary>Seconds one draw takes when it is not skipped.</summary>
    public const float DrawSeconds = UI_GetHeroManager.TurnSeconds + UI_GetHeroManager.ShowSeconds;

    public static UI_GetHeroManager Panel => UI_GetHeroManager.instance!;

    /// <summary>The lobby with the stand-in window loaded over it, its result panel hidden.</summary>
    public static TestGame Lobby()
    {
        var game = HeroGame.Lobby();
        game.Runtime.Screens.Register(ScreenName, () =>
        {
            var (root, window) = UiParts.WindowUnderGoods(ScreenName, new(UiParts.MaxWindowWidth, UiParts.UnderGoodsHeight));
            UiParts.CloseButton(window);
            UI_GetHeroManager.Build(window);
            return root;
        });
        game.Runtime.Screens.Load(ScreenName, additive: true);
        game.Step(TestGame.FrameSeconds);
        return game;
    }

    /// <summary>
    /// Gives the heroes of these character rows in turn, as a summon does, and returns its draws: a row not owned
    /// joins, an owned one gains a star.
    /// </summary>
    public static List<SummonDraw> Grant(params int[] characters)
    {
        var player = DataManager.playerData;
        var draws = new List<SummonDraw>(characters.Length);
        foreach (int character in characters)
        {
            bool isNew = player.FindCharacter(character) is null;
            var hero = player.AddCharacter(character);
            draws.Add(new SummonDraw(hero.haveIndex, character, isNew, hero.starCount));
        }
        return draws;
    }

    /// <summary>A summon of a hundred that gives every playable row, so the grid holds the most cards it ever must.</summary>
    public static List<SummonDraw> EveryPlayableRow()
    {
        var rows = DataManager.instance.CharacterData_Manager.characterDataList.Where(row => row.isUse).Select(row => row.index).ToList();
        return Grant([.. Enumerable.Range(0, 100).Select(i => rows[i % rows.Count])]);
    }

    /// <summary>Shows <paramref name="draws"/> and steps until the OK button waits.</summary>
    public static void ShowFinished(this TestGame game, IReadOnlyList<SummonDraw> draws)
    {
        Panel.InitGetHero(draws);
        game.StepUntil(() => Panel.IsFinished, maxSeconds: draws.Count * DrawSeconds + 2f);
    }

    /// <summary>The card of owned hero <paramref name="haveIndex"/>, or null when it has none.</summary>
    public static UI_HeroList? CardOf(int haveIndex) => Panel.heroList.SingleOrDefault(card => card.haveCharacterIndex == haveIndex);

    public static bool Shows(this TestGame game, string path) => game.Object(path).GetComponent<Widget>() is { IsVisible: true };
}
