using Stonewatch.Platform;

namespace Stonewatch.Inventory;

/// <summary>The item panels of the inventory screen: the panel of the item chosen in the grid, hidden until one is.</summary>
public sealed class UI_ItemInfoManager : Behaviour
{
    /// <summary>The panel of the item selected in the inventory.</summary>
    public UI_ItemInfo SelectItemInfo { get; private set; } = null!;

    public static UI_ItemInfoManager? instance => Runtime.Current.Instances.Get<UI_ItemInfoManager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        SelectItemInfo = Find<UI_ItemInfo>("Spr_Window/SelectItemInfo");
        SelectItemInfo.isShowButton = true;
        SelectItemInfo.isInventoryItemInfo = true;
    }
}
