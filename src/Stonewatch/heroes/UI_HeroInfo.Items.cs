using System.Collections;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

public sealed partial class UI_HeroInfo
{
    /// <summary>The slot last tapped.</summary>
    public ItemData.ItemType itemType;

    /// <summary>The worn items' icons, by item type.</summary>
    public List<UI_ItemIcon> equipItemList { get; } = [];

    /// <summary>The mark on a slot that has unworn items of its type to choose from, by item type.</summary>
    public List<Widget> sprite_EquipAbleItemList { get; } = [];

    public Widget OBJ_itemManager = null!;
    public UI_ItemInfo EquipedItemInfo = null!;

    private readonly List<Widget> slotBackgrounds = [];
    private readonly List<Widget> slotItems = [];

    private void AwakeItems()
    {
        const string growth = "Spr_Window/Content/Growth/";
        for (int i = 0; i < 3; i++)
        {
            string slot = growth + $"Btn_Slot_{i}/";
            equipItemList.Add(Find<UI_ItemIcon>(slot + "Item/Icon"));
            slotItems.Add(Find<Widget>(slot + "Item"));
            sprite_EquipAbleItemList.Add(Find<Widget>(slot + "Spr_EquipAble"));
            slotBackgrounds.Add(Find<Widget>(slot + "Spr_Bg"));
            var type = (ItemData.ItemType)i;
            Find<Button>(growth + $"Btn_Slot_{i}").Clicked += () => ClickSlot(type);
        }
        OBJ_itemManager = Find<Widget>("ItemManager");
        EquipedItemInfo = Find<UI_ItemInfo>("ItemManager/Spr_Panel/EquipedItemInfo");
        // a worn item is enchanted and upgraded where it is worn, as in the inventory
        EquipedItemInfo.isShowButton = true;
        EquipedItemInfo.Changed += RefreshItems;
        Find<Button>("ItemManager/Btn_Background").Clicked += ClickItemManagerBG;
        Find<Button>("ItemManager/Spr_Panel/Btn_Exchange").Clicked += ClickItemExchange;
        Find<Button>("ItemManager/Spr_Panel/Btn_Remove").Clicked += ClickItemRemove;
        OBJ_itemManager.alpha = 0f;
    }

    /// <summary>Each worn item on its slot; a slot with nothing worn, or a key no owned item answers to, shows none.</summary>
    public void ItemInit()
    {
        var player = DataManager.playerData;
        for (int i = 0; i < 3; i++)
        {
            int slot = player.GetHaveItemArrayIndex(PlayerData.EquipField(haveCharacter, (ItemData.ItemType)i));
            bool worn = slot != PlayerData.NoItem;
            if (worn)
            {
                equipItemList[i].Init(slot);
            }
            slotItems[i].alpha = worn ? 1f : 0f;
            slotBackgrounds[i].alpha = worn ? 1f : 0f;
        }
        itemStat = player.InitItemStat(haveCharacterIndex);
    }

    public void InitItemEquipAble()
    {
        var counts = UI_Battle_Manager.instance?.EquipAbleItemCountList;
        for (int t = 0; t < sprite_EquipAbleItemList.Count; t++)
        {
            sprite_EquipAbleItemList[t].alpha = counts is not null && counts[t] > 0 ? 1f : 0f;
        }
    }

    public void ClickSlotWeapon() => ClickSlot(ItemData.ItemType.weapon);

    public void ClickSlotHelmet() => ClickSlot(ItemData.ItemType.helmet);

    public void ClickSlotArmor() => ClickSlot(ItemData.ItemType.armor);

    /// <summary>A worn item opens its panel; an empty slot opens the inventory on its type when there is one to wear.</summary>
    public void ClickSlot(ItemData.ItemType type)
    {
        Log.Info(type switch { ItemData.ItemType.weapon => "웨폰 클릭", ItemData.ItemType.helmet => "헬멧 클릭", _ => "아머 클릭" });
        itemType = type;
        string? worn = PlayerData.EquipField(haveCharacter, type);
        if (DataManager.playerData.GetHaveItemArrayIndex(worn) != PlayerData.NoItem)
        {
            ClickEquipedItem(worn!, (int)type);
        }
        else
        {
            OpenInventoryOrRefuse();
        }
    }

    public void ClickEquipedItem(string haveItemID, int slot)
    {
        OBJ_itemManager.alpha = 1f;
        OBJ_itemManager.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        Tween.Scale(OBJ_itemManager.transform, Vector3.One, 0.3f, Ease.OutBack).LinkTo(OBJ_itemManager.gameObject);
        EquipedItemInfo.InitShow(DataManager.playerData.GetHaveItemArrayIndex(haveItemID));
        EquipedItemInfo.targetIcon = equipItemList[slot];
    }

    public void ClickItemExchange() => OpenInventoryOrRefuse();

    /// <summary>Takes the worn item off, unless the unworn items already fill the inventory.</summary>
    public void ClickItemRemove()
    {
        var result = ItemOperations.Unequip(DataManager.playerData, haveCharacterIndex, itemType);
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return;
        }
        ClickItemManagerBG();
        UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        RefreshItems();
        DataManager.Save();
    }

    public void ClickItemManagerBG() => HideItemManager();

    public IEnumerator LoadSceneInventory()
    {
        yield return Screens.LoadAsync(UI_InventoryManager.ScreenName, additive: true);
        if (UI_InventoryManager.instance is { } inventory)
        {
            inventory.ShowInventoty(itemType, true);
            inventory.heroInfoIndex = haveCharacterIndex;
        }
        Screens.Unload(ScreenName);
    }

    private void OpenInventoryOrRefuse()
    {
        var counts = UI_Battle_Manager.instance?.EquipAbleItemCountList;
        if (counts is null || counts[(int)itemType] <= 0)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(HeroText.NothingToEquip));
            return;
        }
        if (ComingSoon.IsHere(UI_InventoryManager.ScreenName))
        {
            StartCoroutine(LoadSceneInventory());
        }
    }

    // the worn items changed (taken off, enchanted): the slots, the numbers and the figure's item bonus again
    private void RefreshItems()
    {
        ItemInit();
        InitItemEquipAble();
        StatInit();
        Character_Manager.instance.InitHeroItemStat(haveCharacterIndex);
    }

    private void HideItemManager()
    {
        OBJ_itemManager.alpha = 0f;
        EquipedItemInfo.DisShowWindow();
    }
}
