/*
 * Builds the damage ranking in two stages. Build makes the window with an empty scrolling grid and
 * attaches UI_Battle_DamageWindow to it. HeroBar then adds one line to a given grid per call and
 * returns its UI_HeroBar, with the labels still blank. Positions inside a line are measured from
 * the centre of the parent, so they depend on the bar size constants.
 */
using System.Globalization;
using System.Numerics;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The "DamageRank" screen, opened over the battle screen from the result: one line per hero, most damage first.</summary>
public static class DamageRankScreen
{
    public const string Name = "DamageRank";

    /// <summary>UI text of the window's heading.</summary>
    public const int TitleText = 181;

    private const float bar_width = 740f;
    private const float bar_height = 112f;
    /// <summary>
    /// Cell height in the grid: 120 against a bar of 112 leaves a gap of 8 units between lines.
    /// </summary>
    private const float bar_pitch = 120f;

    /// <summary>The hero card's scale on its line.</summary>
    public const float CardScale = 0.56f;

    private static readonly Color gold = Color.FromHex("FFD36A");
    private static readonly Color parchment = Color.FromHex("F2E6CC");

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        var window = UiParts.Modal(ui, new(820f, 600f));
        UiParts.FixedText(window, "Lbl_Title", TitleText, 36f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 22f }, new(600f, 50f)).color = gold;
        UiParts.CloseButton(window, inset: 14f, iconSize: 36f, iconDepth: 1);
        // The view is 470 high, so just under four lines of 120 show at once and the rest are
        // reached by scrolling.
        var scroll = window.AddChild("Scroll_HeroBar", new ScrollView
        {
            Movement = ScrollAxis.Vertical,
            Size = new(bar_width + 20f, 470f),
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 90f },
        });
        scroll.AddChild("Grid_HeroBar", new Grid { CellSize = new(bar_width, bar_pitch), Arrangement = GridArrangement.Vertical });
        ui.AddComponent(new UI_Battle_DamageWindow());
        return root;
    }

    /// <summary>The line of the hero ranked <paramref name="rank"/> (0 first), named so the grid keeps rank order.</summary>
    public static UI_HeroBar HeroBar(GameObject grid, int rank)
    {
        // Two digits keep name order equal to rank order: HeroBar_02 sorts before HeroBar_10,
        // where a bare 2 would sort after 10. This holds up to rank 99.
        var bar = grid.AddChild("HeroBar_" + rank.ToString("00", CultureInfo.InvariantCulture),
            new Sprite("panel_inset") { Kind = SpriteKind.Sliced, Size = new(bar_width, bar_height) });
        var card = bar.AddChild("HeroCard", new Widget { Size = new Vector2(UI_HeroList.Width, UI_HeroList.Height) * CardScale, Depth = 1 });
        // The bar reaches 370 units either side of its centre, so the card's centre lies 55 units
        // in from the left edge.
        card.transform.localPosition = new Vector3(-315f, 0f, 0f);
        // the name sits beside the card, on the line of the damage number
        TextAt(card, "Lbl_Name", new(180f, 18f), new(260f, 30f), 24f, TextAlign.Left, parchment);
        TextAt(bar, "Lbl_DamageValue", new(95f, 18f), new(220f, 30f), 24f, TextAlign.Right, Color.white);
        TextAt(bar, "Lbl_DamagePercent", new(285f, 0f), new(140f, 34f), 28f, TextAlign.Right, gold);
        var slider = bar.AddChild("Bar_Damage", new ProgressBar
        {
            BackgroundSprite = "bar_bg",
            ForegroundSprite = "bar_fill_yellow",
            Sliced = true,
            Size = new(460f, 24f),
            Depth = 1,
        });
        // With a width of 460 this spans -265 to 195. Its left edge meets the name's, since -315 +
        // 180 - 130 is also -265.
        slider.transform.localPosition = new Vector3(-35f, -18f, 0f);
        // Attached last, when the card, labels and slider are already in place under the bar.
        return bar.AddComponent(new UI_HeroBar());
    }

    /// <summary>
    /// Adds a label centred on the given point of its parent; text too long for the size shrinks
    /// instead of spilling over its neighbours.
    /// </summary>
    private static void TextAt(GameObject parent, string name, Vector2 at, Vector2 size, float fontSize, TextAlign align, Color color)
    {
        var label = parent.AddChild(name, new Label
        {
            FontSize = fontSize,
            Bold = true,
            Outline = true,
            Align = align,
            Size = size,
            color = color,
            Overflow = TextOverflow.ShrinkContent,
            Depth = 2,
        });
        label.transform.localPosition = new Vector3(at, 0f);
    }
}
