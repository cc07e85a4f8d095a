/*
 * Lays out the inventory window and attaches the behaviours that run it, without reading any item
 * data. Sizes are derived from the window's width: the item panel's fixed width comes off first
 * and the grid's columns share the rest. Build leaves the grid without cells and the count without
 * text; UI_InventoryManager supplies both, calling AddCell for each listed slot. That manager
 * finds its widgets by path, so renaming or moving a child here needs the same change there.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Inventory;

/// <summary>Builds the inventory: a window under the currency bar with the item grid on the left and the chosen item's panel on the right.</summary>
public static class InventoryScreen
{
    public const int Columns = 5;

    private const float width = UiParts.MaxWindowWidth;
    private const float height = UiParts.UnderGoodsHeight;
    private const float margin = 26f;
    private const float body_top = 62f;
    /// <summary>
    /// What is left after both side margins, a 16-unit gap and the item panel: width - 388.
    /// </summary>
    private const float list_width = width - 2f * margin - 16f - ItemInfoPanel.Width;
    private const float list_height = height - body_top - margin;
    private const float scroll_inset = 10f;
    private const float cell = (list_width - 2f * scroll_inset) / Columns;
    /// <summary>
    /// Leaves 5 units free on each side of the icon within its cell.
    /// </summary>
    private const float icon_size = cell - 10f;

    public static GameObject Build()
    {
        var (root, window) = UiParts.WindowUnderGoods(UI_InventoryManager.ScreenName, new Vector2(width, height));
        var banner = UiParts.TitleBanner(window, 400f);
        UiParts.FixedText(banner, "Lbl_Title", InventoryText.Title, 32f, default, new Vector2(360f, 44f));
        // inside the window's corner, so it keeps clear of the settings button at the canvas's top right
        UiParts.CloseButton(window, inset: 12f);
        window.AddChild("Lbl_Count", new Label
        {
            FontSize = 24f,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(220f, 34f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin + 6f, Top = 18f },
        });
        var list = window.AddChild("List", new Sprite("panel_inset")
        {
            Kind = SpriteKind.Sliced,
            Size = new(list_width, list_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin, Top = body_top },
        });
        var scroll = list.AddChild("Scroll_Items", new ScrollView { Movement = ScrollAxis.Vertical, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, scroll_inset) });
        var grid = scroll.AddChild("Grid_Items", new Grid { CellSize = new(cell, cell), MaxPerLine = Columns, Arrangement = GridArrangement.Horizontal });
        // Puts the first cell's centre half a cell in from the scroll area's top left corner.
        // Across, that is -2.5 + 0.5 = -2 cells, so the five columns sit at -2 to 2 cells around
        // the middle.
        grid.transform.localPosition = new Vector3(-(list_width - 2f * scroll_inset) * 0.5f + cell * 0.5f, (list_height - 2f * scroll_inset) * 0.5f - cell * 0.5f, 0f);
        UiParts.FixedText(list, "Lbl_Empty", InventoryText.Empty, 24f, default, new Vector2(list_width - 60f, 80f)).Bold = false;
        var info = UI_ItemInfo.Create(window, "SelectItemInfo");
        info.GetRequiredComponent<Widget>().Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = margin, Top = body_top };
        // Centred over the hidden panel's place: 20 units in from either side and 40 above and
        // below its mid-height.
        var hint = UiParts.FixedText(window, "Lbl_Choose", InventoryText.Choose, 24f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Right = margin + 20f, Top = body_top + ItemInfoPanel.Height * 0.5f - 40f },
            new Vector2(ItemInfoPanel.Width - 40f, 80f));
        hint.Bold = false;
        // Added once the children exist, because the manager's Awake looks them up.
        root.AddComponent<UI_ItemInfoManager>();
        root.AddComponent<UI_InventoryManager>();
        return root;
    }

    /// <summary>A new cell of the grid, named so the grid keeps the list's order.</summary>
    public static UI_InventoryItem AddCell(GameObject grid, int place)
    {
        var holder = grid.AddChild($"Item_{place}", new Button { Size = new(icon_size, icon_size), Sound = UiParts.ClickSound });
        UI_ItemIcon.Create(holder, "Icon", icon_size);
        // The frame is 2 units smaller than the cell, so neighbouring frames don't overlap.
        holder.AddChild("Spr_Select", new Sprite("slot_selected") { Kind = SpriteKind.Sliced, Size = new(icon_size + 8f, icon_size + 8f), Depth = 3 });
        return holder.AddComponent(new UI_InventoryItem());
    }
}
