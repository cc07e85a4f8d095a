/*
 * Lays out the codex as a widget tree with empty lists, and supplies the cells that fill those
 * lists. Build makes the window, tabs, skill box and pages, then attaches the manager components;
 * these look their widgets up by name in Awake, so names and nesting here must match the paths
 * used there. Content comes later, when UI_Dictionary_Manager.Start calls Init on the pages, which
 * call back into AddCard, AddHeroEntry and AddItemCell. The constants tie neighbouring parts
 * together, so a changed size moves whatever is computed from it.
 */
using System.Globalization;
using System.Numerics;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Codex;

/// <summary>
/// Builds the codex ("Dictionary"): a window under the currency bar with three tabs over the hero, skill and item
/// pages, each a scrolling list on the left, and on the right the chosen skill (hero and skill pages) or item.
/// </summary>
public static class DictionaryScreen
{
    /// <summary>
    /// These names are also path segments: UI_Dictionary_Manager.Awake finds each page and the
    /// skill box by them under the window.
    /// </summary>
    public const string HeroPage = "Page_Hero";
    public const string SkillPage = "Page_Skill";
    public const string ItemPage = "Page_Item";
    public const string SkillInfo = "SkillInfo";

    /// <summary>The tab buttons, in the order of the tabs.</summary>
    public static readonly string[] TabNames = ["Btn_Tab_Hero", "Btn_Tab_Skill", "Btn_Tab_Item"];

    /// <summary>The skill groups, each the skill keys of one hundred; their captions follow <see cref="CodexText.FirstGroup"/>.</summary>
    public static readonly int[] SkillGroups = [1, 2, 3, 4];

    /// <summary>
    /// Used by the icon grid and by UI_Dictionary_Grid_Skill.Height, which must agree or groups
    /// would overlap. Nine icons take (9 + 7) / 8 = 2 lines, so the group is 34 + 2 * 62 = 158 high
    /// and the next one starts 12 below it.
    /// </summary>
    public const int SkillsPerLine = 8;
    public const float SkillCell = 62f;
    public const float SkillIconSize = 54f;
    public const float GroupCaptionHeight = 34f;
    public const float GroupGap = 12f;
    public const float CardScale = 0.5f;
    public const float HeroSkillSize = 40f;

    private const float width = UiParts.MaxWindowWidth;
    private const float height = UiParts.UnderGoodsHeight;
    private const float side = 20f;
    private const float tab_width = 180f;
    private const float tab_gap = 10f;
    private const float tabs_top = 64f;
    private const float body_top = 128f;
    private const float body_height = height - body_top - side;
    private const float right_width = ItemInfoPanel.Width;
    /// <summary>
    /// What remains of the window after a margin on both sides, a gap of 16 and the right-hand
    /// column.
    /// </summary>
    private const float list_width = width - 2f * side - 16f - right_width;
    private const float scroll_inset = 6f;
    private const float view_width = list_width - 2f * scroll_inset;

    // a hero entry: its half-size card on the left, its four skills in a row beside it
    private const int heroes_per_line = 2;
    /// <summary>
    /// The two columns share the visible list width exactly; each entry is 10 narrower and 6 lower
    /// than its cell, which leaves the gaps between entries.
    /// </summary>
    private static readonly Vector2 hero_cell = new(view_width / heroes_per_line, 110f);
    private static readonly Vector2 hero_entry = new(hero_cell.X - 10f, 104f);
    private const float hero_skill_step = 44f;

    private const float skill_info_height = 236f;
    private const float skill_icon_box = 88f;
    /// <summary>
    /// The heroes panel starts 8 below the skill box: 128 + 236 + 8 = 372. A taller skill box
    /// pushes it down and shortens it by the same amount.
    /// </summary>
    private const float heroes_top = body_top + skill_info_height + 8f;
    private const float heroes_height = height - heroes_top - side;
    private static readonly Vector2 holder_cell = new(74f, 100f);
    private const int holders_per_line = 4;

