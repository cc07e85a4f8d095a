/*
 * Assembles the stage selection window in code and returns its root object. Build creates the
 * frame, puts the stage panel and the boss rush panel over the same area, then adds the start
 * button they share and finally the UI_Stage_Manager component. The list is built empty:
 * AddStageButton makes its entries later, one per call, and each still needs StageButton.Init. The
 * Panel, Caption, Value and Fixed helpers give the widgets of both panels a common look.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// Builds the stage selection screen: a shaded backdrop below the currency bar and one window holding the stage list
/// and the chosen stage's foe, numbers, selectors and buttons, or the boss rush panel in their place.
/// </summary>
public static partial class StageManagerScreen
{
    public const float WindowWidth = UiParts.MaxWindowWidth;
    public const float WindowHeight = UiParts.UnderGoodsHeight;

    private const float margin = 26f;
    private const float list_width = 290f;
    private const float body_top = 62f;
    /// <summary>
    /// Reaches from below the title to the bottom margin, so the list grows with the window.
    /// </summary>
    private const float body_height = WindowHeight - body_top - margin;
    /// <summary>
    /// Left edge of everything beside the list: 26 + 290 + 16 = 332.
    /// </summary>
    private const float right_left = margin + list_width + 16f;
    private const float stage_row = 70f;
    private const float side_button_width = 240f;

    private static readonly Color caption_gold = Color.FromHex("FFD97A");
    private static readonly Color band = new(1f, 1f, 1f, 0.06f);

    public static GameObject Build()
    {
        var (root, window) = UiParts.WindowUnderGoods(UI_Stage_Manager.ScreenName, new Vector2(WindowWidth, WindowHeight));
        AddTitle(window);
        // inside the window's corner, so it keeps clear of the settings button at the canvas's top right
        UiParts.CloseButton(window, inset: 12f);
        // Stretched over the whole window, so its children's margins count from the window's
        // edges, and hiding this one object hides them all.
        var stages = window.AddChild("StageWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent) });
        AddStageList(stages);
        AddFoe(stages);
        AddInfo(stages);
        AddSelectors(stages);
        AddItemChances(stages);
        AddChargeButton(stages);
        AddBossRush(window);
        // Added to the window itself, so it stays when either panel is hidden.
        AddStartButton(window);
        // Goes on last, once every widget it could look up exists.
        root.AddComponent<UI_Stage_Manager>();
        return root;
    }

    /// <summary>A new entry of the stage list under <paramref name="grid"/>, named so the grid keeps list order.</summary>
    public static StageButton AddStageButton(GameObject grid, int listIndex)
    {
        // The button is 10 lower than the grid's 70 pitch, which leaves a gap between entries.
        var holder = grid.AddChild($"Stage_{listIndex}", new Button { Size = new(list_width - 36f, stage_row - 10f), Sound = UiParts.ClickSound });
        holder.AddComponent(new Sprite("stage_normal") { Kind = SpriteKind.Sliced });
        // StageButton.Awake finds the label by this name.
        holder.AddChild("Lbl_Name", new Label
        {
            FontSize = 26f,
            Bold = true,
            Outline = true,
            Size = new(list_width - 70f, stage_row - 26f),
            Overflow = TextOverflow.ShrinkContent,
        });
        // Added after the label, sprite and button, because its Awake requires all three. The
        // caller must then call Init, which sets the text and the art.
        return holder.AddComponent<StageButton>();
    }

    /// <summary>
    /// The title has no fixed key, unlike a caption, so it stays blank until its text is set at run
    /// time.
    /// </summary>
    private static void AddTitle(GameObject window)
    {
        var banner = UiParts.TitleBanner(window, 400f);
        banner.AddChild("Lbl_Title", new Label
        {
            FontSize = 32f,
            Bold = true,
            Outline = true,
            Size = new(350f, 44f),
            Overflow = TextOverflow.ShrinkContent,
        });
    }

    private static void AddStageList(GameObject stages)
    {
        var list = stages.AddChild("List", Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin, Top = body_top }, new(list_width, body_height)));
        var scroll = list.AddChild("Scroll_Stages", new ScrollView { Movement = ScrollAxis.Vertical, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, 10f) });
        var grid = scroll.AddChild("Grid_Stages", new Grid { CellSize = new(0f, stage_row), Arrangement = GridArrangement.Vertical });
        // Puts the grid's origin at the centre of the first row: up half the panel's height, then
        // down by the scroll view's inset of 10 and half a row, 35. A change to that inset has to
        // be repeated here.
        grid.transform.localPosition = new Vector3(0f, body_height * 0.5f - 10f - stage_row * 0.5f, 0f);
        // A sibling of the scroll view, so the notice neither scrolls nor counts as a grid entry.
        list.AddChild("Lbl_Empty", new Label
        {
            FontSize = 24f,
            Outline = true,
            Size = new(list_width - 40f, 120f),
            Overflow = TextOverflow.ShrinkContent,
        }).AddComponent(Fixed(StageText.NoStage));
    }

    /// <summary>
    /// The boss rush foot and the charge button are placed around this button's width, height of 96
    /// and margin; the width is a shared constant, but the height is repeated there as a number.
    /// </summary>
    private static void AddStartButton(GameObject window)
    {
        var start = window.AddChild("Btn_Start", new Button
        {
            Size = new(side_button_width, 96f),
            Sound = UiParts.ClickSound,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = margin, Bottom = margin },
        });
        start.AddComponent(new Sprite("button_green") { Kind = SpriteKind.Sliced });
        start.AddChild("Spr_Icon", new Sprite("glyph_crossed_swords")
        {
            Size = new(48f, 48f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 20f },
        });
        start.AddChild("Lbl", new Label
        {
            FontSize = 36f,
            Bold = true,
            Outline = true,
            Size = new(side_button_width - 90f, 60f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 76f },
        }).AddComponent(Fixed(StageText.Start));
    }

    private static Sprite Panel(string sprite, WidgetAnchor anchor, Vector2 size) =>
        new(sprite) { Kind = SpriteKind.Sliced, Size = size, Anchor = anchor };

    /// <summary>
    /// A gold label tied to a UI text key, for wording that never changes while the window is open.
    /// </summary>
    private static Label Caption(GameObject parent, string name, int textKey, float fontSize, WidgetAnchor anchor, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var label = new Label
        {
            FontSize = fontSize,
            Bold = true,
            Outline = true,
            Align = align,
            color = caption_gold,
            Size = size,
            Overflow = TextOverflow.ShrinkContent,
            Anchor = anchor,
        };
        parent.AddChild(name, label).AddComponent(Fixed(textKey));
        return label;
    }

    /// <summary>
    /// Like Caption but untinted and without a key, for text that is written at run time. It
    /// returns the label so a caller can adjust it, as InfoRow does with the colour.
    /// </summary>
    private static Label Value(GameObject parent, string name, float fontSize, WidgetAnchor anchor, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var label = new Label { FontSize = fontSize, Bold = true, Outline = true, Align = align, Size = size, Overflow = TextOverflow.ShrinkContent, Anchor = anchor };
        parent.AddChild(name, label);
        return label;
    }

    /// <summary>
    /// Makes a new component per call, since each label needs its own.
    /// </summary>
    private static LabelLoad Fixed(int key) => new() { stringType = Data.StringData_Manager.stringType.UI, stringIndex = key };
}
