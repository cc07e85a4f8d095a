using System.Globalization;
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Inventory;

/// <summary>An item's icon wherever an item is shown: its picture, grade colour and stars, enchant mark and new mark.</summary>
public sealed class UI_ItemIcon : Behaviour
{
    private const int star_count = 5;

    private Widget holder = null!;
    private Sprite sprite_BG = null!;
    private Sprite sprite_Icon = null!;
    private Label label_enchant = null!;
    private Widget label_New = null!;
    private readonly Sprite[] sprite_StarList = new Sprite[star_count];
    private float starStep;

    /// <summary>The slot of the owned item shown, or <see cref="PlayerData.NoItem"/> for a table item or none.</summary>
    public int index { get; private set; } = PlayerData.NoItem;

    /// <summary>Builds an icon of <paramref name="size"/> canvas units under <paramref name="parent"/>, showing nothing until initialised.</summary>
    public static UI_ItemIcon Create(GameObject parent, string name, float size)
    {
        var widget = new Widget { Size = new(size, size), alpha = 0f };
        var root = parent.AddChild(name, widget);
        var icon = new UI_ItemIcon
        {
            holder = widget,
            sprite_BG = new Sprite("slot_grade_0") { Kind = SpriteKind.Sliced, Size = new(size, size) },
            sprite_Icon = new Sprite { Size = new(size * 0.7f, size * 0.7f), Depth = 1 },
            label_enchant = new Label
            {
                FontSize = size * 0.24f,
                Bold = true,
                Outline = true,
                Align = TextAlign.Right,
                Size = new(size * 0.8f, size * 0.3f),
                Depth = 2,
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = size * 0.06f, Top = size * 0.04f },
            },
            starStep = size * 0.16f,
        };
        root.AddChild("Spr_BG", icon.sprite_BG);
        root.AddChild("Spr_Icon", icon.sprite_Icon);
        root.AddChild("Lbl_Enchant", icon.label_enchant);
        var fresh = new Label
        {
            FontSize = size * 0.2f,
            Bold = true,
            Outline = true,
            color = UIData.SetColor(UIData.LabelColor.Grade_3),
            Align = TextAlign.Left,
            Size = new(size * 0.6f, size * 0.26f),
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = size * 0.08f, Top = size * 0.06f },
        };
        root.AddChild("Lbl_New", fresh).AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = InventoryText.NewMark });
        icon.label_New = fresh;
        var stars = root.AddChild("Grid_Star", new Widget { Size = new(size, icon.starStep), Depth = 2 });
        stars.transform.localPosition = new Vector3(0f, -size * 0.5f + icon.starStep * 0.75f, 0f);
        for (int i = 0; i < star_count; i++)
        {
            icon.sprite_StarList[i] = new Sprite("star_gold") { Size = new(icon.starStep * 1.1f, icon.starStep * 1.1f) };
            stars.AddChild($"Spr_Star_{i}", icon.sprite_StarList[i]);
        }
        return root.AddComponent(icon);
    }

    /// <summary>Shows the owned item in slot <paramref name="haveIndex"/> of the player's item list; nothing for an empty slot.</summary>
    public void Init(int haveIndex)
    {
        var item = DataManager.playerData.ItemAt(haveIndex);
        index = item is null ? PlayerData.NoItem : haveIndex;
        holder.alpha = item is null ? 0f : 1f;
        if (item is null)
        {
            return;
        }
        SetIcon(DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex));
        SetGradeEnchat(item.grade, item.level);
        label_New.alpha = item.isNew ? 1f : 0f;
    }

    /// <summary>Shows a table item at its best form: the last grade and the last level, as the codex lists it.</summary>
    public void Init(ItemData itemData)
    {
        var items = DataManager.instance.ItemData_Manager;
        index = PlayerData.NoItem;
        holder.alpha = 1f;
        SetIcon(itemData);
        SetGradeEnchat(items.itemGradeDataList.Count - 1, items.itemLevelDataList.Count - 1);
        label_New.alpha = 0f;
    }

    public void SetIcon(ItemData itemData) => sprite_Icon.SpriteName = itemData.iconName;

    /// <summary>The grade's colour on the background and the enchant mark; one star per grade step, grade 0 one star.</summary>
    public void SetGrade(int grade)
    {
        int shown = Math.Clamp(grade, 0, star_count - 1);
        sprite_BG.SpriteName = "slot_grade_" + shown.ToString(CultureInfo.InvariantCulture);
        label_enchant.color = GradeColor(grade);
        for (int i = 0; i < star_count; i++)
        {
            sprite_StarList[i].alpha = i <= shown ? 1f : 0f;
            // the lit stars stand centred under the picture
            sprite_StarList[i].transform.localPosition = new Vector3((i - shown * 0.5f) * starStep, 0f, 0f);
        }
    }

    /// <summary>The enchant mark " +N" of an item at <paramref name="grade"/> and <paramref name="level"/>; hidden while N is 0 or less.</summary>
    public void SetEnchat(int grade, int level)
    {
        int shown = ItemDisplay.EnchantShown(new PlayerData.Item { grade = grade, level = level });
        label_enchant.Text = EnchantText(shown);
        label_enchant.alpha = shown > 0 ? 1f : 0f;
    }

    public void SetGradeEnchat(int grade, int level)
    {
        SetGrade(grade);
        SetEnchat(grade, level);
    }

    /// <summary>The enchant mark as the icon and the item's name show it: " +N", or nothing at 0 or less.</summary>
    public static string EnchantText(int shown) =>
        shown > 0 ? " +" + shown.ToString(CultureInfo.InvariantCulture) : "";

    public static Color GradeColor(int grade) => UIData.SetColor((UIData.LabelColor)Math.Clamp(grade, 0, star_count - 1));
}
