using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Inventory;

/// <summary>An item's panel: its icon, name, stat lines, prices and the operations a player may do on it.</summary>
public sealed class UI_ItemInfo : Behaviour
{
    /// <summary>Seconds the glow of an enchant or upgrade lasts, in game time.</summary>
    private const float effect_seconds = 2f;

    private static readonly Color inactive_gray = new(0.55f, 0.55f, 0.55f);

    private Widget sprite_Window = null!;
    private UI_ItemIcon itemIcon = null!;
    private Label label_ItemName = null!;
    private readonly Label[] label_StatList = new Label[ItemInfoPanel.StatLines];
    private OperationButtons? buttons;
    private Sprite effect = null!;

    /// <summary>True when the panel offers the operation buttons (enchant, upgrade; decompose inside the inventory).</summary>
    public bool isShowButton;

    /// <summary>True for the inventory's own panel, the one that offers Equip in equip mode.</summary>
    public bool isInventoryItemInfo;

    /// <summary>The icon elsewhere on screen showing the same item, refreshed after an operation.</summary>
    public UI_ItemIcon? targetIcon;

    /// <summary>The slot of the owned item shown, or <see cref="PlayerData.NoItem"/>.</summary>
    public int haveIndex { get; private set; } = PlayerData.NoItem;

    /// <summary>The item table key of the item shown.</summary>
    public int itemIndex { get; private set; }

    public bool IsShown => sprite_Window.alpha > 0f;

    /// <summary>The item changed (an enchant or an upgrade was paid), so screens showing its bonus refresh.</summary>
    public event Action? Changed;

    /// <summary>Builds a hidden panel under <paramref name="parent"/>.</summary>
    public static UI_ItemInfo Create(GameObject parent, string name) =>
        ItemInfoPanel.Build(parent, name, operations: true).AddComponent(new UI_ItemInfo());

    /// <summary>Builds a hidden panel with no operation buttons, only as tall as the item's name and stat lines.</summary>
    public static UI_ItemInfo CreatePlain(GameObject parent, string name) =>
        ItemInfoPanel.Build(parent, name, operations: false).AddComponent(new UI_ItemInfo());

    public override void Awake()
    {
        sprite_Window = GetRequiredComponent<Widget>();
        itemIcon = Find<UI_ItemIcon>("ItemIcon/Icon");
        label_ItemName = Find<Label>("Lbl_Name");
        for (int i = 0; i < label_StatList.Length; i++)
        {
            label_StatList[i] = Find<Label>($"Lbl_Stat_{i}");
        }
        effect = Find<Sprite>("Spr_Effect");
        if (gameObject.Find("Btn_Enchant") is not null)
        {
            buttons = new OperationButtons(this);
        }
        DisShowWindow();
    }

    /// <summary>Shows the owned item in slot <paramref name="hIndex"/> of the player's item list; an empty slot hides the panel.</summary>
    public void InitShow(int hIndex)
    {
        if (DataManager.playerData.ItemAt(hIndex) is not { } item)
        {
            DisShowWindow();
            return;
        }
        haveIndex = hIndex;
        itemIndex = item.itemIndex;
        ShowWindow();
        itemIcon.Init(hIndex);
        ShowLines(ItemDisplay.StatLines(item));
        ShowName(item.itemIndex, item.grade, ItemDisplay.EnchantShown(item));
        if (buttons is null)
        {
            return;
        }
        buttons.Hide();
        if (isShowButton)
        {
            buttons.ShowPrices(item);
        }
        buttons.Equip.alpha = isInventoryItemInfo && UI_InventoryManager.instance is { isEquiping: true } ? 1f : 0f;
    }

    /// <summary>Shows a table item at its best form, as the codex does, with no operation.</summary>
    public void InitShow(ItemData itemData)
    {
        var items = DataManager.instance.ItemData_Manager;
        var best = new PlayerData.Item
        {
            itemIndex = itemData.index,
            grade = items.itemGradeDataList.Count - 1,
            level = items.itemLevelDataList.Count - 1,
        };
        haveIndex = PlayerData.NoItem;
        itemIndex = itemData.index;
        ShowWindow();
        itemIcon.Init(itemData);
        ShowLines(ItemDisplay.StatLines(best));
        ShowName(itemData.index, best.grade, ItemDisplay.EnchantShown(best));
        buttons?.Hide();
    }

    // a panel shown again after an operation is already open and stays quiet
    private void ShowWindow()
    {
        if (sprite_Window.alpha == 0f)
        {
            Sfx.Play(Sfx.Open);
        }
        sprite_Window.alpha = 1f;
    }

    /// <summary>Hides the panel.</summary>
    public void DisShowWindow()
    {
        sprite_Window.alpha = 0f;
        haveIndex = PlayerData.NoItem;
    }

    public void ClickEnchant() => Operate(ItemOperations.Enchant(DataManager.playerData, haveIndex), Sfx.LevelUp);

    public void ClickUpgrade() => Operate(ItemOperations.Upgrade(DataManager.playerData, haveIndex), Sfx.Upgrade);

    /// <summary>Breaks the item down with no confirmation: the hammers shown on the button are paid and the list is shown again.</summary>
    public void ClickRemove()
    {
        if (!IsOwned())
        {
            return;
        }
        // the operation moves the hammers with the item as one change, saved once
        UI_Goods.Settle(ItemOperations.Decompose(DataManager.playerData, haveIndex));
        DisShowWindow();
        UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        UI_InventoryManager.instance?.ShowInventoty();
    }

