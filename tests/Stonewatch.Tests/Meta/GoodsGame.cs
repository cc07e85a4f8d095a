/*
 * Registers a probe screen holding only the currency bar and loads it over the sandbox screen, so
 * tests can read the bar's amounts without the rest of the interface.
 */
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Sandbox;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Meta;

/// <summary>A game with a small screen that holds only the currency bar, started on the amounts a test sets.</summary>
internal static class GoodsGame
{
    public const string Screen = "GoodsProbe";
    public const string Bar = Screen + "/Goods";

    public static TestGame Start(Action<PlayerData.Goods> amounts)
    {
        var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Runtime.Screens.Register(Screen, () =>
        {
            var root = new GameObject(Screen);
            root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
            GoodsBar.Build(root);
            return root;
        });
        // The amounts are set before the screen loads, so the bar is built on them and needs no
        // later change to show them.
        amounts(DataManager.playerData.goods);
        game.Runtime.Screens.Load(Screen, additive: true);
        game.Step(TestGame.FrameSeconds);
        return game;
    }

    public static string Amount(this TestGame game, string currency) => game.Text($"{Bar}/Lbl_{currency}");
}
