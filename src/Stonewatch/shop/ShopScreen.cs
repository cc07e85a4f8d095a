/*
 * Creates the widget tree of the shop screen in code and returns its root; it fills in no prices,
 * names or offers. Build makes the window, the tab row and four equally placed panels, then hands
 * each panel to its own method. Those methods share Card and PriceButton for entries, and Place
 * and Text for single widgets. Positions count from the parent's centre with y upwards, while
 * anchored widgets use margins from its edges. Child names serve as lookup keys, so renaming one
 * affects the code that finds it.
 */
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>
/// Builds the shop screen: a window under the currency bar with four tabs over one content area (gems for a video,
/// hero summons, speed x2, the daily offers) and, over all of it, the summon result.
/// </summary>
public static class ShopScreen
{
    public const string JemPanel = "Panel_Jem";
    public const string HeroPanel = "Panel_Hero";
    public const string EtcPanel = "Panel_ETC";
    public const string SpecialsPanel = "Panel_Specials";

    /// <summary>The summon batches, one card each, named "Summon_{count}".</summary>
    public static readonly int[] SummonCounts = [1, 10, 100];

    /// <summary>
    /// The margin applies left and right, so in a 920 wide window the content is 920 - 48 = 872
    /// wide. Tabs are 56 high from 64 down, ending at 120, which leaves 10 before the content at
    /// 130.
    /// </summary>
    private const float side = 24f;
    private const float tab_width = 180f;
    private const float tab_gap = 10f;
    private const float tabs_top = 64f;

    // the content area under the tabs; every panel fills it
    private const float content_top = 130f;
    private static readonly Vector2 content = new(UiParts.MaxWindowWidth - 2f * side, 384f);

    /// <summary>
    /// Three cards at card_step fill the content exactly: 2 * 300 + 272 = 872. Widening a card or
    /// the step pushes the outer two past the panel.
    /// </summary>
    private static readonly Vector2 card = new(272f, 320f);
    private const float card_step = 300f;
    /// <summary>
    /// Lowers the entries below the panel's centre to leave room for the hint. A 320 high card then
    /// spans 138 to -182 in a panel of 192 to -192, so 54 stay free above it and 10 below.
    /// </summary>
    private const float card_y = -22f;
    private const float etc_step = 420f;

    private static readonly Color gold = Color.FromHex("FFD97A");

