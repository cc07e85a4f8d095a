using Stonewatch.Platform;

namespace Stonewatch.Shop;

/// <summary>The daily offers panel of the shop: one <see cref="UI_Shop_Character"/> per offer slot, filled each time the tab opens.</summary>
public sealed class UI_Shop_Character_Manager : Behaviour
{
    public List<UI_Shop_Character> characterList = [];

    public void Init()
    {
        for (int i = 0; i < characterList.Count; i++)
        {
            characterList[i].Init(i);
        }
    }
}
