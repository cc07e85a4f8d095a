using Stonewatch.Platform;

namespace Stonewatch.Inventory;

/// <summary>An item's icon wherever an item is shown: its picture, grade colour and stars, enchant mark and new mark.</summary>
public sealed class UI_ItemIcon : Behaviour
{
    /// <summary>Builds an icon of <paramref name="size"/> canvas units under <paramref name="parent"/>, showing nothing until initialised.</summary>
    public static UI_ItemIcon Create(GameObject parent, string name, float size) => parent.AddChild(name, new UI_ItemIcon()).GetRequiredComponent<UI_ItemIcon>();

    /// <summary>Shows the owned item in slot <paramref name="haveIndex"/> of the player's item list.</summary>
    public void Init(int haveIndex)
    {
    }
}
