using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;

namespace Stonewatch.Inventory;

/// <summary>One cell of the inventory's grid: an owned item's icon, pressed to choose it.</summary>
public sealed class UI_InventoryItem : Behaviour
{
    private Widget selectFrame = null!;

    /// <summary>The slot of the item in the player's item list.</summary>
    public int haveIndex { get; private set; } = PlayerData.NoItem;

    public UI_ItemIcon icon { get; private set; } = null!;

    public bool IsSelected => selectFrame.alpha > 0f;

    public override void Awake()
    {
        icon = Find<UI_ItemIcon>("Icon");
        selectFrame = Find<Widget>("Spr_Select");
        selectFrame.alpha = 0f;
        GetRequiredComponent<Button>().Clicked += ClickMe;
    }

    public void Init(int slot)
    {
        haveIndex = slot;
        icon.Init(slot);
    }

    public void ClickMe() => UI_InventoryManager.instance?.Select(this);

    /// <summary>Frames this cell alone; the item counts as seen from now on (saved with the next save).</summary>
    public void SetSelect(bool selected)
    {
        selectFrame.alpha = selected ? 1f : 0f;
        if (selected && DataManager.playerData.ItemAt(haveIndex) is { isNew: true } item)
        {
            item.isNew = false;
            icon.Init(haveIndex);
        }
    }
}
