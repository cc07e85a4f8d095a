using System.Collections;
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_BattleResult
{
    private const int no_slot = -1;

    private Widget ui_ItemInfo = null!;
    private Sprite itemSlot = null!;
    private Sprite itemIcon = null!;
    private Widget itemNew = null!;
    private Label itemName = null!;
    private Label itemLevel = null!;
    private int droppedSlot = no_slot;

    /// <summary>
    /// The won dungeon's item, stored in the lowest free slot; returns the slot. No owned item is ever overwritten:
    /// with every slot taken, or no item of the dungeon's kind in the table, nothing drops.
    /// </summary>
    public int SetItem()
    {
        var player = DataManager.playerData;
        if (player.useHaveItemIndexList.Count >= PlayerData.ItemSlotCount)
        {
            Log.Warning($"No item slot is free of {PlayerData.ItemSlotCount}: the dungeon's item is not given.");
            return no_slot;
        }
        var stage = DataManager.instance.StageData_Manager.GetStageData(Battle.stageIndex);
        int grade = ItemDrop.RollGrade(stage, Battle.itemStat.add_MagicChance);
        int itemIndex = ItemDrop.PickItem(Stat.stageType);
        if (itemIndex < 0)
        {
            Log.Warning($"The item table lists no item for {Stat.stageType}: nothing drops.");
            return no_slot;
        }
        int slot = player.AddItem(itemIndex, grade, ItemDrop.LevelOf(grade));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "length:{0}, haveIndex:{1}", player.haveItemList.Length, slot));
        UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        return slot;
    }

    private IEnumerator ShowItem()
    {
        yield return new WaitForSeconds(0.5f);
        if (droppedSlot == no_slot)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.InventoryFull));
            yield break;
        }
        var item = DataManager.playerData.haveItemList[droppedSlot]!;
        var row = DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex);
        itemSlot.SpriteName = "slot_grade_" + Math.Clamp(item.grade, 0, 4).ToString(CultureInfo.InvariantCulture);
        itemIcon.SpriteName = row.iconName;
        itemName.Text = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, item.itemIndex);
        itemLevel.Text = Texts.Format(Texts.Ui(ResultText.Level), item.level);
        // the window shows the item as it was won: the inventory marks it new on its own
        itemNew.alpha = 0f;
        ui_ItemInfo.alpha = 1f;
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
