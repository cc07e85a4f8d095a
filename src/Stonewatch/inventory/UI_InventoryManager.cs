using System.Collections;
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Inventory;

/// <summary>The inventory screen ("Inventory"): the unequipped items, browsed from the lobby or chosen for a hero's slot.</summary>
public sealed class UI_InventoryManager : Behaviour
{
    public const string ScreenName = "Inventory";

    private GameObject UIGrid = null!;
    private Widget label_Empty = null!;
    private Widget label_Choose = null!;
    private Label label_haveCount = null!;
    private UI_ItemInfo selectItemInfo = null!;
    private UiSystem ui = null!;
    private bool isShown;
    private bool isClosing;

    public static UI_InventoryManager? instance => Runtime.Current.Instances.Get<UI_InventoryManager>();

    /// <summary>In equip mode, the roster index of the hero the chosen item goes to.</summary>
    public int heroInfoIndex;

    /// <summary>True in equip mode: the items of one type are listed for a hero's slot, and the panel offers Equip.</summary>
    public bool isEquiping { get; private set; }

    /// <summary>The type listed; <see cref="ItemData.ItemType.all"/> in browse mode.</summary>
    public ItemData.ItemType itemType { get; private set; } = ItemData.ItemType.all;

    /// <summary>The cells shown, in the list's order.</summary>
    public List<UI_InventoryItem> uI_InventoryItemsList { get; } = [];

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ui = Runtime.Current.Ui;
        UIGrid = Find("Spr_Window/List/Scroll_Items/Grid_Items");
        label_Empty = Find<Widget>("Spr_Window/List/Lbl_Empty");
        label_Choose = Find<Widget>("Spr_Window/Lbl_Choose");
        label_haveCount = Find<Label>("Spr_Window/Lbl_Count");
        selectItemInfo = Find<UI_ItemInfo>("Spr_Window/SelectItemInfo");
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
    }

    public override void OnEnable() => ui.BackPressed += OnBack;

    public override void OnDisable() => ui.BackPressed -= OnBack;

    // the lobby loads the screen and asks for no mode: it browses every item
    public override void Start()
    {
        CommonScreen.EnsureLoaded();
        if (!isShown)
        {
            ShowInventoty(ItemData.ItemType.all, false);
        }
    }

    /// <summary>Lists the unequipped items of <paramref name="selectItemType"/> (all kinds for <c>all</c>); <paramref name="isEq"/> is equip mode.</summary>
    public void ShowInventoty(ItemData.ItemType selectItemType, bool isEq)
    {
        isShown = true;
        itemType = selectItemType;
        isEquiping = isEq;
        foreach (var cell in uI_InventoryItemsList)
        {
            GameObject.Destroy(cell.gameObject);
        }
        uI_InventoryItemsList.Clear();
        var player = DataManager.playerData;
        foreach (int slot in InventoryList.Sort(player, InventoryList.Of(player, isEq ? selectItemType : ItemData.ItemType.all)))
        {
            AddItemIcon(slot);
        }
        label_haveCount.Text = Texts.Format(Texts.Ui(InventoryText.Count),
            player.GetInventoryItemCount().ToString(CultureInfo.InvariantCulture),
            DataManager.instance.systemConst.GetConst("MaxItemCount").ToString(CultureInfo.InvariantCulture));
        label_Empty.alpha = uI_InventoryItemsList.Count == 0 ? 1f : 0f;
        UIGrid.GetRequiredComponent<Grid>().Reposition();
        selectItemInfo.DisShowWindow();
        label_Choose.alpha = uI_InventoryItemsList.Count == 0 ? 0f : 1f;
    }

    /// <summary>Lists again with the type and mode shown, as after a decompose.</summary>
    public void ShowInventoty() => ShowInventoty(itemType, isEquiping);

    public void AddItemIcon(int haveIndex)
    {
        var cell = InventoryScreen.AddCell(UIGrid, uI_InventoryItemsList.Count);
        cell.Init(haveIndex);
        uI_InventoryItemsList.Add(cell);
    }

    /// <summary>The cell's item fills the panel; the panel's operations refresh that cell's icon.</summary>
    public void Select(UI_InventoryItem chosen)
    {
        foreach (var cell in uI_InventoryItemsList)
        {
            cell.SetSelect(ReferenceEquals(cell, chosen));
        }
        selectItemInfo.targetIcon = chosen.icon;
        selectItemInfo.InitShow(chosen.haveIndex);
        label_Choose.alpha = 0f;
    }

    /// <summary>
    /// In equip mode, the hero being equipped wears the item in <paramref name="slot"/>; what it wore of that type comes
    /// back to the inventory. Saved, then back to the hero's details.
    /// </summary>
    public void Equip(int slot)
    {
        var player = DataManager.playerData;
        if (!isEquiping || isClosing || (uint)heroInfoIndex >= (uint)player.haveCharacterList.Count)
        {
            return;
        }
        ItemOperations.Equip(player, heroInfoIndex, slot);
        Runtime.Current.Instances.Get<Character_Manager>()?.InitHeroItemStat(heroInfoIndex);
        UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        DataManager.Save();
        ClickClose();
    }

    /// <summary>Equip mode returns to the hero's details, browse mode to the lobby.</summary>
    public void ClickClose()
    {
        if (isClosing)
        {
            return;
        }
        isClosing = true;
        selectItemInfo.DisShowWindow();
        if (isEquiping)
        {
            StartCoroutine(LoadHeroInfo());
            return;
        }
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    public IEnumerator LoadHeroInfo()
    {
        yield return Screens.LoadAsync(UI_HeroInfo.ScreenName, additive: true);
        UI_HeroInfo.instance?.Init(heroInfoIndex);
        Screens.Unload(ScreenName);
    }

    private void OnBack()
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickClose();
        }
    }
}
