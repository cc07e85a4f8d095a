using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>One cell of the item page: a table item's icon at its best form, pressed to show it.</summary>
public sealed class UI_Dictionary_Item : Behaviour
{
    /// <summary>The item table key of the item shown.</summary>
    public int itemIndex { get; private set; }

    public UI_ItemIcon icon { get; private set; } = null!;

    public override void Awake()
    {
        icon = Find<UI_ItemIcon>("Icon");
        GetRequiredComponent<Button>().Clicked += ClickMe;
    }

    public void Init(ItemData itemData)
    {
        itemIndex = itemData.index;
        icon.Init(itemData);
    }

    public void ClickMe() => UI_Dictionary_Manager.instance?.UI_Dictionary_Item_Manager.Select(this);
}