    /// <summary>The inventory's hero, in equip mode, wears the item.</summary>
    public void ClickEquip()
    {
        if (IsOwned())
        {
            UI_InventoryManager.instance?.Equip(haveIndex);
        }
    }

    private void Operate(OperationResult result, string sound)
    {
        if (!result.Done)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(result.Refusal!.Value));
            return;
        }
        UI_Goods.Settle(result);
        Sfx.Play(sound);
        ReInit();
        Changed?.Invoke();
    }

    /// <summary>After a paid operation: the glow, the icon elsewhere and this panel show the item as it is now.</summary>
    private void ReInit()
    {
        StartCoroutine(ShowEffect());
        targetIcon?.Init(haveIndex);
        InitShow(haveIndex);
        if (DataManager.playerData.ItemAt(haveIndex) is { isEquip: true } item)
        {
            SetSpawnedHeroItemStat(item);
        }
    }

    /// <summary>The wearer's figure on the wall, and the team, take the item's new bonus at once.</summary>
    private static void SetSpawnedHeroItemStat(PlayerData.Item item)
    {
        var heroes = DataManager.playerData.haveCharacterList;
        var itemType = DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType;
        for (int i = 0; i < heroes.Count; i++)
        {
            if (item.haveIndex is { Length: > 0 } key && PlayerData.EquipField(heroes[i], itemType) == key)
            {
                Runtime.Current.Instances.Get<Character_Manager>()?.InitHeroItemStat(i);
            }
        }
    }

    private IEnumerator ShowEffect()
    {
        Tween.Kill(effect);
        Tween.Kill(effect.transform);
        effect.alpha = 1f;
        effect.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        Tween.Scale(effect.transform, Vector3.One, 0.4f, Ease.OutBack).LinkTo(gameObject);
        Tween.Fade(effect, 0f, effect_seconds, Ease.InSine).LinkTo(gameObject);
        yield return new WaitForSeconds(effect_seconds);
        effect.alpha = 0f;
    }

    private bool IsOwned() => DataManager.playerData.ItemAt(haveIndex) is not null;

    private void ShowLines(List<ItemStatLine> lines)
    {
        var strings = DataManager.instance.StringData_Manager;
        for (int i = 0; i < label_StatList.Length; i++)
        {
            var label = label_StatList[i];
            label.alpha = i < lines.Count ? 1f : 0f;
            if (i >= lines.Count)
            {
                continue;
            }
            var line = lines[i];
            // a stat the text table does not know (a warned table) still shows its value
            string format = strings.Dic_ItemStatIndex.ContainsKey(line.StatName)
                ? strings.GetString(StringData_Manager.stringType.ItemStat, line.StatName)
                : line.StatName + " {0}";
            label.Text = Texts.Format(format, line.Value);
            label.color = line.Active ? Color.white : inactive_gray;
        }
    }

    private void ShowName(int item, int grade, int enchantShown)
    {
        label_ItemName.Text = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemName, item)
            + UI_ItemIcon.EnchantText(enchantShown);
        label_ItemName.color = UI_ItemIcon.GradeColor(grade);
    }

    /// <summary>The four operation buttons with their prices; a plain panel has none.</summary>
    private sealed class OperationButtons
    {
        public readonly Widget Equip;
        private readonly Widget enchant;
        private readonly Widget upgrade;
        private readonly Widget decompose;
        private readonly Label enchantPrice;
        private readonly Label upgradePrice;
        private readonly Label getPiece;

        public OperationButtons(UI_ItemInfo panel)
        {
            enchant = panel.Find<Widget>("Btn_Enchant");
            upgrade = panel.Find<Widget>("Btn_Upgrade");
            decompose = panel.Find<Widget>("Btn_Decomposition");
            Equip = panel.Find<Widget>("Btn_Equip");
            enchantPrice = panel.Find<Label>("Btn_Enchant/Lbl_Price");
            upgradePrice = panel.Find<Label>("Btn_Upgrade/Lbl_Price");
            getPiece = panel.Find<Label>("Btn_Decomposition/Lbl_GetPiece");
            panel.Find<Button>("Btn_Enchant").Clicked += panel.ClickEnchant;
            panel.Find<Button>("Btn_Upgrade").Clicked += panel.ClickUpgrade;
            panel.Find<Button>("Btn_Decomposition").Clicked += panel.ClickRemove;
            panel.Find<Button>("Btn_Equip").Clicked += panel.ClickEquip;
        }

        public void Hide() => enchant.alpha = upgrade.alpha = decompose.alpha = Equip.alpha = 0f;

        public void ShowPrices(PlayerData.Item item)
        {
            enchant.alpha = 1f;
            upgrade.alpha = 1f;
            decompose.alpha = UI_InventoryManager.instance is not null ? 1f : 0f;
            enchantPrice.Text = Price(ItemOperations.EnchantPrice(item));
            upgradePrice.Text = Price(ItemOperations.UpgradePrice(item));
            getPiece.Text = ItemOperations.DecomposeReturn(item).ToString("N0", CultureInfo.InvariantCulture);
        }

        private static string Price(long price) =>
            LastStep.Is(price) ? Texts.Ui(InventoryText.Max) : price.ToString("N0", CultureInfo.InvariantCulture);
    }
}
