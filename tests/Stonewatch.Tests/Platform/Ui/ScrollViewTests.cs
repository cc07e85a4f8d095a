/*
 * Drives a ScrollView by drag, wheel, code and coasting, and checks that ScrollOffset stays
 * between 0 and MaxScrollOffset. The constructor builds the same ten-row list for every test, and
 * xUnit runs it anew for each case, so a test starts unscrolled. An offset of 0 shows the start of
 * the content, and a larger one moves the content up, or left in a horizontal list. Ui.Drag and
 * Ui.Click act on a named widget, while canvas.Frame feeds raw pointer and wheel state one frame
 * at a time.
 */
using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly CanvasFixture canvas = new();
    private readonly ScrollView scroll;
    private readonly Grid grid;

    /// <summary>A 300-high view over ten 100-high rows: 700 units cannot be shown at once.</summary>
    public ScrollViewTests()
    {
        scroll = canvas.Add("Scroll_Heroes", new ScrollView { Size = new(200f, 300f) });
        // The view spans y -150 to 150, so a grid at y 100 puts the top of the first 100-high row
        // exactly on the view's top edge. Row i is then centred at 100 - 100 * i, which the
        // positions in the tests below rely on.
        grid = canvas.Add(scroll.gameObject, "Grid_Heroes", new Grid { CellSize = new(100f, 100f), MaxPerLine = 1 }, y: 100f);
        for (int i = 0; i < 10; i++)
        {
            grid.gameObject.AddChild($"Hero_{i}", new Button { Size = new(180f, 100f) });
        }
        grid.Reposition();
    }

    public void Dispose() => canvas.Dispose();

    // drag distances in order (up is positive) -> offset afterwards
    [Theory]
    [InlineData(new[] { 150f }, 150f)]          // dragging up shows what is below
    [InlineData(new[] { 150f, -50f }, 100f)]    // and back down
    [InlineData(new[] { -80f }, 0f)]            // never past the first row
    [InlineData(new[] { 2000f }, 700f)]         // nor past the last
    public void Dragging_scrolls_within_the_contents_bounds(float[] drags, float expected)
    {
        foreach (float dy in drags)
        {
            canvas.Ui.Drag(scroll, new Vector2(0f, dy));
        }
        // Checked after the drags, so the limit of 1000 - 300 = 700 must not shift with how far
        // the list is already scrolled.
        Assert.Equal(700f, scroll.MaxScrollOffset, 3);
        Assert.Equal(expected, scroll.ScrollOffset, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_without_clicking_it()
    {
        var hero = grid.gameObject.Find("Hero_1")!.GetRequiredComponent<Button>();
        int clicks = 0;
        hero.Clicked += () => clicks++;

        canvas.Ui.Drag(hero, new Vector2(0f, 120f));

        Assert.Equal(120f, scroll.ScrollOffset, 3);
        Assert.Equal(0, clicks);
        Assert.False(hero.IsPressed);
    }

    [Fact]
    public void A_card_outside_the_list_scrolls_it_through_a_forwarder()
    {
        // At x 400 the card is well clear of the view, which ends at x 100, so the list can only
        // move through the forwarder's Target.
        var card = canvas.Add("Card", new Button { Size = new(100f, 100f) }, x: 400f);
        card.gameObject.AddComponent(new ScrollForwarder { Target = scroll });

        canvas.Ui.Drag(card, new Vector2(0f, 90f));

        Assert.Equal(90f, scroll.ScrollOffset, 3);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void The_wheel_steps_the_list_and_reset_returns_to_the_top()
    {
        // The pointer rests at the centre, over the list. Two notches give 120, so one is worth
        // 60, and the five notches back would be 300 but stop at 0.
        canvas.Frame(Vector2.Zero, wheel: -2f);   // towards the player: further down the list
        Assert.Equal(120f, scroll.ScrollOffset, 3);
        canvas.Frame(Vector2.Zero, wheel: 5f);
        Assert.Equal(0f, scroll.ScrollOffset, 3);

        scroll.ScrollOffset = 420f;
        scroll.ResetPosition();
        Assert.Equal(0f, scroll.ScrollOffset, 3);
    }

    [Fact]
    public void A_released_drag_coasts_slows_and_stops()
    {
        canvas.Frame(Vector2.Zero, pressed: true);
        for (int i = 1; i <= 4; i++)
        {
            canvas.Frame(new Vector2(0f, 20f * i), held: true);
        }
        // Released where the last held frame left the pointer, so this frame adds no movement. The
        // pointer then stays put, and further scrolling can only come from the speed of the drag.
        canvas.Frame(new Vector2(0f, 80f), released: true);
        float released = scroll.ScrollOffset;

        canvas.Frame(new Vector2(0f, 80f));
        float coasted = scroll.ScrollOffset;
        for (int i = 0; i < 300; i++)
        {
            canvas.Frame(new Vector2(0f, 80f));
        }

        Assert.True(coasted > released, $"keeps moving after release ({released} -> {coasted})");
        Assert.Equal(0f, scroll.Velocity);
        Assert.InRange(scroll.ScrollOffset, coasted, 700f);
    }

    [Fact]
    public void Content_outside_the_view_is_clipped_and_cannot_be_hit()
    {
        // Hero_3 is centred at 100 - 300 = -200 and its top edge is at -150, where the view ends.
        // Below lies under the whole list at a lower depth, so it takes the hit there only if
        // clipped rows are passed over.
        var below = canvas.Add("Below", new Button { Size = new(600f, 600f), Depth = -1 });
        var hidden = grid.gameObject.Find("Hero_3")!.GetRequiredComponent<Button>();   // centre 200 below the view's top edge, outside

        Assert.Same(below, canvas.Ui.HitTest(hidden.CanvasRect.Center));
        Assert.Contains("covered by", Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(hidden)).Message);

        var list = canvas.Draw();
        var shapes = Enumerable.Range(0, list.Count).Select(i => list[i].Shape).ToList();
        // The clip pair must enclose all that is drawn, since a row outside it would show beyond
        // the view.
        Assert.Equal(DrawShape.ClipBegin, shapes[0]);
        Assert.Equal(DrawShape.ClipEnd, shapes[^1]);
        Assert.Equal(new Vector2(200f, 300f), list[0].Size);
    }

    [Fact]
    public void Centring_on_a_row_scrolls_it_to_the_middle_as_far_as_bounds_allow()
    {
        scroll.CenterOn(grid.gameObject.Find("Hero_5")!);
        Assert.Equal(400f, scroll.ScrollOffset, 3);   // its centre was 400 below the view's
        // Hero_9 is centred at -800, so the middle would need an offset of 800, which is held at
        // 700.
        scroll.CenterOn(grid.gameObject.Find("Hero_9")!);
        Assert.Equal(700f, scroll.ScrollOffset, 3);
    }

    [Fact]
    public void A_horizontal_list_is_dragged_left_to_show_what_lies_to_the_right()
    {
        var strip = canvas.Add("Scroll_Stages", new ScrollView { Size = new(400f, 100f), Movement = ScrollAxis.Horizontal }, y: 300f);
        // The pivot at the left end puts the row's left edge on the view's, at -200. It overhangs
        // by 1000 - 400 = 600, and the 30 of vertical drag below has no effect.
        var row = canvas.Add(strip.gameObject, "Row", new Widget { Size = new(1000f, 80f), Pivot = new(0f, 0.5f) }, x: -200f);

        canvas.Ui.Drag(strip, new Vector2(-250f, 30f));
        Assert.Equal(250f, strip.ScrollOffset, 3);
        Assert.Equal(-450f, row.CanvasRect.Left, 3);

        canvas.Ui.Drag(strip, new Vector2(900f, 0f));
        Assert.Equal(0f, strip.ScrollOffset, 3);
        Assert.Equal(600f, strip.MaxScrollOffset, 3);
    }

    [Fact]
    public void Content_smaller_than_the_view_rests_at_the_top()
    {
        for (int i = 2; i < 10; i++)
        {
            grid.gameObject.Find($"Hero_{i}")!.SetActive(false);
        }
        grid.Reposition();
        // Two rows are 200 high in a view of 300, so the limit is 0 and not -100. The grid is
        // moved off its place by hand, and a single frame with the pointer far from the list must
        // bring the first row back to the view's top.
        grid.transform.localPosition = new Vector3(0f, -40f, 0f);

        canvas.Frame(new Vector2(999f, 999f));

        Assert.Equal(0f, scroll.MaxScrollOffset);
        Assert.Equal(scroll.CanvasRect.Top, grid.gameObject.GetChild(0).GetRequiredComponent<Button>().CanvasRect.Top, 3);
    }
}
