/*
 * Builds the title screen's object tree in code. Build makes a root with two branches, World for
 * the scenery and Ui for everything drawn over the canvas, and hands each to the private builders,
 * which only create, place and style objects. The UI_Title component goes on the root last, when
 * the whole tree stands. The one click behaviour attached here is UI_ButtonLanguage, which saves a
 * language and loads this screen again by its Name. Most texts are passed as FlowText ids rather
 * than as strings.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using Stonewatch.Scenery;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The title screen: the field at dusk with the wall and its watch on the left, the game's name and the menu on the
/// right, the version in the corner and the language panel above it all when asked for.
/// </summary>
public static class TitleScreen
{
    /// <summary>
    /// Names the root object and is also what UI_ButtonLanguage passes to Screens.Load to restart
    /// the title.
    /// </summary>
    public const string Name = "Title";

    /// <summary>
    /// Places both the wall and the torch glow, so those two move together. The guards do not
    /// follow it: their X values stand in the watch table.
    /// </summary>
    private const float wall_x = -640f;
    private const float figure_scale = 1.45f;

    private static readonly Color gold = Color.FromHex("FFD36A");
    private static readonly Color parchment = Color.FromHex("F2E6CC");

    /// <summary>
    /// One row per guard. Body is a hex colour for Color.FromHex, and X is a local position under
    /// the wall object. The row order matters too, since the index sets each guard's z in
    /// BuildWorld.
    /// </summary>
    private static readonly (string Head, WeaponKind Weapon, string Body, bool Shield, float X)[] watch =
    [
        ("hero_guard_woman", WeaponKind.Sword1H, "B8322E", true, -700f),
        ("hero_elf_man", WeaponKind.Bow, "3E8C4A", false, -590f),
    ];

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        BuildWorld(root.AddChild("World"));
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        BuildHeading(ui);
        BuildMenu(ui);
        // Only the style and the corner are set here, 14 from the right and 8 from the bottom; the
        // label is created without a text.
        ui.AddChild("Lbl_Version", new Label
        {
            FontSize = 18f,
            Align = TextAlign.Right,
            Outline = true,
            color = parchment,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 14f, Bottom = 8f },
        });
        BuildLanguagePanel(ui);
        // Added after every builder has run, so the component joins a finished tree.
        root.AddComponent<UI_Title>();
        return root;
    }

    private static void BuildWorld(GameObject world)
    {
        // the title's camera keeps its size, so only a wide window shows more: paint the sky and ground as far as 32:9 does
        Backdrop.Paint(world, BackdropPalette.Dusk, sunX: -380f, sunY: 330f, road: false, reach: new Vector2(1920f, 0f));
        // The guards become children of the returned wall object, so they go wherever it goes.
        var wall = Backdrop.BuildWall(world, wall_x);
        for (int i = 0; i < watch.Length; i++)
        {
            var (head, weapon, body, shield, x) = watch[i];
            var guard = wall.AddChild($"Watch_{i}");
            // Each guard gets its own z, −10 for the first and −11 for the second, so two that
            // overlap never share a depth.
            guard.transform.localPosition = new Vector3(x, 160f, -10f - i);
            var figure = FigureBuilder.Build(new FigureSpec { Name = "Model", HeadSprite = head, BodyColor = Color.FromHex(body), Weapon = weapon, Shield = shield });
            // The scale sits on the figure and not on the guard object, which leaves the guard a
            // plain position marker.
            figure.transform.localScale = new Vector3(figure_scale);
            figure.SetParent(guard);
        }
        // A child of the world, not of the wall, which is why it needs wall_x for its own position
        // below. The alpha of 0.35 lets the wall show through the glow.
        var torch = world.AddChild("TorchGlow", new SpriteRenderer
        {
            sprite = "fx_glow",
            Shape = SpriteShape.Sprite,
            Size = new(420f, 420f),
            color = new Color(1f, 0.62f, 0.25f, 0.35f),
            Depth = 398f,
        });
        torch.transform.localPosition = new Vector3(wall_x, 200f, 0f);
    }

    private static void BuildHeading(GameObject ui)
    {
        // Has the same width and right margin as the menu, 640 and 110, so the two line up as one
        // column. The title fills 0 to 120 from the top and the tagline 130 to 178, which fits the
        // height of 200.
        var heading = ui.AddChild("Heading", new Widget { Size = new(640f, 200f), Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 110f, Top = 90f } });
        var name = UiParts.FixedText(heading, "Lbl_Title", FlowText.GameName, 96f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 0f }, new(640f, 120f));
        name.color = gold;
        name.OutlineWidth = 3f;
        name.Shadow = true;
        name.ShadowOffset = new(4f, -5f);
        var tagline = UiParts.FixedText(heading, "Lbl_Tagline", FlowText.Tagline, 32f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 130f }, new(640f, 48f));
        tagline.color = parchment;
    }

    private static void BuildMenu(GameObject ui)
    {
        var menu = ui.AddChild("Menu", new Widget { Size = new(640f, 330f), Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 110f, Bottom = 70f } });
        UiParts.TextButton(menu, "Btn_Start", "button_orange", FlowText.Start, new(380f, 96f),
            new WidgetAnchor { Target = AnchorTarget.Parent, Top = 0f }, fontSize: 40f);
        (string Name, string Icon, int Text, string? Letters)[] small =
        [
            ("Btn_Load", "glyph_cloud_download", FlowText.CloudLoad, null),
            ("Btn_Setting", "glyph_settings", FlowText.Settings, null),
            ("Btn_Achievement", "glyph_trophy", FlowText.Achievements, null),
            ("Btn_Language", "", FlowText.Language, "가A"),
        ];
        // Lays the small buttons out in a centred row: four at a step of 150 start at −225 and
        // land on −225, −75, 75 and 225. A fifth button would need a start of −300 to stay
        // centred.
        for (int i = 0; i < small.Length; i++)
        {
            // Letters is null for a button with a glyph; the language button has an empty icon
            // name and shows its letters instead.
            var (name, icon, text, letters) = small[i];
            UiParts.IconButton(menu, name, icon, text, new Vector2(-225f + i * 150f, -40f), iconText: letters);
        }
    }

    private static void BuildLanguagePanel(GameObject ui)
    {
        // Stretched over the whole canvas and given a depth of 50, so the panel covers the heading
        // and the menu and not just its own window.
        var panel = ui.AddChild("Widget_Language", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 50 });
        var window = UiParts.Modal(panel, new(560f, 340f));
        UiParts.FixedText(window, "Lbl_Heading", FlowText.LanguageHeading, 34f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 26f }, new(500f, 50f));
        (string Name, string Caption, StringData_Manager.Language Language, float X)[] choices =
        [
            ("Btn_Korean", "한국어", StringData_Manager.Language.KOREA, -130f),
            ("Btn_English", "English", StringData_Manager.Language.ENGLISH, 130f),
        ];
        foreach (var (name, caption, language, x) in choices)
        {
            // The captions are literal strings, each in its own language, so a player can find
            // theirs whatever language is set now.
            var button = window.AddChild(name, new Button { Size = new(220f, 84f), Sound = UiParts.ClickSound, Depth = 2 });
            button.transform.localPosition = new Vector3(x, 40f, 0f);
            button.AddComponent(new Sprite("button_blue") { Kind = SpriteKind.Sliced });
            button.AddChild("Lbl", new Label { Text = caption, FontSize = 32f, Bold = true, Outline = true, Size = new(200f, 60f), Overflow = TextOverflow.ShrinkContent });
            // Must come after the Button exists, because UI_ButtonLanguage looks it up in Awake
            // and fails without it.
            button.AddComponent(new UI_ButtonLanguage { language = language });
        }
        UiParts.TextButton(window, "Btn_Cancel", "button_gray", FlowText.Cancel, new(200f, 64f),
            new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 26f });
    }
}
