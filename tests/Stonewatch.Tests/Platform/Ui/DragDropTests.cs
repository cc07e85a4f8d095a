/*
 * Drags cards from a bench towards a drop slot and checks where they end up, which events fire and
 * how dragging shares the pointer with scroll lists. The constructor builds the bench, centred at
 * x -300, and the slot, centred at x 300; Card adds draggable cards to the bench or to a given
 * parent. Ui.Drag performs a whole gesture by an offset, while tests that look at the middle of a
 * drag step frames by hand: press, move while held, then release or cancel. Slot and cards log
 * into one journal, so their relative order is checked too.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class DragDropTests : IDisposable
{
    private readonly CanvasFixture canvas = new();
    private readonly GameObject bench;
    private readonly DropTarget slot;
    private readonly List<string> journal = new();

    /// <summary>A bench on the left holding cards, a slot on the right that takes them.</summary>
    public DragDropTests()
    {
        bench = canvas.Add("Bench", new Sprite { Size = new(300f, 300f) }, x: -300f).gameObject;
        slot = canvas.Add("Slot", new DropTarget { Size = new(200f, 200f) }, x: 300f);
        // Logged by the slot, while the card logs its own Dropped event. With both in one journal
        // the tests can require that the target hears of the item before the card does.
        slot.Received += item => journal.Add("Slot.Received " + item.name);
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Without a parent the card sits on the bench at local (0, 50), which is (-300, 50) on the
    /// canvas. Several expected positions below depend on that start.
    /// </summary>
    private DragItem Card(string name, DragMode mode = DragMode.Self, GameObject? parent = null)
    {
        var face = canvas.Add(parent ?? bench, name, new Sprite { Size = new(80f, 100f) }, y: 50f);
        var card = face.gameObject.AddComponent(new DragItem { Mode = mode });   // zero size: takes the card's
        // Dragged must already be set when DragStarted is raised. The logged path is the card's
        // place on the bench in Copy mode as well as in Self mode.
        card.DragStarted += item => journal.Add("Started " + item.Dragged!.Path);
        card.Dropped += target => journal.Add("Dropped on " + target.name);
        card.DragCancelled += _ => journal.Add("Cancelled");
        return card;
    }

    [Fact]
    public void A_card_dropped_on_a_container_moves_into_it_where_it_was_let_go()
    {
        var card = Card("Card_1");

        // From (-300, 50) this offset leads to (320, 0), inside the slot, which covers x 200 to
        // 400 and y -100 to 100.
        canvas.Ui.Drag(card, new Vector2(620f, -50f));

        Assert.Same(slot.gameObject, card.gameObject.parent);
        // The canvas position must survive the change of parent: the card stays where it was
        // dropped and does not snap to the slot's centre at (300, 0).
        Assert.Equal(new Vector2(320f, 0f), card.CanvasPosition);
        Assert.Equal(["Started Screen/Bench/Card_1", "Slot.Received Card_1", "Dropped on Slot"], journal);
        Assert.False(card.IsDragging);
        Assert.Null(canvas.Ui.Dragging);
    }

    [Fact]
    public void A_card_let_go_over_nothing_goes_back_to_its_place()
    {
        var card = Card("Card_1");
        // A second child makes the sibling index meaningful: a card put back at the end of the
        // bench would have index 1, not 0.
        canvas.Add(bench, "Card_2", new Widget());
        card.gameObject.SetSiblingIndex(0);

        // Ends at (0, 300), clear of both the bench and the slot.
        canvas.Ui.Drag(card, new Vector2(300f, 250f));

        Assert.Same(bench, card.gameObject.parent);
        Assert.Equal(0, card.gameObject.SiblingIndex);
        Assert.Equal(new Vector3(0f, 50f, 0f), card.transform.localPosition);
        Assert.Equal(["Started Screen/Bench/Card_1", "Cancelled"], journal);
    }

    [Fact]
    public void A_refused_drop_and_a_window_above_the_target_both_cancel()
    {
        var card = Card("Card_1");
        slot.Filter = item => item.name != "Card_1";
        canvas.Ui.Drag(card, new Vector2(600f, -50f));
        slot.Filter = null;
        // With the filter gone the slot would accept the card. The window has the same depth but
        // was added later, so it lies on top, and being interactive it blocks the drop at (300,
        // 0).
        canvas.Add("Window", new Sprite { Size = new(100f, 100f), Interactive = true }, x: 300f);
        canvas.Ui.Drag(card, new Vector2(600f, -50f));

        Assert.Same(bench, card.gameObject.parent);
        Assert.Equal(2, journal.Count(j => j == "Cancelled"));
    }

    [Fact]
    public void A_copy_follows_the_pointer_above_everything_and_is_discarded_when_let_go()
    {
        var card = Card("Card_1", DragMode.Copy);
        // The cover is not interactive, so the press still reaches the card underneath although
        // the cover is drawn above it.
        canvas.Add("Cover", new Sprite { Size = new(2000f, 2000f), Depth = 50 });
        var start = card.CanvasRect.Center;

        canvas.Frame(start, pressed: true);
        // The drag starts on this frame, when the held pointer has moved; the frame before only
        // pressed. That is why Dragged is read after it.
        canvas.Frame(start + new Vector2(100f, 0f), held: true);

        var copy = card.Dragged!;
        Assert.NotSame(card.gameObject, copy);
        Assert.Equal(start + new Vector2(100f, 0f), copy.GetRequiredComponent<DragItem>().CanvasRect.Center);
        var list = canvas.Draw();
        Assert.Equal(DrawShape.Rect, list[list.Count - 1].Shape);
        Assert.Equal(new Vector2(80f, 100f), list[list.Count - 1].Size);   // the copy's box is drawn last, over the cover

        // Let go at (-200, 50), still over the bench, which is no drop target, so the drag counts
        // as cancelled.
        canvas.Frame(start + new Vector2(100f, 0f), released: true);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(new Vector3(0f, 50f, 0f), card.transform.localPosition);
        Assert.Equal(["Started Screen/Bench/Card_1", "Cancelled"], journal);
    }

    [Fact]
    public void The_back_key_cancels_a_drag_instead_of_going_back()
    {
        var card = Card("Card_1");
        int backs = 0;
        canvas.Ui.BackPressed += () => backs++;
        var start = card.CanvasRect.Center;
        canvas.Frame(start, pressed: true);
        canvas.Frame(start + new Vector2(0f, 100f), held: true);

        canvas.Runtime.Input.PressKey("Escape");
        // The button stays held in this frame, so it is the key and not a release that ends the
        // drag.
        canvas.Frame(start + new Vector2(0f, 100f), held: true);

        Assert.Equal(0, backs);
        Assert.False(card.IsDragging);
        Assert.Equal(new Vector3(0f, 50f, 0f), card.transform.localPosition);
    }

    [Fact]
    public void Dragging_a_card_out_of_a_list_leaves_the_list_where_it_was()
    {
        var scroll = canvas.Add(bench, "Scroll_Cards", new ScrollView { Size = new(300f, 200f) });
        var content = canvas.Add(scroll.gameObject, "Content", new Widget { Size = new(300f, 600f), Pivot = new(0.5f, 1f) }, y: 100f);
        var card = Card("Card_1", parent: content.gameObject);
        // Content hangs from its top edge at y 100, so with the offset set next the card's centre
        // is at 100 - 300 + 250 = 50, within the visible -100 to 100.
        card.transform.localPosition = new Vector3(0f, -300f, 0f);
        scroll.ScrollOffset = 250f;
        // Read after the offset is set, because scrolling moves the card on the canvas.
        var start = card.CanvasRect.Center;

        canvas.Frame(start, pressed: true);
        canvas.Frame(start + new Vector2(0f, 400f), held: true);   // far above the list's top
        // A further frame with the pointer at rest outside the list, so that scrolling which sets
        // in during a drag would show up as well.
        canvas.Frame(start + new Vector2(0f, 400f), held: true);

        Assert.True(card.IsDragging);
        Assert.Equal(250f, scroll.ScrollOffset, 3);
    }

    // first movement on a sideways-only card inside a vertical list -> card dragged?, list scrolled?
    [Theory]
    [InlineData(60f, 10f, true, false)]    // mostly sideways: the card comes out
    [InlineData(10f, 60f, false, true)]    // mostly up: the list scrolls instead
    public void A_restricted_card_in_a_list_leaves_other_drags_to_the_list(float dx, float dy, bool cardMoves, bool listMoves)
    {
        var scroll = canvas.Add(bench, "Scroll_Cards", new ScrollView { Size = new(300f, 200f) });
        var content = canvas.Add(scroll.gameObject, "Content", new Widget { Size = new(300f, 600f), Pivot = new(0.5f, 1f) }, y: 100f);
        var card = Card("Card_1", DragMode.Copy, content.gameObject);
        card.Restriction = DragRestriction.Horizontal;
        // Puts the card's centre at y 40 on the canvas, in view while the list is still
        // unscrolled.
        card.transform.localPosition = new Vector3(0f, -60f, 0f);

        canvas.Ui.Drag(card, new Vector2(dx, dy));

        // Looks for a "Started" entry anywhere, since the end of the gesture adds entries of its
        // own.
        Assert.Equal(cardMoves, journal.Any(j => j.StartsWith("Started", StringComparison.Ordinal)));
        Assert.Equal(listMoves, scroll.ScrollOffset > 0f);
    }
}
