using Stonewatch.Platform;

namespace Stonewatch.Inventory;

/// <summary>An item's panel: its icon, name, stat lines, prices and the operations a player may do on it.</summary>
public sealed class UI_ItemInfo : Behaviour
{
    /// <summary>True when the panel offers the operation buttons (enchant, upgrade; decompose inside the inventory).</summary>
    public bool isShowButton;

    /// <summary>The icon elsewhere on screen showing the same item, refreshed after an operation.</summary>
    public UI_ItemIcon? targetIcon;

    /// <summary>The item changed (an enchant or an upgrade was paid), so screens showing its bonus refresh.</summary>
    public event Action? Changed { add { } remove { } }

    /// <summary>Builds a hidden panel under <paramref name="parent"/>.</summary>
    public static UI_ItemInfo Create(GameObject parent, string name) => parent.AddChild(name, new UI_ItemInfo()).GetRequiredComponent<UI_ItemInfo>();

    /// <summary>Shows the owned item in slot <paramref name="hIndex"/> of the player's item list.</summary>
    public void InitShow(int hIndex)
    {
    }

    /// <summary>Hides the panel.</summary>
    public void DisShowWindow()
    {
    }
}
