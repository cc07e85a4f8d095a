/*
 * Assembles the dungeon menu's object tree and returns its root. Build makes the window, title and
 * close button, then calls AddCard once per entry of the card table, stepping from left to right.
 * AddCard hangs a dungeon's picture, texts and state plate under one button, and uses Slot to turn
 * the dungeon's name key into the key of its open-days text. The state and entries labels are
 * created without text, and UI_DungeonManager goes on the root once the cards are in place.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>Builds the dungeon menu: a window with the three dungeons side by side, each a card with its prize, name, open days and today's state.</summary>
public static class DungeonScreen
{
    private const float card_gap = 20f;
    private const float side = 32f;
    /// <summary>
    /// The window's width less two side margins and two gaps, split in three. The 2 and the 3
    /// follow from the number of cards, so a fourth entry would run past the window unless they
    /// change too.
    /// </summary>
    private const float card_width = (UiParts.MaxWindowWidth - 2f * side - 2f * card_gap) / 3f;
    private const float card_height = 370f;

    private static readonly Color caption_gold = Color.FromHex("FFD97A");

    /// <summary>
    /// Cards from left to right. Art is the prize picture and Sprite the plate behind the name;
    /// texts are looked up by Type, so reordering the entries moves whole cards without mixing up
    /// their captions.
    /// </summary>
    private static readonly (string Name, StageData.StageType Type, string Art, string Sprite)[] cards =
    [
        ("Btn_Weapon", StageData.StageType.Dungeon_Weapon, "item_sword", "button_orange"),
        ("Btn_Helmet", StageData.StageType.Dungeon_Helmet, "item_helmet_viking", "button_blue"),
        ("Btn_Armor", StageData.StageType.Dungeon_Armor, "item_armor_breastplate", "button_purple"),
    ];

    public static GameObject Build()
    {
        const float width = UiParts.MaxWindowWidth;
        var (root, window) = UiParts.WindowUnderGoods(UI_DungeonManager.ScreenName, new Vector2(width, UiParts.UnderGoodsHeight));
        var banner = UiParts.TitleBanner(window, 400f);
        UiParts.FixedText(banner, "Lbl_Title", StageText.DungeonTitle, 32f, default, new Vector2(360f, 44f));
        var about = UiParts.FixedText(window, "Lbl_About", StageText.DungeonAbout, 22f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 56f }, new Vector2(width - 140f, 64f));
        about.Bold = false;
        // inside the window's corner, so it keeps clear of the settings button at the canvas's top right
        UiParts.CloseButton(window, inset: 12f);
        for (int i = 0; i < cards.Length; i++)
        {
            // Left edges step by one card and one gap: card 0 starts at 32 and card 2 at 72 + 2 *
            // card_width, which ends it 32 short of the window's right edge.
            AddCard(window, cards[i], side + i * (card_width + card_gap));
        }
        root.AddComponent<UI_DungeonManager>();
        return root;
    }

    /// <summary>A dungeon's card: the whole card is its button; "Lbl_State" and "Lbl_Entries" are filled when the menu starts.</summary>
    private static void AddCard(GameObject window, (string Name, StageData.StageType Type, string Art, string Sprite) card, float left)
    {
        var button = window.AddChild(card.Name, new Button
        {
            Size = new(card_width, card_height),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Bottom = 30f },
        });
        button.AddComponent(new Sprite("panel_dark") { Kind = SpriteKind.Sliced });
        var plate = button.AddChild("Plate", new Sprite(card.Sprite)
        {
            Kind = SpriteKind.Sliced,
            Size = new(card_width - 30f, 56f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 12f },
        });
        UiParts.FixedText(plate, "Lbl_Name", StageText.DungeonName(card.Type), 26f, default, new Vector2(card_width - 50f, 42f));
        // The glow spans 76 to 256 below the card's top and the art 96 to 226, so a rim of glow
        // shows around the picture.
        button.AddChild("Spr_Glow", new Sprite("fx_glow")
        {
            color = new Color(1f, 0.85f, 0.5f, 0.45f),
            Size = new(180f, 180f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 76f },
        });
        button.AddChild("Spr_Art", new Sprite(card.Art)
        {
            Size = new(130f, 130f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 96f },
        });
        var days = button.AddChild("Days", new Widget { Size = new(card_width - 30f, 34f), Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 88f } });
        days.AddChild("Spr_Icon", new Sprite("glyph_calendar")
        {
            color = Color.FromHex("9FD8FF"),
            Size = new(30f, 30f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 14f },
        });
        // The days are a fixed text entry, not computed from DungeonSchedule, so a change of
        // opening days has to be made in both.
        var schedule = UiParts.FixedText(days, "Lbl_Days", StageText.FirstSchedule + Slot(card.Type), 22f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Left = 50f }, new Vector2(card_width - 84f, 30f));
        schedule.Align = TextAlign.Left;
        schedule.color = caption_gold;
        // The rows at the foot stack by their Bottom and height: state 12 to 52, this label 54 to
        // 84, days 88 to 122. Making one taller means moving those above it.
        button.AddChild("Lbl_Entries", new Label
        {
            FontSize = 22f,
            Outline = true,
            Size = new(card_width - 40f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 54f },
        });
        var state = button.AddChild("State", new Sprite("frame_banner_red")
        {
            Kind = SpriteKind.Sliced,
            Size = new(card_width - 60f, 40f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 12f },
        });
        state.AddChild("Lbl_State", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Size = new(card_width - 90f, 32f),
            Overflow = TextOverflow.ShrinkContent,
        });
    }

    /// <summary>
    /// Offset of the dungeon's name key from the first one: a key one past FirstDungeonName gives
    /// 1, hence the text at FirstSchedule + 1. The schedule entries must therefore follow the same
    /// order as the names.
    /// </summary>
    private static int Slot(StageData.StageType type) => StageText.DungeonName(type) - StageText.FirstDungeonName;
}
