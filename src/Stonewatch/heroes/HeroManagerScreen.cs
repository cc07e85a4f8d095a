/*
 * Builds the roster window as a tree of named objects and returns its root. Build works from the
 * outside in: the canvas-wide root, the sliced window, the title, close and deck buttons, then an
 * inset panel holding the scroll view and its grid. The grid is left empty here, and
 * UI_HeroManager goes on the root last, once the whole tree stands below it.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>
/// Builds the hero roster: a window against the canvas's right edge under the currency bar, so the wall stays in view
/// on its left for cards dropped on it, with the two deck buttons and the cards in a scrolling grid.
/// </summary>
public static class HeroManagerScreen
{
    public const float WindowWidth = 600f;
    public const float WindowHeight = UiParts.UnderGoodsHeight;
    public const int CardsPerLine = 4;
    /// <summary>
    /// A card plus its gap: 130 + 10 by 190 + 8 gives cells of 140 by 198 units.
    /// </summary>
    public static readonly Vector2 Cell = new(UI_HeroList.Width + 10f, UI_HeroList.Height + 8f);

    private const float list_top = 124f;
    private const float list_inset = 16f;

    public static GameObject Build()
    {
        var root = new GameObject(UI_HeroManager.ScreenName);
        root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 100 });
        var window = root.AddChild("Spr_Window", new Sprite("frame_window")
        {
            Kind = SpriteKind.Sliced,
            Size = new(WindowWidth, WindowHeight),
            Depth = 1,
            Interactive = true,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 12f, Top = UiParts.GoodsRoom },
        });
        var banner = UiParts.TitleBanner(window, 300f);
        UiParts.FixedText(banner, "Lbl_Title", HeroText.RosterTitle, 32f, default, new(260f, 44f));
        UiParts.CloseButton(window, inset: 12f);
        var decks = window.AddChild("Decks", new Widget { Size = new(300f, 52f), Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 24f, Top = 60f } });
        for (int i = 0; i < 2; i++)
        {
            var button = UiParts.TextButton(decks, $"Btn_Deck_{i}", "button_blue", i == 0 ? HeroText.Deck0 : HeroText.Deck1, new(140f, 52f), default, 24f);
            // Centres at -75 and 75 leave 10 units between two buttons 140 wide, inside the
            // holder's 300.
            button.transform.localPosition = new Vector3(-75f + i * 150f, 0f, 0f);
            button.gameObject.AddComponent(new UI_ButtonDeck { DeckIndex = i });
        }
        var list = window.AddChild("List", new Sprite("panel_inset")
        {
            Kind = SpriteKind.Sliced,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = list_inset, Right = list_inset, Top = list_top, Bottom = list_inset },
        });
        var scroll = list.AddChild("Scroll_Heroes", new ScrollView { Movement = ScrollAxis.Vertical, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, 6f) });
        var grid = scroll.AddChild("Grid_List", new Widget(), new Grid { CellSize = Cell, MaxPerLine = CardsPerLine });
        // The last 12 is the scroll view's inset of 6, taken at top and bottom.
        float viewHeight = WindowHeight - list_top - list_inset - 12f;
        // The position is the centre of the first card, so a line of four starts at -(4 - 1) * 140
        // / 2 = -210 and is centred; vertically the card's top edge sits 2 units under the view's
        // top.
        grid.transform.localPosition = new Vector3(-(CardsPerLine - 1) * Cell.X * 0.5f, viewHeight * 0.5f - Cell.Y * 0.5f - 2f, 0f);
        root.AddComponent<UI_HeroManager>();
        return root;
    }
}