    public static GameObject Build()
    {
        var (root, window) = UiParts.WindowUnderGoods(UI_Shop_Manager.ScreenName, new Vector2(UiParts.MaxWindowWidth, UiParts.UnderGoodsHeight));
        var banner = UiParts.TitleBanner(window, 300f);
        UiParts.FixedText(banner, "Lbl_Title", ShopText.Title, 32f, default, new Vector2(260f, 44f));
        UiParts.CloseButton(window, inset: 12f);
        int[] tabs = [ShopText.TabJem, ShopText.TabHero, ShopText.TabEtc, ShopText.TabSpecials];
        // Paired by index with the text keys above, so both arrays must keep the same length and
        // order.
        string[] names = ["Btn_Tab_Jem", "Btn_Tab_Hero", "Btn_Tab_ETC", "Btn_Tab_Specials"];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Left edges fall at 24, 214, 404 and 594, so the last tab ends at 774, short of the
            // close button's corner. All tabs start with the same TabHidden sprite; none is marked
            // as selected here.
            UiParts.TextButton(window, names[i], UI_Shop_Manager.TabHidden, tabs[i], new Vector2(tab_width, 56f),
                new WidgetAnchor { Target = AnchorTarget.Parent, Left = side + i * (tab_width + tab_gap), Top = tabs_top }, 24f);
        }
        BuildJem(Panel(window, JemPanel));
        BuildHero(Panel(window, HeroPanel));
        BuildEtc(Panel(window, EtcPanel));
        var specials = Panel(window, SpecialsPanel);
        BuildSpecials(specials);
        // the result covers the whole window, tabs and close button included, so it is built last
        UI_GetHeroManager.Build(window);
        // Attached once the tabs, panels and summon result all hang under the root, and while the
        // specials panel is still active.
        root.AddComponent<UI_Shop_Manager>();
        specials.SetActive(false);
        return root;
    }

    /// <summary>
    /// All panels get the same size and anchor and so lie on top of each other; only the specials
    /// panel is deactivated by Build.
    /// </summary>
    private static GameObject Panel(GameObject window, string name) =>
        window.AddChild(name, new Widget
        {
            Size = content,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = side, Top = content_top },
        });

    private static void BuildJem(GameObject panel)
    {
        // The offer's children are placed from its own centre, so its icon at 70 sits at 48 in the
        // panel.
        var offer = Place(panel.AddChild("Offer", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = new(560f, 320f) }), 0f, card_y);
        Place(offer.AddChild("Spr_Icon", new Sprite("glyph_video") { Size = new(120f, 120f), Depth = 1 }), 0f, 70f);
        Place(offer.AddChild("Lbl_Offer", Text(28f, new Vector2(520f, 44f))), 0f, -20f);
        Place(UiParts.TextButton(offer, "Btn_ShowAD", "button_green", ShopText.WatchVideo, new Vector2(280f, 80f), default, 28f).gameObject, 0f, -105f);

        // over the video's icon, rising from there when a reward is paid
        var popup = Place(panel.AddChild("AdReward", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = new(220f, 64f), Depth = 4, alpha = 0f }), 0f, 60f);
        Place(popup.AddChild("Spr_Icon", new Sprite(UiParts.GoodsIcon(GoodsKind.Jem)) { Size = new(44f, 44f), Depth = 1 }), -70f, 0f);
        var value = Text(30f, new Vector2(140f, 40f));
        value.color = gold;
        Place(popup.AddChild("Lbl_Value", value), 30f, 0f);
        popup.AddComponent<UI_ADReward>();
    }

    private static void BuildHero(GameObject panel)
    {
        Hint(panel, ShopText.HeroHint);
        // Titles and icons are read with the index of SummonCounts: a fourth batch needs an entry
        // in both, or the loop runs past their end.
        int[] titles = [ShopText.SummonOne, ShopText.SummonTen, ShopText.SummonHundred];
        string[] icons = ["glyph_star", "glyph_stars", "glyph_sparkles"];
        for (int i = 0; i < SummonCounts.Length; i++)
        {
            // The factor i - 1 gives x of -300, 0 and 300, a row centred only for three cards.
            var entry = Card(panel, $"Summon_{SummonCounts[i]}", (i - 1) * card_step, titles[i], icons[i]);
            PriceButton(entry, "Btn_Summon", "button_orange");
        }
    }

    private static void BuildEtc(GameObject panel)
    {
        Hint(panel, ShopText.SpeedHint);
        // The grid starts half a step left of centre, so its two cells stand at -210 and 210. It
        // also carries card_y, which is why its cards pass y as 0 instead of being lowered twice.
        var grid = Place(panel.AddChild("Grid_ETC", new Widget()), -etc_step * 0.5f, card_y);
        grid.AddComponent(new Grid { CellSize = new(etc_step, card.Y), Arrangement = GridArrangement.Horizontal });
        // No title key, because the timed entry's text has a placeholder for the minutes, which a
        // fixed key would show unfilled.
        var hour = Card(grid, "Entry_1_Hour", 0f, null, "glyph_hourglass", y: 0f);
        PriceButton(hour, "Btn_Buy", "button_orange");
        var unlimited = Card(grid, "Entry_2_Infinite", 0f, ShopText.SpeedUnlimited, "glyph_fast_forward", y: 0f);
        PriceButton(unlimited, "Btn_Buy", "button_purple");
    }

    private static void BuildSpecials(GameObject panel)
    {
        Hint(panel, ShopText.SpecialsHint);
        var offers = new List<UI_Shop_Character>(PlayerData.ShopOffers);
        for (int i = 0; i < PlayerData.ShopOffers; i++)
        {
            var offer = Place(panel.AddChild($"Offer_{i}", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = card }), (i - 1) * card_step, card_y);
            // The pivot is at the bottom edge, so figures stand on the line at -52 and reach up to
            // 138, whatever the middle of their box.
            Place(offer.AddChild("Figure", new FigureView { Size = new(card.X - 24f, 190f), Pivot = new(0.5f, 0f), Depth = 1 }), 0f, -52f);
            Place(offer.AddChild("Lbl_Name", Text(24f, new Vector2(card.X - 24f, 34f))), 0f, -78f);
            // Lower and flatter than the default button, whose top edge at -66 would cover the
            // name between -61 and -95.
            PriceButton(offer, "Btn_Buy", "button_orange", y: -124f, height: 62f);
            offers.Add(offer.AddComponent(new UI_Shop_Character { index = i }));
        }
        // The list is in index order and already complete when the manager receives it.
        panel.AddComponent(new UI_Shop_Character_Manager { characterList = offers });
    }

    /// <summary>A card with its caption "Lbl_Title" (from the UI table, or with no key filled by the screen) and a large icon.</summary>
    private static GameObject Card(GameObject parent, string name, float x, int? title, string icon, float y = card_y)
    {
        var entry = Place(parent.AddChild(name, new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = card }), x, y);
        var caption = Place(entry.AddChild("Lbl_Title", Text(26f, new Vector2(card.X - 24f, 40f))), 0f, 124f);
        if (title is { } key)
        {
            caption.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = key });
        }
        Place(entry.AddChild("Spr_Icon", new Sprite(icon) { Size = new(110f, 110f), Depth = 1 }), 0f, 24f);
        return entry;
    }

    /// <summary>A button "{name}" with the Jem icon and its price "Lbl_Price", filled by the screen.</summary>
    private static void PriceButton(GameObject entry, string name, string sprite, float y = -104f, float height = 76f)
    {
        const float width = 210f;
        var holder = Place(entry.AddChild(name, new Button { Size = new(width, height), Sound = UiParts.ClickSound }), 0f, y);
        // The background is a second component on the button's own object, while the icon and
        // price are children drawn above it.
        holder.AddComponent(new Sprite(sprite) { Kind = SpriteKind.Sliced });
        holder.AddChild("Spr_Icon", new Sprite(UiParts.GoodsIcon(GoodsKind.Jem))
        {
            Size = new(36f, 36f),
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 16f },
        });
        // The price box starts at 60, after the icon's 16 to 52, and is 210 - 76 = 134 wide, so it
        // ends 16 short of the right edge, matching the icon's margin.
        holder.AddChild("Lbl_Price", new Label
        {
            FontSize = 26f,
            Bold = true,
            Outline = true,
            Depth = 1,
            Size = new(width - 76f, height - 20f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 60f },
        });
    }

    private static void Hint(GameObject panel, int textKey) =>
        UiParts.FixedText(panel, "Lbl_Hint", textKey, 22f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 2f }, new Vector2(content.X - 20f, 30f));

    private static Label Text(float size, Vector2 box) =>
        new() { FontSize = size, Bold = true, Outline = true, Size = box, Depth = 1, Overflow = TextOverflow.ShrinkContent };

    /// <summary>
    /// Sets the position relative to the parent, so the holder must already be attached, and
    /// returns it so that calls can be nested.
    /// </summary>
    private static GameObject Place(GameObject holder, float x, float y)
    {
        holder.transform.localPosition = new Vector3(x, y, 0f);
        return holder;
    }
}
