/*
 * Builds the whole sandbox in code as one object tree and returns its root. Build lays down the
 * battlefield first, then a Ui widget stretched over the canvas, and each Build method hangs one
 * panel or card on that widget. Panels anchor to the canvas edges, while their contents anchor to
 * the panel or take positions relative to it. The class keeps no state between calls; live
 * behaviour comes from the components it attaches, such as SandboxControls on the root and
 * SandboxCard on the card.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Sandbox;

/// <summary>
/// The developers' look at the runtime: texts in both languages with colour markup, eased buttons, a grid in a
/// scroll view, a drag-and-drop pair, a hero card that flips with its figure drawn between the card's widgets, and a
/// skirmish of figures, projectiles, triggers and particles.
/// </summary>
public static class SandboxScreen
{
    public const string Name = "Sandbox";

    /// <summary>The eases the buttons show, left to right.</summary>
    public static readonly Ease[] ShownEases =
        [Ease.Linear, Ease.InSine, Ease.OutSine, Ease.OutQuad, Ease.OutCubic, Ease.OutExpo, Ease.OutBack, Ease.OutBounce];

    /// <summary>
    /// Sprite names in cell order. The panel heading spells out the count of 24, so adding or
    /// removing an entry means editing that text too.
    /// </summary>
    private static readonly string[] gridItems =
    [
        "item_sword", "item_axe", "item_bow", "item_spear", "item_staff", "item_wand", "item_dagger", "item_mace",
        "item_katana", "item_trident", "item_crossbow", "item_warhammer", "item_helmet_viking", "item_helmet_spartan",
        "item_helmet_samurai", "item_helmet_elf", "item_armor_breastplate", "item_armor_robe", "item_armor_scale",
        "item_armor_leather", "item_shield", "item_crown", "item_scythe", "item_staff_orb",
    ];

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        SandboxBattlefield.Build(root);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        BuildTitle(ui);
        BuildEasePanel(ui);
        BuildItemPanel(ui);
        BuildDragPair(ui);
        BuildCard(ui);
        // Added last, when the battlefield and all the widgets are already under the root.
        root.AddComponent<SandboxControls>();
        return root;
    }

    private static void BuildTitle(GameObject ui)
    {
        var bar = DarkPanel(ui, "Panel_Title", new(760f, 92f), new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 16f, Top = 12f });
        bar.AddChild("Lbl_Title", new Label
        {
            Text = "[FFD24A]스톤워치[-] 런타임 샌드박스 · [8FE3FF]Stonewatch runtime sandbox[-]",
            FontSize = 30f,
            Bold = true,
            Shadow = true,
            Align = TextAlign.Left,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 18f, Top = 12f },
        });
        bar.AddChild("Lbl_Subtitle", new Label
        {
            Text = "성벽을 지켜라! [7CFC7C]영웅[-]과 [FF7070]적[-] — Hold the wall: figures, triggers, tweens, particles",
            FontSize = 20f,
            Align = TextAlign.Left,
            color = Color.FromHex("E8E1D0"),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 18f, Top = 56f },
        });
        // The toggle brings no picture of its own here; the sliced sprite added to the same object
        // is its face. It ends 68 units from the top (12 + 56), which leaves 16 above the item
        // panel at 84.
        var pause = ui.AddChild("Tgl_Pause", new Toggle
        {
            Size = new(200f, 56f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 16f, Top = 12f },
        });
        pause.AddComponent(new Sprite("button_orange") { Kind = SpriteKind.Sliced });
        pause.AddChild("Lbl_Pause", new Label { Text = "일시정지 Pause", FontSize = 22f, Bold = true });
    }

    private static void BuildEasePanel(GameObject ui)
    {
        var panel = DarkPanel(ui, "Panel_Ease", new(900f, 150f), new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 16f, Bottom = 12f });
        // 840 wide at 30 from the left leaves the same 30 on the right of the 900 wide panel.
        var track = panel.AddChild("Track", new Sprite("bar_bg")
        {
            Kind = SpriteKind.Sliced,
            Size = new(840f, 20f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 30f, Top = 22f },
        });
        // A child of the track, so its position is relative to the bar; depth 2 draws it over the
        // bar.
        track.AddChild("Spr_Marker", new Sprite("currency_gem") { Size = new(44f, 44f), Depth = 2 });
        panel.AddChild("Lbl_Ease", new Label
        {
            Text = "이징을 눌러 보세요 · Click an easing",
            FontSize = 18f,
            color = Color.FromHex("BFD8FF"),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 30f, Top = 50f },
            Align = TextAlign.Left,
        });
        // Buttons are 100 wide at a pitch of 107. The eighth starts at 26 + 7 * 107 = 775 and ends
        // at 875, inside the 900 wide panel; a ninth would end at 982 and stick out, so a longer
        // ShownEases needs a smaller pitch or a wider panel.
        for (int i = 0; i < ShownEases.Length; i++)
        {
            var ease = ShownEases[i];
            var button = panel.AddChild("Btn_" + ease, new Button
            {
                Size = new(100f, 44f),
                Sound = "ui_click",
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 26f + i * 107f, Bottom = 16f },
            });
            button.AddComponent(new Sprite(i % 2 == 0 ? "button_blue" : "button_green") { Kind = SpriteKind.Sliced });
            // The label gets 92 of the button's 100 units, and longer ease names shrink to fit
            // that box instead of spilling over the edge.
            button.AddChild("Lbl", new Label { Text = ease.ToString(), FontSize = 17f, Bold = true, Overflow = TextOverflow.ShrinkContent, Size = new(92f, 30f) });
        }
    }

    private static void BuildItemPanel(GameObject ui)
    {
        var panel = ui.AddChild("Panel_Items", new Sprite("frame_window")
        {
            Kind = SpriteKind.Sliced,
            Size = new(330f, 420f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 16f, Top = 84f },
        });
        panel.AddChild("Lbl_Items", new Label
        {
            Text = "장비 [FFD24A]24[-] · Items",
            FontSize = 22f,
            Bold = true,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 14f },
        });
        // 17 units free on both sides of the 330 wide panel, and 16 below (54 + 350 = 404 of 420).
        // The 296 width must hold the grid's three 96 wide columns, 288 in all.
        var scroll = panel.AddChild("Scroll_Items", new ScrollView
        {
            Movement = ScrollAxis.Vertical,
            Size = new(296f, 350f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 17f, Top = 54f },
        });
        // 24 items at three to a line make eight rows of 104, 832 units high against a view of
        // 350, so there is something to scroll.
        var grid = scroll.AddChild("Grid_Items", new Grid { CellSize = new(96f, 104f), MaxPerLine = 3 });
        grid.transform.localPosition = new Vector3(-96f, 0f, 0f);   // the first of three columns sits left of centre
        // The slot picture cycles through five grades by index, not by item: the sixth cell (i =
        // 5) is back at grade 0.
        for (int i = 0; i < gridItems.Length; i++)
        {
            // numbered so the grid's name order is the list's order
            var cell = grid.AddChild($"Item_{i + 1:00}", new Sprite($"slot_grade_{i % 5}") { Kind = SpriteKind.Sliced, Size = new(88f, 88f) });
            // Depths stack within the cell: slot at the bottom, icon at 1, number at 2.
            cell.AddChild("Spr_Icon", new Sprite(gridItems[i]) { Size = new(64f, 64f), Depth = 1 });
            cell.AddChild("Lbl_No", new Label
            {
                Text = $"[FFFFFF]{i + 1}[-]",
                FontSize = 16f,
                Depth = 2,
                Outline = true,
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = 6f, Bottom = 4f },
            });
        }
    }

    private static void BuildDragPair(GameObject ui)
    {
        // Same width and right margin as the item panel, so the two line up in one column.
        var panel = DarkPanel(ui, "Panel_Drag", new(330f, 150f), new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 16f, Bottom = 12f });
        panel.AddChild("Lbl_Drag", new Label
        {
            Text = "끌어서 놓기 · Drag and drop",
            FontSize = 18f,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 10f },
        });
        // Slots of 96 centred at -70 and 70 leave a gap of 44 between them, so the two drop areas
        // do not overlap.
        var left = panel.AddChild("Slot_A", new DropTarget { Size = new(96f, 96f) });
        left.transform.localPosition = new Vector3(-70f, -14f, 0f);
        left.AddComponent(new Sprite("slot_empty") { Kind = SpriteKind.Sliced });
        var right = panel.AddChild("Slot_B", new DropTarget { Size = new(96f, 96f) });
        right.transform.localPosition = new Vector3(70f, -14f, 0f);
        right.AddComponent(new Sprite("slot_selected") { Kind = SpriteKind.Sliced });
        // Starts as a child of Slot_A, which makes that slot the filled one. Depth 3 on both the
        // drag widget and its sprite keeps the item above the slot pictures.
        var item = left.AddChild("Drag_Item", new DragItem { Size = new(76f, 76f), Depth = 3 });
        item.AddComponent(new Sprite("item_sword") { Depth = 3 });
    }

    /// <summary>A card with a live figure over its backdrop and under its name plate, and a back to turn to.</summary>
    private static void BuildCard(GameObject ui)
    {
        // Right 362 is the item panel's 16 margin plus its 330 width plus another 16, so the card
        // stands just left of that panel; change the three together.
        var card = ui.AddChild("Card_Hero", new Button
        {
            Size = new(150f, 210f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 362f, Top = 110f },
        });
        // Front and back have the same size and place, and their Face value tells which side of
        // the card each belongs to, so a turn swaps one for the other without a jump in outline.
        var front = card.AddChild("Front", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = new(150f, 210f), Face = WidgetFace.Front });
        var backdrop = front.AddChild("Spr_Backdrop", new Sprite("panel_inset") { Kind = SpriteKind.Sliced, Size = new(126f, 150f) });
        backdrop.transform.localPosition = new Vector3(0f, 14f, 0f);
        // The pivot is at the bottom centre, so the position below places the feet: -58 is 3 above
        // the backdrop's lower edge (14 - 75 = -61). Depth 1 puts the figure over the backdrop and
        // under the plate at depth 2.
        var view = front.AddChild("Figure", new FigureView { Size = new(110f, 130f), Pivot = new(0.5f, 0f), Depth = 1 }).GetRequiredComponent<FigureView>();
        view.transform.localPosition = new Vector3(0f, -58f, 0f);
        var model = view.Host(FigureBuilder.Build(new FigureSpec
        {
            Name = "Model",
            HeadSprite = "hero_crowned",
            BodyColor = Color.FromHex("B8322E"),
            Weapon = WeaponKind.Sword1H,
            Shield = true,
        }));
        model.transform.localScale = new Vector3(1.15f);
        // 38 high around -78, the plate reaches from -97 to -59: it covers the backdrop's lower
        // edge and stays inside the card, which ends at -105.
        var plate = front.AddChild("Plate", new Sprite("frame_banner_gold") { Kind = SpriteKind.Sliced, Size = new(140f, 38f), Depth = 2 });
        plate.transform.localPosition = new Vector3(0f, -78f, 0f);
        plate.AddChild("Lbl_Name", new Label { Text = "기사 · Knight", FontSize = 18f, Bold = true, Outline = true });
        var back = card.AddChild("Back", new Sprite("frame_window_boss") { Kind = SpriteKind.Sliced, Size = new(150f, 210f), Face = WidgetFace.Back });
        back.AddChild("Spr_Emblem", new Sprite("glyph_crossed_swords") { Size = new(84f, 84f), color = Color.FromHex("FFD24A") });
        // Added once both faces are in place under the card.
        card.AddComponent<SandboxCard>();
    }

    /// <summary>
    /// Returns the new object so the caller can hang its contents on it with anchors to the parent.
    /// </summary>
    private static GameObject DarkPanel(GameObject ui, string name, Vector2 size, WidgetAnchor anchor) =>
        ui.AddChild(name, new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = size, alpha = 0.92f, Anchor = anchor });
}
