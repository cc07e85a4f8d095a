using System.Collections;
using System.Globalization;
using Stonewatch.Battle.Rewards;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The window of the item a won dungeon dropped, or the message that none could be given.</summary>
internal sealed class ResultItemWindow
{
    private readonly Widget window;
    private readonly Sprite slot;
    private readonly Sprite icon;
    private readonly Widget fresh;
    private readonly Label name;
    private readonly Label level;

    /// <summary>Finds the window on the result screen, hidden until an item is shown.</summary>
    public ResultItemWindow(Behaviour screen)
    {
        window = screen.Find<Widget>("ItemInfo");
        slot = screen.Find<Sprite>("ItemInfo/Spr_Slot");
        icon = screen.Find<Sprite>("ItemInfo/Spr_Slot/Spr_Icon");
        fresh = screen.Find<Widget>("ItemInfo/Spr_Slot/Lbl_New");
        name = screen.Find<Label>("ItemInfo/Lbl_Name");
        level = screen.Find<Label>("ItemInfo/Lbl_Level");
        window.alpha = 0f;
    }

    public IEnumerator Show(int droppedSlot)
    {
        yield return new WaitForSeconds(0.5f);
        if (droppedSlot == ItemDrop.NoSlot)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.InventoryFull));
            yield break;
        }
        var item = DataManager.playerData.haveItemList[droppedSlot]!;
        var row = DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex);
        slot.SpriteName = "slot_grade_" + Math.Clamp(item.grade, 0, 4).ToString(CultureInfo.InvariantCulture);
        icon.SpriteName = row.iconName;
        name.Text = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, item.itemIndex);
        level.Text = Texts.Format(Texts.Ui(ResultText.Level), item.level);
        // the window shows the item as it was won: the inventory marks it new on its own
        fresh.alpha = 0f;
        window.alpha = 1f;
        yield return new WaitForSeconds(0.5f);
    }
}
