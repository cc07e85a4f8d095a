/*
 * Builds the training screen in code and returns its root object. Build sets up the window, title
 * and close button, then calls AddRow once per training to lay out the texts, a buy button and the
 * UI_Traning that drives them. UI_Traning finds its widgets by name, such as
 * "Btn_Upgrade/Lbl_Price", so the names here and the paths there must change together.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Training;

/// <summary>Builds the training screen: a window under the currency bar with one row per training, in two columns of four.</summary>
public static class TrainingScreen
{
    // the training table's rows; the window holds no more
    private const int rows = 8;
    private const int columns = 2;
    private const float side = 24f;
    private const float column_gap = 16f;
    private const float row_gap = 10f;
    /// <summary>
    /// What is left of the window after both side margins and the column gap, split evenly between
    /// the columns.
    /// </summary>
    private const float row_width = (UiParts.MaxWindowWidth - 2f * side - column_gap) / columns;
    private const float row_height = 98f;

    // the rows start under the close button, so the right column's first button keeps clear of it
    private const float rows_top = 84f;
    private const float button_width = 150f;
    /// <summary>
    /// Takes off the 16 left inset, the button, and 22 that covers the button's 12 right margin
    /// plus a gap of 10 before it.
    /// </summary>
    private const float text_width = row_width - 16f - button_width - 22f;

    private static readonly Color level_gold = Color.FromHex("FFD97A");
    private static readonly Color next_green = Color.FromHex("9CF29C");

    public static GameObject Build()
    {
        const float width = UiParts.MaxWindowWidth;
        var (root, window) = UiParts.WindowUnderGoods(UI_Traning_Manager.ScreenName, new Vector2(width, UiParts.UnderGoodsHeight));
        var banner = UiParts.TitleBanner(window, 400f);
        UiParts.FixedText(banner, "Lbl_Title", TrainingText.Title, 32f, default, new Vector2(360f, 44f));
        UiParts.CloseButton(window, inset: 12f);
        for (int i = 0; i < rows; i++)
        {
            // Rows fill across, then down: i = 5 is column 1 of the third line, so its top is 84 +
            // 2 * 108 = 300. The integer division has to come before the multiplication.
            float left = side + i % columns * (row_width + column_gap);
            float top = rows_top + i / columns * (row_height + row_gap);
            // Row numbers start at 1, as UI_Traning expects: it subtracts 1 to reach the table
            // row.
            AddRow(window, i + 1, left, top);
        }
        root.AddComponent<UI_Traning_Manager>();
        return root;
    }

    /// <summary>Row "Row_{index}": its texts are filled by its <see cref="UI_Traning"/> when it starts.</summary>
    private static void AddRow(GameObject window, int index, float left, float top)
    {
        var row = window.AddChild($"Row_{index}", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            Size = new(row_width, row_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Top = top },
        });
        Text(row, "Lbl_Name", 24f, text_width - 80f, 30f, 16f, 6f);
        // Right-aligned as a box within the text area: the name ends 80 before that area's right
        // edge and the level starts 76 before it, leaving 4 between them.
        Text(row, "Lbl_Lv", 22f, 76f, 30f, 16f + text_width - 76f, 6f).color = level_gold;
        Text(row, "Lbl_Effect", 20f, text_width, 28f, 16f, 38f);
        Text(row, "Lbl_Result", 18f, text_width, 26f, 16f, 66f).color = next_green;

        var button = row.AddChild("Btn_Upgrade", new Button
        {
            Size = new(button_width, 70f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = 12f },
        });
        button.AddComponent(new Sprite("button_orange") { Kind = SpriteKind.Sliced });
        button.AddChild("Spr_Icon", new Sprite("COIN img 3")
        {
            Size = new(32f, 32f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 10f },
        });
        // Starts 4 past the icon (10 + 32 + 4 = 46) and is 94 wide, so it ends 10 short of the
        // button's right edge.
        button.AddChild("Lbl_Price", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Size = new(button_width - 56f, 40f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 46f },
        });
        // Added once the children exist, because its Awake looks them up; index is set in the
        // initializer, ahead of the Start that reads it.
        row.AddComponent(new UI_Traning { index = index });
    }

    /// <summary>
    /// Left and top are offsets from the row's edges. The label is returned so that a caller can
    /// recolour it.
    /// </summary>
    private static Label Text(GameObject row, string name, float fontSize, float width, float height, float left, float top)
    {
        var label = new Label
        {
            FontSize = fontSize,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(width, height),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Top = top },
        };
        row.AddChild(name, label);
        return label;
    }
}
