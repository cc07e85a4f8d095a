/*
 * Covers how widgets get their places: the name order and cell steps of a Grid, and anchors that
 * tie a widget to the canvas or to its parent. A grid is laid out either at once by Reposition or
 * by the pending pass that Ui.Layout runs, while the anchor tests run Ui.Layout before they read a
 * rectangle. Positions have y pointing up, so later rows have a negative y. The rectangles
 * compared here are given as left, bottom, width and height.
 */
using System.Numerics;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    [Theory]
    [InlineData("Stage_2", "Stage_10", -1)]    // digit runs compare by value
    [InlineData("Stage_10", "Stage_9", 1)]
    [InlineData("Item_02", "Item_2", 0)]       // leading zeros do not count
    [InlineData("a", "b", -1)]                 // otherwise ordinal
    [InlineData("Hero", "Hero_1", -1)]         // a prefix comes first
    public void Names_compare_with_numbers_in_order(string a, string b, int expected) =>
        Assert.Equal(expected, Math.Sign(Grid.NaturalCompare(a, b)));

    [Fact]
    public void A_grid_places_children_in_name_order_skipping_inactive_ones_and_wraps_lines()
    {
        var grid = canvas.Add("Grid_Stages", new Grid { CellSize = new(100f, 80f), MaxPerLine = 2 });
        foreach (var name in new[] { "Stage_10", "Stage_2", "Stage_1", "Stage_3" })
        {
            grid.gameObject.AddChild(name, new Widget { Size = new(90f, 70f) });
        }
        // Stage_3 sorts between Stage_2 and Stage_10. If it still took a cell it would get (0,
        // -80) and push Stage_10 on to (100, -80), so the position of Stage_10 shows that it was
        // skipped.
        grid.gameObject.Find("Stage_3")!.SetActive(false);

        grid.Reposition();

        Assert.Equal(new Vector3(0f, 0f, 0f), Cell(grid, "Stage_1"));
        Assert.Equal(new Vector3(100f, 0f, 0f), Cell(grid, "Stage_2"));
        Assert.Equal(new Vector3(0f, -80f, 0f), Cell(grid, "Stage_10"));
        Assert.Equal("Stage_10", grid.gameObject.GetChild(0).name);   // the tree keeps its order
    }

    [Fact]
    public void Same_named_cells_keep_the_order_they_were_made_in_and_a_vertical_grid_runs_down()
    {
        // Vertical makes MaxPerLine count cells down a column: two fill the first, and the third
        // starts the next column at x 50. The three names are equal, so only a sort that keeps
        // ties in order gives this result.
        var grid = canvas.Add("Grid_Items", new Grid { CellSize = new(50f, 50f), Arrangement = GridArrangement.Vertical, MaxPerLine = 2 });
        var made = Enumerable.Range(0, 3).Select(_ => grid.gameObject.AddChild("Cell", new Widget())).ToArray();

        canvas.Ui.Layout();   // the pending layout from enabling runs before input or drawing

        Assert.Equal([Vector3.Zero, new Vector3(0f, -50f, 0f), new Vector3(50f, 0f, 0f)], made.Select(c => c.transform.localPosition));
    }

    [Fact]
    public void Anchors_follow_the_canvas_when_the_window_changes_shape()
    {
        var guard = canvas.Add("ClickGuard", new Sprite { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        // Only Right and Top are set, so the button keeps its size and its centre lies 10 + 30 =
        // 40 in from both edges: 640 - 40 = 600 and 360 - 40 = 320.
        var corner = canvas.Add("Btn_Setting", new Button
        {
            Size = new(60f, 60f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 10f, Top = 10f },
        });
        canvas.Ui.Layout();
        Assert.Equal(new UiRect(-640f, -360f, 1280f, 720f), guard.CanvasRect);
        Assert.Equal(new Vector2(600f, 320f), corner.CanvasRect.Center);

        // The width becomes 720 * 2560 / 1080 = 1706.667, and the corner button must still sit 40
        // in from the new right edge.
        canvas.Runtime.Viewport.Resize(2560, 1080);   // wider than 16:9: the canvas stays 720 high and grows wide
        canvas.Ui.Layout();

        Assert.Equal(1706.667f, guard.CanvasRect.Width, 2);
        Assert.Equal(1706.667f / 2f - 40f, corner.CanvasRect.Center.X, 2);
    }

    [Fact]
    public void A_child_anchored_to_its_parent_widget_stretches_inside_it()
    {
        var panel = canvas.Add("Panel", new Sprite { Size = new(400f, 200f) }, x: 100f);
        var bar = canvas.Add(panel.gameObject, "Bar_Exp", new ProgressBar
        {
            Size = new(0f, 20f),
            Anchor = new WidgetAnchor { Left = 20f, Right = 20f, Bottom = 10f },
        });

        canvas.Ui.Layout();

        // The panel spans -100 to 300 across and its bottom is at -100. Insets of 20 on both sides
        // replace the bar's zero width with 400 - 40 = 360, starting at -80. With only Bottom set
        // the height stays 20, and the lower edge is at -100 + 10 = -90.
        Assert.Equal(new UiRect(-80f, -90f, 360f, 20f), bar.CanvasRect);
    }

    private static Vector3 Cell(Grid grid, string name) => grid.gameObject.Find(name)!.transform.localPosition;
}
