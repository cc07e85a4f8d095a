using System.Numerics;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>The item page: every item of the table at its best form; the one tapped shows in the plain panel beside the list.</summary>
public sealed class UI_Dictionary_Item_Manager : Behaviour
{
    public List<UI_Dictionary_Item> uI_InventoryItemsList { get; } = [];

    public Grid UIGrid { get; private set; } = null!;

    public Widget sprite_Select { get; private set; } = null!;

    public UI_ItemInfo SelectItemInfo { get; private set; } = null!;

    private Widget label_Choose = null!;

    public override void Awake()
    {
        UIGrid = Find<Grid>("List/Scroll_Items/Content/Grid_Items");
        sprite_Select = Find<Widget>("List/Scroll_Items/Content/Spr_Select");
        SelectItemInfo = Find<UI_ItemInfo>("SelectItemInfo");
        label_Choose = Find<Widget>("Lbl_Choose");
    }

    public void Init()
    {
        var rows = DataManager.instance.ItemData_Manager.itemDataList;
        for (int i = 0; i < rows.Count; i++)
        {
            var cell = DictionaryScreen.AddItemCell(UIGrid.gameObject, i);
            cell.Init(rows[i]);
            uI_InventoryItemsList.Add(cell);
        }
        HideSelection();
        UIGrid.Reposition();
    }

    /// <summary>Shows the cell's item in the panel and frames the cell; the player's items are not touched.</summary>
    public void Select(UI_Dictionary_Item cell)
    {
        SelectItemInfo.InitShow(DataManager.instance.ItemData_Manager.GetItemData(cell.itemIndex));
        // the frame rides in the cell, so the grid and the scroll carry it along
        sprite_Select.gameObject.SetParent(cell.gameObject);
        sprite_Select.transform.localPosition = Vector3.Zero;
        sprite_Select.alpha = 1f;
        label_Choose.alpha = 0f;
    }

    public void HideSelection()
    {
        SelectItemInfo.DisShowWindow();
        sprite_Select.alpha = 0f;
        label_Choose.alpha = 1f;
    }
}
