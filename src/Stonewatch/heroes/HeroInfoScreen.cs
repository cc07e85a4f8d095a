/*
 * Assembles the widget tree of the hero details in code and returns its root. Build makes the
 * window, fills its three panels through BuildHero, BuildStats and BuildGrowth, adds the item
 * overlay beside the window under the root, and attaches UI_HeroInfo last. The small helpers at
 * the end create, place and caption the widgets. Positions are offsets from the parent, with y
 * growing upwards, and are worked out by hand, so a changed size usually means checking its
 * neighbours too. Labels with fixed words carry a text key, while names, values and prices start
 * without text.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>
/// Builds the hero details: one window under the currency bar with three panels — the hero (figure, name, level,
/// stars, team mark, previous and next), its numbers and skills, and its equipment with the four growth buttons and
/// the team button — and, above it, the overlay of a worn item.
/// </summary>
public static class HeroInfoScreen
{
    public const float WindowWidth = 900f;
    public const float WindowHeight = UiParts.UnderGoodsHeight;
    public const int SkillSlots = 4;

    /// <summary>
    /// Three panels of 276 with gaps of 20 take 868 of the window's 900, which leaves 16 at either
    /// side.
    /// </summary>
    private const float panel_width = 276f;
    private const float panel_height = 450f;
    private const float panel_y = -26f;
    /// <summary>
    /// Leaves 15 on each side within a panel.
    /// </summary>
    private const float button_width = 246f;

    private static readonly Color caption_gold = Color.FromHex("FFD97A");

    /// <summary>
    /// One row per growth button: object name, background sprite, currency sprite and text key. The
    /// order here is the order from top to bottom in BuildGrowth.
    /// </summary>
    public static readonly (string Name, string Sprite, string Currency, int Text)[] GrowthButtons =
    [
        ("Btn_LevelUp", "button_green", "currency_gold", HeroText.LevelUp),
        ("Btn_Upgrade", "button_blue", "currency_gem", HeroText.Upgrade),
        ("Btn_Awake", "button_purple", "currency_book", HeroText.Awake),
        ("Btn_StarUpgrade", "button_orange", "currency_gold", HeroText.StarUpgrade),
    ];

    public static GameObject Build()
    {
        var (root, window) = UiParts.WindowUnderGoods(UI_HeroInfo.ScreenName, new Vector2(WindowWidth, WindowHeight));
        var banner = UiParts.TitleBanner(window, 320f);
        UiParts.FixedText(banner, "Lbl_Title", HeroText.DetailsTitle, 32f, default, new(280f, 44f));
        UiParts.CloseButton(window, inset: 12f);
        var content = window.AddChild("Content", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent) });
        // The side panels sit one panel width plus the gap from the centre, at -296 and 296.
        BuildHero(Panel(content, "Hero", -(panel_width + 20f)));
        BuildStats(Panel(content, "Stats", 0f));
        BuildGrowth(Panel(content, "Growth", panel_width + 20f));
        // Hung on the root rather than the window, because it has to cover the whole canvas and
        // not just the window's area.
        BuildItemOverlay(root);
        // Attached once the whole tree stands, so the component can find its widgets by name from
        // the moment it is added.
        root.AddComponent<UI_HeroInfo>();
        return root;
    }

    /// <summary>
    /// Adds one inset panel at the given x and returns it as the parent for its contents; inside
    /// it, y runs from 225 at the top to -225 at the bottom.
    /// </summary>
    private static GameObject Panel(GameObject content, string name, float x)
    {
        var panel = content.AddChild(name, new Sprite("panel_inset") { Kind = SpriteKind.Sliced, Size = new(panel_width, panel_height) });
        panel.transform.localPosition = new Vector3(x, panel_y, 0f);
        return panel;
    }

    /// <summary>
    /// Stacks the hero's parts from the top down: name, level, stars, star bar, figure, and at the
    /// bottom the team mark between the two arrows.
    /// </summary>
    private static void BuildHero(GameObject hero)
    {
        Place(hero, "Lbl_Name", Text(28f, new(panel_width - 20f, 36f)), 0f, 200f);
        Place(hero, "Lbl_Level", Text(22f, new(panel_width - 20f, 28f)), 0f, 166f);
        var stars = Place(hero, "Stars", new Widget { Size = new(UI_HeroList.StarCount * 22f, 22f) }, 0f, 138f);
        for (int i = 0; i < UI_HeroList.StarCount; i++)
        {
            // Subtracting 4 centres a row of nine: star 0 lies at -88, star 4 at 0 and star 8 at
            // 88. A different StarCount needs a different offset.
            Place(stars.gameObject, $"Spr_Star_{i}", new Sprite("star_gold") { Size = new(20f, 20f) }, (i - 4) * 22f, 0f);
        }
        var bar = Place(hero, "Bar_Star", new ProgressBar { BackgroundSprite = "bar_bg", ForegroundSprite = "bar_fill", Sliced = true, Size = new(220f, 22f) }, 0f, 110f);
        bar.gameObject.AddChild("Lbl_StarCount", Text(16f, new(210f, 20f)));
        // The pivot at the bottom centre makes y the line the figure stands on: it reaches from
        // -170 up to 80, below the star bar, whose lower edge is at 99.
        var figure = Place(hero, "Figure", new FigureView { Size = new(240f, 250f), Pivot = new(0.5f, 0f), Depth = 1 }, 0f, -170f);
        // Spans -38 to 38, which keeps it clear of the arrows; their inner edges lie at -72 and
        // 72.
        var team = Place(hero, "Lbl_Team", new Sprite("frame_banner_red") { Kind = SpriteKind.Sliced, Size = new(76f, 30f), Depth = 2 }, 0f, -200f);
        team.gameObject.AddChild("Lbl", Text(18f, new(70f, 26f))).AddComponent(Fixed(HeroText.Team));
        ArrowButton(hero, "Btn_Prev", "glyph_arrow_left", -100f);
        ArrowButton(hero, "Btn_Next", "glyph_arrow_right", 100f);
    }

    private static void BuildStats(GameObject stats)
    {
        (string Name, int Text)[] rows = [("Atk", HeroText.Atk), ("AtkSpeed", HeroText.AtkSpeed), ("CriRate", HeroText.CriRate), ("CriDamage", HeroText.CriDamage)];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows of 44 every 52 leave gaps of 8: their centres are at 190, 138, 86 and 34. The
            // row's name is the handle by which its value label can be found.
            var row = Place(stats, rows[i].Name, new Widget { Size = new(panel_width - 20f, 44f) }, 0f, 190f - i * 52f);
            var caption = Place(row.gameObject, "Lbl_Caption", Text(19f, new(110f, 40f), TextAlign.Left), -70f, 0f);
            caption.color = caption_gold;
            caption.gameObject.AddComponent(Fixed(rows[i].Text));
            // Starts at -8, just right of the caption, which ends at -15; both shrink long text to
            // stay within their boxes.
            Place(row.gameObject, "Lbl_Value", Text(20f, new(140f, 40f), TextAlign.Right), 62f, 0f);
        }
        var skills = Caption(stats, "Lbl_Skills", HeroText.Skills, -18f);
        skills.transform.localPosition = new Vector3(0f, -18f, 0f);
        for (int i = 0; i < SkillSlots; i++)
        {
            // Subtracting 1.5, half of one less than four, centres the icons at -96, -32, 32 and
            // 96 with gaps of 8. Changing SkillSlots means changing this offset as well.
            var icon = Place(stats, $"Btn_Skill_{i}", new Button { Size = new(56f, 56f), Sound = UiParts.ClickSound }, (i - 1.5f) * 64f, -70f);
            icon.gameObject.AddComponent(new Sprite("slot_white") { Kind = SpriteKind.Sliced });
            icon.gameObject.AddChild("Spr_Icon", new Sprite("glyph_magic") { Size = new(44f, 44f), Depth = 1 });
            // The index is set in the initialiser, so the component already knows its skill when
            // it is added.
            icon.gameObject.AddComponent(new UI_Skill { skillIndex = i });
        }
        // Covers -106 down to -218, starting 8 below the skill icons.
        var info = Place(stats, "Spr_SkillInfo", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = new(panel_width - 16f, 112f), Depth = 3 }, 0f, -162f);
        info.gameObject.AddChild("Lbl_Skill", new Label { FontSize = 17f, Bold = true, Outline = true, Size = new(panel_width - 36f, 100f), Overflow = TextOverflow.ShrinkContent, Depth = 1 });
        // Shares its height with the skill icons and so lies across them; the greater depth keeps
        // it in front.
        var unlocked = Place(stats, "Lbl_SkillActive", Text(22f, new(200f, 30f)), 0f, -70f);
        unlocked.color = UI_HeroList.StarReady;
        unlocked.Depth = 4;
        unlocked.gameObject.AddComponent(Fixed(HeroText.SkillUnlocked));
    }

    private static void BuildGrowth(GameObject growth)
    {
        Caption(growth, "Lbl_Equipment", HeroText.Equipment, 200f);
        // Three slots at -86, 0 and 86, in the order sword, helmet, armor; the number in the
        // object name is this same order.
        for (int i = 0; i < 3; i++)
        {
            var slot = Place(growth, $"Btn_Slot_{i}", new Button { Size = new(72f, 72f), Sound = UiParts.ClickSound }, (i - 1) * 86f, 146f);
            slot.gameObject.AddComponent(new Sprite("slot_empty") { Kind = SpriteKind.Sliced });
            // A faint glyph tells which kind of item belongs in the slot. The layers above it are
            // the grade background at depth 1, the item at 2 and the plus mark at 3, so a shown
            // item covers the glyph.
            slot.gameObject.AddChild("Spr_Type", new Sprite(i switch { 0 => "glyph_sword", 1 => "glyph_helmet", _ => "glyph_armor" }) { Size = new(40f, 40f), color = new Color(1f, 1f, 1f, 0.25f) });
            slot.gameObject.AddChild("Spr_Bg", new Sprite("slot_grade_0") { Kind = SpriteKind.Sliced, Size = new(72f, 72f), Depth = 1 });
            UI_ItemIcon.Create(slot.gameObject.AddChild("Item", new Widget { Size = new(64f, 64f), Depth = 2 }), "Icon", 64f);
            Place(slot.gameObject, "Spr_EquipAble", new Sprite("glyph_plus") { Size = new(24f, 24f), color = UI_HeroList.StarReady, Depth = 3 }, 28f, 28f);
        }
        for (int i = 0; i < GrowthButtons.Length; i++)
        {
            var (name, sprite, currency, text) = GrowthButtons[i];
            // Buttons of 58 every 66 sit at 72, 6, -60 and -126. A fifth would land at -192, on
            // top of the team button at -196, so the table cannot grow without a new layout.
            var button = Place(growth, name, new Button { Size = new(button_width, 58f), Sound = UiParts.ClickSound }, 0f, 72f - i * 66f);
            button.gameObject.AddComponent(new Sprite(sprite) { Kind = SpriteKind.Sliced });
            // Within the button, the text ends at 8, the currency icon takes 13 to 39 and the
            // price follows from 39 to 117, just inside the edge at 123.
            Place(button.gameObject, "Lbl", Text(21f, new(120f, 44f), TextAlign.Left), -52f, 0f).gameObject.AddComponent(Fixed(text));
            Place(button.gameObject, "Spr_Currency", new Sprite(currency) { Size = new(26f, 26f), Depth = 1 }, 26f, 0f);
            Place(button.gameObject, "Lbl_Price", Text(19f, new(78f, 40f), TextAlign.Right), 78f, 0f);
        }
        var team = UiParts.TextButton(growth, "Btn_Team", "button_gray", HeroText.JoinTeam, new(button_width, 52f), default, 24f);
        team.transform.localPosition = new Vector3(0f, -196f, 0f);
    }

    // a worn item's panel over the window; a tap beside the panel closes it
    private static void BuildItemOverlay(GameObject root)
    {
        // The depth of 20 lifts the overlay above the window's own widgets, which use small
        // depths.
        var overlay = root.AddChild("ItemManager", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 20 });
        // the guard keeps the window's buttons from the pointer; the button over it closes the overlay
        overlay.AddChild("ClickGuard", new Sprite { color = Color.clear, Interactive = true, Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        overlay.AddChild("Btn_Background", new Button { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) })
            .AddComponent(new Sprite { color = new Color(0f, 0f, 0f, 0.5f) });
        // Interactive, so a tap on the panel itself stops here and does not reach the background
        // button that closes the overlay. The extra 32 leaves a border of 16 around the item info.
        var panel = overlay.AddChild("Spr_Panel", new Sprite("frame_window")
        {
            Kind = SpriteKind.Sliced,
            Size = new(ItemInfoPanel.Width + 32f, ItemInfoPanel.Height + 32f),
            Depth = 1,
            Interactive = true,
        });
        UI_ItemInfo.Create(panel, "EquipedItemInfo");
        // in the panel's second row, where the inventory offers break down and equip, so the four stand as one grid
        var exchange = UiParts.TextButton(panel, "Btn_Exchange", "button_blue", HeroText.Exchange, ItemInfoPanel.ButtonSize, default);
        // Placed from ItemInfoPanel's own layout instead of fixed numbers, so both buttons follow
        // when that layout changes.
        exchange.transform.localPosition = ItemInfoPanel.SecondRow(0);
        var remove = UiParts.TextButton(panel, "Btn_Remove", "button_red", HeroText.TakeOff, ItemInfoPanel.ButtonSize, default);
        remove.transform.localPosition = ItemInfoPanel.SecondRow(1);
    }

    /// <summary>
    /// A round button in the bottom row of the hero panel; the caller gives only the side, as x,
    /// and the matching glyph.
    /// </summary>
    private static void ArrowButton(GameObject hero, string name, string glyph, float x)
    {
        var button = Place(hero, name, new Button { Size = new(56f, 56f), Sound = UiParts.ClickSound, Depth = 2 }, x, -200f);
        button.gameObject.AddComponent(new Sprite("button_round") { Kind = SpriteKind.Sliced });
        button.gameObject.AddChild("Spr_Icon", new Sprite(glyph) { Size = new(32f, 32f), Depth = 1 });
    }

    /// <summary>
    /// A gold heading, centred in its panel at the given height, with its words taken from the text
    /// key.
    /// </summary>
    private static Label Caption(GameObject parent, string name, int key, float y)
    {
        var label = Place(parent, name, Text(22f, new(panel_width - 30f, 30f)), 0f, y);
        label.color = caption_gold;
        label.gameObject.AddComponent(Fixed(key));
        return label;
    }

    /// <summary>
    /// Adds the widget as a named child and moves it to x and y relative to the parent. Returning
    /// the widget in its own type lets callers go on to set its colour or add components to its
    /// game object, which exists once it has been added.
    /// </summary>
    private static T Place<T>(GameObject parent, string name, T widget, float x, float y)
        where T : Widget
    {
        parent.AddChild(name, widget).transform.localPosition = new Vector3(x, y, 0f);
        return widget;
    }

    /// <summary>
    /// Creates a label that is not yet attached and has no words; the caller places it and either
    /// adds Fixed or leaves the text to be set later. Text too long for the box is shrunk, not cut.
    /// </summary>
    private static Label Text(float size, Vector2 box, TextAlign align = TextAlign.Center) =>
        new() { FontSize = size, Bold = true, Outline = true, Size = box, Align = align, Overflow = TextOverflow.ShrinkContent };

    /// <summary>
    /// Carries only the key into the UI texts, not the words, so this builder holds no text in any
    /// one language.
    /// </summary>
    private static LabelLoad Fixed(int key) => new() { stringType = StringData_Manager.stringType.UI, stringIndex = key };
}
