/*
 * Gives the item of a won dungeon and later shows it on the result screen. SetItem puts the item
 * in the player's data and returns its slot, while ShowItem only presents the slot held in
 * droppedSlot, so the slot must be stored there before ShowResult reaches it. AwakeItem finds the
 * widgets both depend on.
 */
using System.Collections;
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle.Rewards;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_BattleResult
{
    private Widget ui_ItemInfo = null!;
    private Sprite itemSlot = null!;
    private Sprite itemIcon = null!;
    private Widget itemNew = null!;
    private Label itemName = null!;
    private Label itemLevel = null!;
    /// <summary>
    /// NoSlot until a drop is recorded; ShowItem takes that value as "no item".
    /// </summary>
    private int droppedSlot = ItemDrop.NoSlot;

    /// <summary>The won dungeon's item, given by <see cref="ItemDrop.Give"/>; returns its slot, or -1 when nothing dropped.</summary>
    public int SetItem()
    {
        int slot = ItemDrop.Give(DataManager.playerData, Battle.stageIndex, Stat.stageType, Battle.itemStat.add_MagicChance);
        if (slot != ItemDrop.NoSlot)
        {
            // The counts of equippable items change only when something was added.
            UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        }
        return slot;
    }

    private IEnumerator ShowItem()
    {
        yield return new WaitForSeconds(0.5f);
        // No slot is presented as a full inventory. Ending here still lets ShowResult go on to the
        // buttons.
        if (droppedSlot == ItemDrop.NoSlot)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.InventoryFull));
            yield break;
        }
        var item = DataManager.playerData.haveItemList[droppedSlot]!;
        var row = DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex);
        // Slot sprites run from grade 0 to 4, so a grade of 6 uses slot_grade_4 and a negative one
        // slot_grade_0.
        itemSlot.SpriteName = "slot_grade_" + Math.Clamp(item.grade, 0, 4).ToString(CultureInfo.InvariantCulture);
        itemIcon.SpriteName = row.iconName;
        itemName.Text = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, item.itemIndex);
        itemLevel.Text = Texts.Format(Texts.Ui(ResultText.Level), item.level);
        // the window shows the item as it was won: the inventory marks it new on its own
        itemNew.alpha = 0f;
        ui_ItemInfo.alpha = 1f;
        // Holds the item in view before the buttons appear.
        yield return new WaitForSeconds(0.5f);
    }

    private void AwakeItem()
    {
        ui_ItemInfo = Find<Widget>("ItemInfo");
        itemSlot = Find<Sprite>("ItemInfo/Spr_Slot");
        itemIcon = Find<Sprite>("ItemInfo/Spr_Slot/Spr_Icon");
        itemNew = Find<Widget>("ItemInfo/Spr_Slot/Lbl_New");
        itemName = Find<Label>("ItemInfo/Lbl_Name");
        itemLevel = Find<Label>("ItemInfo/Lbl_Level");
    }
}
