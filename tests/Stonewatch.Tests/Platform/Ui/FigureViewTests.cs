/*
 * Hosts a built knight figure in a canvas widget and checks that it behaves like any other widget:
 * it obeys depth, position, scale, alpha, clipping, scrolling and card turning, and goes on
 * animating. Hosted creates the view and its figure. Tests then draw the canvas, or collect the
 * whole frame where the world matters too, and compare the commands. Layers tells the figure from
 * its neighbours by colour, and Bounds measures it by the centres of its parts, so the tests
 * compare measurements before and after a change and need no fixed figure size.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class FigureViewTests : IDisposable
{
    /// <summary>
    /// These two colours mark the neighbours in Layers, which takes a command of neither colour for
    /// the figure. They work only as long as no part of the figure is drawn in exactly one of them.
    /// </summary>
    private static readonly Color panel_color = new(1f, 0f, 0f);
    private static readonly Color label_color = new(0f, 0f, 1f);
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    // the view's depth among a panel (depth 0) and a name plate (depth 2) -> where its figure lands in the canvas's drawing
    [Theory]
    [InlineData(1, "panel figure plate")]     // over the card's background, under its name
    [InlineData(-1, "figure panel plate")]    // a depth under both puts it under both
    [InlineData(3, "panel plate figure")]
    public void A_figure_draws_in_the_canvas_at_its_widgets_place_among_the_siblings(int depth, string expected)
    {
        canvas.Add("Panel", new Sprite { Size = new(200f, 200f), color = panel_color });
        Hosted("Figure", depth);
        canvas.Add("Plate", new Sprite { Size = new(200f, 30f), color = label_color, Depth = 2 });

        // Collects the whole frame and not just the canvas, so a figure drawn in the world as well
        // would be caught by the layer check below.
        var frame = new FrameCollector(canvas.Runtime).Collect();

        // Each source may appear just once in the expected text, so a figure split in two by the
        // panel or the plate would fail as well.
        Assert.Equal(expected, string.Join(" ", Layers(frame)));
        Assert.All(Commands(frame), c => Assert.Equal(DrawLayer.Ui, c.Layer));   // none of it is left in the world
    }

    [Fact]
    public void A_figure_takes_its_widgets_position_scale_and_alpha()
    {
        var view = Hosted("Figure", 0);
        // Must be measured before the view is changed, as the expected values are computed from
        // it.
        var plain = Bounds(Commands(canvas.Draw()));
        view.transform.localPosition = new Vector3(300f, -100f, 0f);
        view.transform.localScale = new Vector3(2f, 2f, 1f);
        view.alpha = 0.5f;

        var drawn = Commands(canvas.Draw());
        var moved = Bounds(drawn);

        Assert.Equal(plain.Width * 2f, moved.Width, 1);
        Assert.Equal(plain.Height * 2f, moved.Height, 1);
        // Scaling works about the view's origin and the position is added after it: a left edge at
        // -20 would move to 300 - 40 = 260.
        Assert.Equal(300f + plain.Left * 2f, moved.Left, 1);
        Assert.Equal(-100f + plain.Bottom * 2f, moved.Bottom, 1);
        Assert.All(drawn, c => Assert.Equal(0.5f, c.Color.a, 3));
    }

    [Fact]
    public void A_hidden_figure_draws_nothing_on_the_canvas_or_in_the_world()
    {
        var card = canvas.Add("Card", new Widget { Size = new(200f, 200f) });
        var view = Hosted("Figure", 0, card.gameObject);

        card.alpha = 0f;
        Assert.Equal(0, new FrameCollector(canvas.Runtime).Collect().Count);
        // Shown again so that the next check depends on the view's own alpha and not on its
        // parent's.
        card.alpha = 1f;
        view.alpha = 0f;
        Assert.Equal(0, new FrameCollector(canvas.Runtime).Collect().Count);
    }

    [Fact]
    public void Inside_a_scroll_view_a_figure_is_clipped_and_scrolls_with_the_content()
    {
        var scroll = canvas.Add("Scroll_Cards", new ScrollView { Size = new(300f, 200f) });
        var content = canvas.Add(scroll.gameObject, "Content", new Widget { Size = new(300f, 800f), Pivot = new(0.5f, 1f) }, y: 100f);
        var view = Hosted("Figure", 0, content.gameObject);
        view.Size = new Vector2(100f, 100f);
        // The content's top is at y 100, so the view is centred at -50 and its box spans -100 to
        // 0, within the visible part of the list.
        view.transform.localPosition = new Vector3(0f, -150f, 0f);

        var before = canvas.Draw();
        int clipBegin = Index(before, DrawShape.ClipBegin), clipEnd = Index(before, DrawShape.ClipEnd);
        var figure = Enumerable.Range(0, before.Count).Where(i => before[i].Shape is not (DrawShape.ClipBegin or DrawShape.ClipEnd)).ToList();
        // Needed because Assert.All passes on an empty list, so a figure that was not drawn would
        // otherwise go unnoticed.
        Assert.NotEmpty(figure);
        // InRange includes its ends, hence the +1 and -1: the parts must lie strictly between the
        // two clip markers.
        Assert.All(figure, i => Assert.InRange(i, clipBegin + 1, clipEnd - 1));
        Assert.Equal(new Vector2(300f, 200f), before[clipBegin].Size);

        float bottom = Bounds(Commands(before)).Bottom;
        scroll.ScrollOffset = 120f;
        // A larger offset moves the content up, so the bottom rises by the same 120.
        Assert.Equal(bottom + 120f, Bounds(Commands(canvas.Draw())).Bottom, 2);
    }

    [Fact]
    public void A_shown_figure_keeps_animating()
    {
        var view = Hosted("Figure", 0);
        var animator = view.gameObject.GetComponentInChildren<Animator>()!;
        animator.SetBool("Run", true);

        var poses = new List<float>();
        // Thirty frames of 1/60 s give half a second of animation. The width is sampled after each
        // one, as a moving limb shifts the outermost centres.
        for (int frame = 0; frame < 30; frame++)
        {
            canvas.Frame(new Vector2(500f, 500f));
            poses.Add(Bounds(Commands(canvas.Draw())).Width);
        }

        Assert.Equal("Run", animator.BodyStateName);
        // More than five different widths rule out a figure that merely switches to a new pose and
        // then freezes.
        Assert.True(poses.Distinct().Count() > 5, "the running figure's outline should change from frame to frame");
    }

    [Fact]
    public void A_figure_on_a_turning_card_narrows_with_it_and_hides_with_its_front()
    {
        var card = canvas.Add("Card", new Widget { Size = new(200f, 200f) }, x: 100f);
        var front = canvas.Add(card.gameObject, "Front", new Widget { Face = WidgetFace.Front });
        var view = Hosted("Figure", 0, front.gameObject);
        var facing = Bounds(Commands(canvas.Draw()));

        // The cosine of 60 degrees is 0.5, so widths halve, and so do distances from the card's
        // axis at x 100. That is why the centre is compared relative to 100.
        card.Turn = 60f;
        var turned = Commands(canvas.Draw());
        Assert.Equal(facing.Width * 0.5f, Bounds(turned).Width, 1);
        Assert.Equal(100f + (facing.Center.X - 100f) * 0.5f, Bounds(turned).Center.X, 1);
        Assert.Contains(turned, c => c.Shape == DrawShape.Circle && c.Size.Y > c.Size.X);   // a round head turns into an ellipse

        // Past 90 degrees the card shows its back, so the widget marked as Front disappears
        // together with the figure in it.
        card.Turn = 120f;
        Assert.Equal(0, canvas.Draw().Count);
    }

    private FigureView Hosted(string name, int depth, GameObject? parent = null)
    {
        var view = canvas.Add(parent ?? canvas.Screen, name, new FigureView { Size = new(80f, 120f), Depth = depth });
        view.Host(FigureBuilder.Build(new FigureSpec { Name = "Knight", Weapon = WeaponKind.Sword1H, Shield = true }));
        return view;
    }

    /// <summary>Runs of the frame's commands by source: the panel's and the plate's colours, anything else is the figure.</summary>
    private static List<string> Layers(DrawList list)
    {
        var runs = new List<string>();
        foreach (var command in Commands(list))
        {
            string source = command.Color == panel_color ? "panel" : command.Color == label_color ? "plate" : "figure";
            // Starts a new entry only when the source changes: two red commands, three of the
            // figure and one blue give "panel figure plate".
            if (runs.Count == 0 || runs[^1] != source)
            {
                runs.Add(source);
            }
        }
        return runs;
    }

    /// <summary>
    /// Clip markers are dropped because they draw nothing themselves, and their centres would
    /// distort Bounds.
    /// </summary>
    private static List<DrawCommand> Commands(DrawList list) =>
        Enumerable.Range(0, list.Count).Select(i => list[i]).Where(c => c.Shape is not (DrawShape.ClipBegin or DrawShape.ClipEnd)).ToList();

    /// <summary>
    /// Throws when the shape is missing, so a list drawn without clip markers fails here.
    /// </summary>
    private static int Index(DrawList list, DrawShape shape) => Enumerable.Range(0, list.Count).First(i => list[i].Shape == shape);

    /// <summary>The box around the centres of what is drawn: enough to see where a figure stands and how wide it is.</summary>
    private static UiRect Bounds(List<DrawCommand> commands) => UiRect.FromEdges(
        commands.Min(c => c.Center.X), commands.Min(c => c.Center.Y), commands.Max(c => c.Center.X), commands.Max(c => c.Center.Y));
}
