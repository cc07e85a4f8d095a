/*
 * Builds the widget tree of an item panel in one of two heights, with or without the row pairs of
 * operation buttons. Build places everything by fixed offsets from the panel's top left or right,
 * all derived from the constants here, and AddButton makes each button. The stat lines, name and
 * amounts are created without text, and the panel itself starts invisible, so whoever shows an
 * item has to fill the labels and raise the alpha. SecondRow gives other screens the same button
 * positions as offsets from the centre.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Inventory;

/// <summary>Builds an item panel: the window, its icon, name, stat lines and, unless plain, the four operation buttons with their prices.</summary>
internal static class ItemInfoPanel
{
    public const float Width = 320f;
    public const float Height = 448f;
    /// <summary>
    /// Both the label loop and PlainHeight follow this count, but the button rows don't: a fourth
    /// line would span 240 to 272 and run into the first row at 248.
    /// </summary>
    public const int StatLines = 3;
    public const float IconSize = 100f;

    private const float margin = 16f;
    private const float stat_step = 36f;

    /// <summary>The height of a panel with no buttons: the icon over the stat lines.</summary>
    public const float PlainHeight = IconSize + 3f * margin + StatLines * stat_step;
    /// <summary>
    /// Two buttons and three margins fill the width: (320 - 48) / 2 = 136.
    /// </summary>
    private const float button_width = (Width - 3f * margin) / 2f;
    private const float button_height = 84f;
    /// <summary>
    /// The rows are measured up from the bottom edge. The first starts at 448 - 168 - 32 = 248 and
    /// the second at 348, which leaves 16 units between them and 16 below.
    /// </summary>
    private const float first_row = Height - 2f * button_height - 2f * margin;
    private const float second_row = Height - button_height - margin;

    /// <summary>The size of an operation button.</summary>
    public static Vector2 ButtonSize => new(button_width, button_height);

    public static GameObject Build(GameObject parent, string name, bool operations)
    {
        // Alpha 0 keeps the panel hidden until an item is shown in it.
        var panel = parent.AddChild(name, new Widget { Size = new(Width, operations ? Height : PlainHeight), alpha = 0f });
        panel.AddChild("Spr_Window", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Interactive = true, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent) });
        var iconPlace = panel.AddChild("ItemIcon", new Widget
        {
            Size = new(IconSize, IconSize),
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin, Top = margin },
        });
        UI_ItemIcon.Create(iconPlace, "Icon", IconSize);
        panel.AddChild("Lbl_Name", new Label
        {
            FontSize = 26f,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(Width - IconSize - 3f * margin, IconSize),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = IconSize + 2f * margin, Top = margin },
        });
        for (int i = 0; i < StatLines; i++)
        {
            // The tops are 132, 168 and 204, so the last line ends at 236, clear of the buttons
            // and of the plain panel's bottom edge at 256.
            panel.AddChild($"Lbl_Stat_{i}", new Label
            {
                FontSize = 22f,
                Bold = true,
                Outline = true,
                Align = TextAlign.Left,
                Size = new(Width - 2f * margin, 32f),
                Overflow = TextOverflow.ShrinkContent,
                Depth = 1,
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin + 4f, Top = IconSize + 2f * margin + i * stat_step },
            });
        }
        if (operations)
        {
            // Each button is anchored to one side only, with null for the other, so its fixed size
            // holds.
            AddButton(panel, "Btn_Enchant", "button_orange", InventoryText.Enchant, "currency_hammer", "Lbl_Price", margin, null, first_row);
            AddButton(panel, "Btn_Upgrade", "button_purple", InventoryText.Upgrade, "currency_gem", "Lbl_Price", null, margin, first_row);
            AddButton(panel, "Btn_Decomposition", "button_gray", InventoryText.Decompose, "currency_hammer", "Lbl_GetPiece", margin, null, second_row);
            // Equipping has no price, so this button gets a caption alone.
            AddButton(panel, "Btn_Equip", "button_green", InventoryText.Equip, null, null, null, margin, second_row);
        }
        // The glow is 1.6 times the icon's size and shifted back by 0.3 of it, which puts both
        // centres at 66 units from the left and top. It starts invisible and lies above the icon.
        panel.AddChild("Spr_Effect", new Sprite("fx_glow")
        {
            color = new Color(1f, 0.9f, 0.55f, 1f),
            Size = new(IconSize * 1.6f, IconSize * 1.6f),
            alpha = 0f,
            Depth = 3,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin - IconSize * 0.3f, Top = margin - IconSize * 0.3f },
        });
        return panel;
    }

    /// <summary>
    /// The centre of the second row's left (<paramref name="column"/> 0) or right button, from the panel's centre,
    /// where a screen offering its own actions on the item places them.
    /// </summary>
    public static Vector3 SecondRow(int column)
    {
        // Turns the top left offsets into centre offsets with y pointing up: x is 92 - 16 = 76 and
        // y is 182 - 348 = -166. Height is the full panel's, so the result fits a panel built with
        // operations. Any column but 0 means the right one.
        const float x = (Width - button_width) * 0.5f - margin;
        return new(column == 0 ? -x : x, (Height - button_height) * 0.5f - second_row, 0f);
    }

    /// <summary>A button with its caption on top and, when it costs or pays something, the currency and amount under it.</summary>
    private static void AddButton(GameObject panel, string name, string sprite, int textKey, string? currency, string? amountName, float? left, float? right, float top)
    {
        var button = panel.AddChild(name, new Button
        {
            Size = new(button_width, button_height),
            Sound = UiParts.ClickSound,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Right = right, Top = top },
        });
        button.AddComponent(new Sprite(sprite) { Kind = SpriteKind.Sliced });
        // Without a currency the caption is larger and stays in the button's middle. Its size
        // depends on the currency alone while the return below tests the amount's name too, so
        // pass both or neither.
        var caption = button.AddChild("Lbl", new Label
        {
            FontSize = currency is null ? 30f : 24f,
            Bold = true,
            Outline = true,
            Size = new(button_width - 16f, currency is null ? 60f : 32f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
        });
        // The caption's text comes from the UI string table through its key, not from a literal.
        caption.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = textKey });
        if (currency is null || amountName is null)
        {
            return;
        }
        // Moves the caption to the upper half, 0 to 32 above the centre, to make room for the
        // price row centred at -18.
        caption.transform.localPosition = new Vector3(0f, 16f, 0f);
        var icon = button.AddChild("Spr_Cost", new Sprite(currency) { Size = new(28f, 28f), Depth = 1 });
        // The icon spans -56 to -28 across, and the amount, 80 wide around 14, starts at -26, just
        // to its right.
        icon.transform.localPosition = new Vector3(-button_width * 0.5f + 26f, -18f, 0f);
        var amount = button.AddChild(amountName, new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(button_width - 56f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
        });
        amount.transform.localPosition = new Vector3(14f, -18f, 0f);
    }
}
