/*
 * Places widgets on a fixture canvas and reads back the text lines LayoutProblems returns, where
 * an empty result means nothing to report. Coordinates are canvas units from the centre, so the
 * starting 1280 by 720 canvas ends at 640 on either side. xUnit builds a new instance for each
 * test case, so no widget carries over between cases and Dispose ends that case's canvas.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

/// <summary>What a window's shape breaks: widgets past the canvas's edges, and reachable buttons on top of each other.</summary>
public sealed class LayoutProblemTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// The panel is 100 wide and centred on x, so it reaches 50 to either side. 590 + 50 = 640 just
    /// touches the edge and passes, 600 + 50 = 650 is past it, and -620 - 50 = -670 is past the
    /// left one.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(590f, false)]      // its right edge on the canvas's, at 1280 wide
    [InlineData(600f, true)]
    [InlineData(-620f, true)]
    public void A_widget_past_an_edge_is_named(float x, bool named)
    {
        canvas.Add("Panel", new Sprite { Size = new(100f, 50f) }, x);

        var problems = canvas.Ui.LayoutProblems();

        Assert.Equal(named, problems.Any(line => line.StartsWith("Screen/Panel (Sprite) reaches past the canvas", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_narrower_window_brings_the_edge_in()
    {
        canvas.Add("Panel", new Sprite { Size = new(100f, 50f) }, 500f);
        Assert.Empty(canvas.Ui.LayoutProblems());

        // The panel's right edge stays at 550, so the report appears only because the canvas's
        // half width falls from 640 to below that.
        canvas.Runtime.Viewport.Resize(1024, 768);

        Assert.Single(canvas.Ui.LayoutProblems());
    }

    [Fact]
    public void What_a_scroll_view_clips_and_what_follows_the_world_may_leave_the_canvas()
    {
        var list = canvas.Add("List", new ScrollView { Size = new(200f, 200f) });
        // The row lies far below the canvas, but its scroll view clips it. The bar further down
        // spans 670 to 730 and is let off through its parent, since FollowsWorld is set there and
        // not on the bar.
        canvas.Add(list.gameObject, "Row", new Sprite { Size = new(100f, 50f) }, 0f, -900f);
        var floating = canvas.Add("Floating", new Widget { FollowsWorld = true });
        canvas.Add(floating.gameObject, "HpBar", new Sprite { Size = new(60f, 10f) }, 700f);

        Assert.Empty(canvas.Ui.LayoutProblems());
    }

    [Fact]
    public void Overlapping_buttons_are_named_unless_one_is_part_of_the_other_or_a_window_covers_them()
    {
        canvas.Add("Ok", new Button { Size = new(100f, 50f) });
        canvas.Add("Cancel", new Button { Size = new(100f, 50f) }, 60f);
        var framed = canvas.Add("Framed", new Button { Size = new(100f, 50f) }, -300f);
        canvas.Add(framed.gameObject, "Inner", new Button { Size = new(40f, 20f) });

        // Ok and Cancel share the strip from 10 to 50. Inner lies wholly on Framed but is its
        // child, so that pair is left out.
        Assert.Equal(["buttons Screen/Ok [-50..50 x -25..25] and Screen/Cancel [10..110 x -25..25] overlap"], canvas.Ui.LayoutProblems());

        var window = canvas.Add("Window", new Widget { Size = new(1280f, 720f), Interactive = true, Depth = 10 });
        canvas.Add(window.gameObject, "Yes", new Button { Size = new(80f, 40f) }, 300f);
        // the window's own button right over one under the window does not make that one reachable
        canvas.Add(window.gameObject, "No", new Button { Size = new(80f, 40f) }, 0f);

        Assert.Empty(canvas.Ui.LayoutProblems());
    }
}