    private const int items_per_line = 6;
    private const float item_cell = view_width / items_per_line;
    private const float item_icon = item_cell - 10f;

    public static GameObject Build()
    {
        var (root, window) = UiParts.WindowUnderGoods(UI_Dictionary_Manager.ScreenName, new Vector2(width, height));
        var banner = UiParts.TitleBanner(window, 300f);
        UiParts.FixedText(banner, "Lbl_Title", CodexText.Title, 32f, default, new Vector2(260f, 44f));
        UiParts.CloseButton(window, inset: 12f);
        // Same order as TabNames, as both are read with one index; UI_Dictionary_Manager.Awake
        // pairs its click handlers with TabNames by position too.
        int[] captions = [CodexText.TabHero, CodexText.TabSkill, CodexText.TabItem];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Tabs step by width plus gap, 190, so their left edges fall at 24, 214 and 404.
            UiParts.TextButton(window, TabNames[i], "button_orange", captions[i], new Vector2(tab_width, 52f),
                new WidgetAnchor { Target = AnchorTarget.Parent, Left = side + 4f + i * (tab_width + tab_gap), Top = tabs_top }, 24f);
        }
        // Hangs on the window and not on a page, because the hero and skill tabs share it;
        // UI_Dictionary_Manager.Show hides it on the item tab.
        BuildSkillInfo(window);
        BuildHeroPage(Page(window, HeroPage));
        BuildSkillPage(Page(window, SkillPage));
        BuildItemPage(Page(window, ItemPage));
        // Added last, since its Awake looks up the tabs, the close button, the skill box and the
        // page managers built above.
        root.AddComponent<UI_Dictionary_Manager>();
        return root;
    }

    /// <summary>A codex card of the hero row with <paramref name="characterIndex"/>: the owned hero, else the grey not-owned card; taps on it do nothing.</summary>
    public static UI_HeroList AddCard(GameObject parent, string name, int characterIndex)
    {
        var card = UI_HeroList.Create(parent, name);
        // Scaling leaves UI_HeroList.Width unchanged, so code that places a card has to multiply
        // that width by CardScale.
        card.transform.localScale = new Vector3(CardScale, CardScale, 1f);
        // set before the card fills, so it shows no worn items and never opens a hero's details
        card.state = UI_HeroList.State.Shop;
        // An owned hero fills the card from the player's own record; otherwise only the table key
        // is passed on.
        if (DataManager.playerData.FindCharacter(characterIndex) is { } owned)
        {
            card.Init(owned);
        }
        else
        {
            card.Init(characterIndex);
        }
        return card;
    }

    /// <summary>A hero entry of the hero page, named so the grid keeps the table's order.</summary>
    public static GameObject AddHeroEntry(GameObject grid, int place)
    {
        var entry = grid.AddChild("Hero_" + place.ToString(CultureInfo.InvariantCulture), new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = hero_entry });
        var skills = entry.AddChild("Grid_SkillIcon", new Grid { CellSize = new(hero_skill_step, hero_skill_step) });
        // Positions count from the entry's centre: its left edge is at minus half its width, then
        // come 8 of padding and the scaled card.
        float cardRight = -hero_entry.X * 0.5f + 8f + UI_HeroList.Width * CardScale;
        // The grid's position is the centre of its first icon, hence the extra half icon after the
        // gap of 10. Icons of 40 at steps of 44 stand 4 apart.
        skills.transform.localPosition = new Vector3(cardRight + 10f + HeroSkillSize * 0.5f, 0f, 0f);
        return entry;
    }

    /// <summary>Places a hero entry's card on its left.</summary>
    public static void PlaceEntryCard(UI_HeroList card) =>
        card.transform.localPosition = new Vector3(-hero_entry.X * 0.5f + 8f + UI_HeroList.Width * CardScale * 0.5f, 0f, 0f);

    /// <summary>A cell of the item page, named so the grid keeps the table's order.</summary>
    public static UI_Dictionary_Item AddItemCell(GameObject grid, int place)
    {
        // The button and the "Icon" child must exist before UI_Dictionary_Item is added, because
        // its Awake looks up both.
        var holder = grid.AddChild("Item_" + place.ToString(CultureInfo.InvariantCulture), new Button { Size = new(item_icon, item_icon), Sound = UiParts.ClickSound });
        UI_ItemIcon.Create(holder, "Icon", item_icon);
        return holder.AddComponent(new UI_Dictionary_Item());
    }

    // a page covers the whole window and holds no widget of its own, so its parts anchor to the window
    private static GameObject Page(GameObject window, string name) =>
        window.AddChild(name, new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent) });

    /// <summary>
    /// Builds the box with no icon or text; ShowSkill fills it whenever a skill is selected,
    /// finding the parts by the names given here.
    /// </summary>
    private static void BuildSkillInfo(GameObject window)
    {
        var info = window.AddChild(SkillInfo, new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            Size = new(right_width, skill_info_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = side, Top = body_top },
        });
        var box = info.AddChild("Spr_Box", new Sprite("panel_inset")
        {
            Kind = SpriteKind.Sliced,
            Size = new(skill_icon_box, skill_icon_box),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 16f, Top = 16f },
        });
        // The icon is 88 - 16 = 72 wide, which leaves a rim of 8 around it inside the box.
        box.AddChild("Spr_Icon", new Sprite { Size = new(skill_icon_box - 16f, skill_icon_box - 16f), Depth = 1 });
        info.AddChild("Lbl_SkillName", new Label
        {
            FontSize = 26f,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(right_width - skill_icon_box - 48f, skill_icon_box),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = skill_icon_box + 32f, Top = 16f },
        });
        // Starts at 88 + 28 = 116 and is 236 - 88 - 44 = 104 high, so it ends at 220, 16 above the
        // bottom edge. Longer descriptions shrink to fit.
        info.AddChild("Lbl_SkillDesc", new Label
        {
            FontSize = 22f,
            Align = TextAlign.Left,
            Size = new(right_width - 32f, skill_info_height - skill_icon_box - 44f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 16f, Top = skill_icon_box + 28f },
        });
    }

    private static void BuildHeroPage(GameObject page)
    {
        var scroll = List(page, "Scroll_Heroes");
        var grid = scroll.AddChild("Grid_Hero", new Grid { CellSize = hero_cell, MaxPerLine = heroes_per_line, Arrangement = GridArrangement.Horizontal });
        // Puts the first cell's centre half a cell in from the view's left edge, so the two
        // columns lie evenly about the middle.
        grid.transform.localPosition = new Vector3(-view_width * 0.5f + hero_cell.X * 0.5f, 0f, 0f);
        page.AddComponent<UI_Dictionary_Hero_Manager>();
    }

    private static void BuildSkillPage(GameObject page)
    {
        var scroll = List(page, "Scroll_Skills");
        // Holds nothing but groups: UI_Dictionary_Skill_Manager.Awake requires a
        // UI_Dictionary_Grid_Skill on each child.
        var groups = scroll.AddChild("Groups");
        // Moves the origin to the view's left edge, so x positions inside a group count from
        // there.
        groups.transform.localPosition = new Vector3(-view_width * 0.5f, 0f, 0f);
        for (int i = 0; i < SkillGroups.Length; i++)
        {
            // Left without a height here, since that depends on how many icons it gets;
            // UI_Dictionary_Skill_Manager.Init stacks the groups once they are filled.
            var group = groups.AddChild("Group_" + SkillGroups[i].ToString(CultureInfo.InvariantCulture));
            // Captions go by position, not by group number: 484 to 487 for the four groups. Key
            // 488 is already SkillHeroes, so a fifth group would show that text.
            var caption = UiParts.FixedText(group, "Lbl_SkillType", CodexText.FirstGroup + i, 24f, default, new Vector2(view_width - 20f, GroupCaptionHeight - 6f));
            caption.Align = TextAlign.Left;
            caption.color = Color.FromHex("FFD97A");
            caption.transform.localPosition = new Vector3(view_width * 0.5f, -GroupCaptionHeight * 0.5f, 0f);
            var icons = group.AddChild("Grid_SkillIcon", new Grid { CellSize = new(SkillCell, SkillCell), MaxPerLine = SkillsPerLine, Arrangement = GridArrangement.Horizontal });
            // The first icon's centre is at x = 16 + 31 = 47 and y = -34 - 31 = -65, just under
            // the caption.
            icons.transform.localPosition = new Vector3(16f + SkillCell * 0.5f, -GroupCaptionHeight - SkillCell * 0.5f, 0f);
            // The group number is set before Init reads it to choose skills by key / 100; key 305,
            // for example, falls in group 3.
            group.AddComponent(new UI_Dictionary_Grid_Skill { skillIndexGroup = SkillGroups[i] });
        }
        // Belongs to the page, unlike the skill box above it, so it disappears with the skill tab.
        var heroes = page.AddChild("Heroes", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            Size = new(right_width, heroes_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = side, Top = heroes_top },
        });
        UiParts.FixedText(heroes, "Lbl_Caption", CodexText.SkillHeroes, 20f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Top = 4f }, new Vector2(right_width - 24f, 26f));
        var strip = heroes.AddChild("Scroll_Heroes", new ScrollView
        {
            Movement = ScrollAxis.Vertical,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 8f, Right = 8f, Top = 32f, Bottom = 4f },
        });
        var grid = strip.AddChild("Grid_Hero", new Grid { CellSize = holder_cell, MaxPerLine = holders_per_line, Arrangement = GridArrangement.Horizontal });
        // Centres a full line of four: the first cell is at -3 * 74 / 2 = -111, the others at -37,
        // 37 and 111.
        grid.transform.localPosition = new Vector3(-(holders_per_line - 1) * holder_cell.X * 0.5f, 0f, 0f);
        page.AddComponent<UI_Dictionary_Skill_Manager>();
    }

    private static void BuildItemPage(GameObject page)
    {
        var scroll = List(page, "Scroll_Items");
        var content = scroll.AddChild("Content");
        var grid = content.AddChild("Grid_Items", new Grid { CellSize = new(item_cell, item_cell), MaxPerLine = items_per_line, Arrangement = GridArrangement.Horizontal });
        grid.transform.localPosition = new Vector3(-view_width * 0.5f + item_cell * 0.5f, 0f, 0f);
        // Starts invisible beside the grid, not in it. Select moves it into the tapped cell, where
        // it reaches 4 past the icon on each side; after that its path here no longer holds, so
        // the manager keeps the reference from Awake.
        content.AddChild("Spr_Select", new Sprite("slot_selected") { Kind = SpriteKind.Sliced, Size = new(item_icon + 8f, item_icon + 8f), Depth = 3, alpha = 0f });
        var info = UI_ItemInfo.CreatePlain(page, "SelectItemInfo");
        info.GetRequiredComponent<Widget>().Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = side, Top = body_top };
        // Lies over the place of the item panel; Select and HideSelection switch between the two,
        // so the prompt shows only while no item is chosen.
        UiParts.FixedText(page, "Lbl_Choose", CodexText.ChooseItem, 24f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Right = side + 20f, Top = body_top + 80f },
            new Vector2(right_width - 40f, 80f)).Bold = false;
        page.AddComponent<UI_Dictionary_Item_Manager>();
    }

    /// <summary>The page's list on the left: an inset panel with a vertical scroll view in it.</summary>
    private static GameObject List(GameObject page, string scrollName)
    {
        var list = page.AddChild("List", new Sprite("panel_inset")
        {
            Kind = SpriteKind.Sliced,
            Size = new(list_width, body_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = side, Top = body_top },
        });
        // The inset is the one subtracted twice in view_width, so the grids' widths and offsets
        // match the real scroll area.
        return list.AddChild(scrollName, new ScrollView { Movement = ScrollAxis.Vertical, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, scroll_inset) });
    }
}
