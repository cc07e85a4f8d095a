using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Meta;

/// <summary>
/// Builds the currency bar: a dark panel along the top of the canvas with the four currencies and their amounts,
/// which gives way to what <see cref="GoodsBarFit"/> is told stands beside it.
/// </summary>
public static class GoodsBar
{
    private const float cell_width = 200f;
    private const float cell_pad = 14f;

    private static readonly (string Currency, string Icon)[] cells =
    [
        ("Money", "currency_gold"),
        ("Jem", "currency_gem"),
        ("Book", "currency_book"),
        ("Hammer", "currency_hammer"),
    ];

    /// <summary>Adds the bar as "Goods" under <paramref name="parent"/>; it registers as <see cref="UI_Goods.instance"/> and shows the player's amounts when it starts.</summary>
    public static GameObject Build(GameObject parent)
    {
        var bar = parent.AddChild("Goods", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = new Color(1f, 1f, 1f, 0.92f),
            Size = new(cells.Length * cell_width + 2f * cell_pad, 60f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = GoodsBarFit.Top },
        });
        for (int i = 0; i < cells.Length; i++)
        {
            float left = cell_pad + i * cell_width;
            bar.AddChild("Spr_" + cells[i].Currency, new Sprite(cells[i].Icon)
            {
                Size = new(44f, 44f),
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left },
            });
            bar.AddChild("Lbl_" + cells[i].Currency, new Label
            {
                FontSize = 24f,
                Bold = true,
                Align = TextAlign.Left,
                Outline = true,
                Size = new(cell_width - 60f, 40f),
                Overflow = TextOverflow.ShrinkContent,
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left + 52f },
            });
        }
        bar.AddComponent<UI_Goods>();
        bar.AddComponent<GoodsBarFit>();
        return bar;
    }
}
