using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class TurnTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public TurnTests()
    {
        var atlas = new SpriteAtlas();
        atlas.Add("card_back", new SpriteFrame(0, 0, 0, 50, 70));
        atlas.Add("emblem", new SpriteFrame(0, 50, 0, 10, 10));
        canvas.Runtime.Atlas = atlas;
    }

    public void Dispose() => canvas.Dispose();

    // degrees -> the card (100 wide, pivot a quarter from its left, placed at x 200) and a mark 40 right of its pivot, as drawn
    [Theory]
    [InlineData(0f, 225f, 100f, 240f, 20f, 1f)]
    [InlineData(60f, 212.5f, 50f, 220f, 10f, 0.5f)]      // half as wide, about the pivot's line, not the centre
    [InlineData(90f, 200f, 0f, 200f, 0f, 0f)]            // edge on: a line at the pivot, nothing drawn
    [InlineData(120f, 187.5f, 50f, 180f, 10f, -0.5f)]    // past edge on it is seen from behind, mirrored
    [InlineData(180f, 175f, 100f, 160f, 20f, -1f)]       // its back: full width, left and right swapped
    public void A_turned_widget_and_what_is_under_it_narrow_about_its_pivot(float degrees, float cardCenter, float cardWidth,
        float markCenter, float markWidth, float textWidthScale)
    {
        var card = canvas.Add("Card", new Sprite { Size = new(100f, 140f), Pivot = new(0.25f, 0.5f), Turn = degrees }, x: 200f);
        var mark = canvas.Add(card.gameObject, "Mark", new Sprite { Size = new(20f, 20f) }, x: 40f, y: 30f);
        canvas.Add(card.gameObject, "Lbl_Name", new Label { Text = "aaaa", FontSize = 20 }, y: -40f);

        Assert.Equal(cardCenter, card.CanvasRect.Center.X, 3);
        Assert.Equal(cardWidth, card.CanvasRect.Width, 3);
        Assert.Equal(markCenter, mark.CanvasRect.Center.X, 3);
        Assert.Equal(markWidth, mark.CanvasRect.Width, 3);
        var list = canvas.Draw();
        var boxes = Drawn(list, DrawShape.Rect);
        var texts = Drawn(list, DrawShape.Text);
        if (cardWidth == 0f)
        {
            Assert.Empty(boxes);
            Assert.Empty(texts);
            return;
        }
        Assert.Equal([cardWidth, markWidth], boxes.Select(c => c.Size.X), new FloatComparer());
        Assert.Equal([cardCenter, markCenter], boxes.Select(c => c.Center.X), new FloatComparer());
        Assert.Equal(textWidthScale, Assert.Single(texts).Size.X, 3);
    }

    // what is turned, by how much, the button's offset on the card, where the pointer is -> whether the button is hit
    [Theory]
    [InlineData("card", 0f, 0f, 18f, true)]        // unturned: 40 wide
    [InlineData("card", 60f, 0f, 18f, false)]      // inside the unturned rectangle, outside the turned one
    [InlineData("card", 60f, 0f, 8f, true)]        // inside the half that is left
    [InlineData("card", 90f, 0f, 0f, false)]       // edge on, not even on its centre line
    [InlineData("card", 60f, 40f, 40f, false)]     // a child's hit area moves in with the turn
    [InlineData("card", 60f, 40f, 20f, true)]
    [InlineData("card", 180f, 40f, -40f, true)]    // from behind, mirrored to the other side
    [InlineData("button", 60f, 0f, 18f, false)]    // the button's own turn narrows it the same way
    [InlineData("button", 90f, 0f, 0f, false)]
    public void Hit_areas_follow_the_turn(string turned, float degrees, float offset, float x, bool hit)
    {
        var card = canvas.Add("Card", new Widget { Size = new(200f, 140f) });
        var button = canvas.Add(card.gameObject, "Btn_Pick", new Button { Size = new(40f, 50f) }, x: offset);
        (turned == "card" ? (Widget)card : button).Turn = degrees;

        Assert.Equal(hit, ReferenceEquals(button, canvas.Ui.HitTest(new Vector2(x, 0f))));
    }

    [Fact]
    public void Past_ninety_degrees_the_back_shows_and_the_front_is_hidden_and_cannot_be_clicked()
    {
        var (card, name, back, emblem) = TwoSidedCard();
        int clicks = 0;
        name.Clicked += () => clicks++;

        card.Turn = 80f;
        Assert.Equal([DrawShape.Rect], Shapes());
        canvas.Ui.Click(name);
        Assert.Equal(1, clicks);

        card.Turn = 100f;
        Assert.Equal([DrawShape.Sprite, DrawShape.Sprite], Shapes());
        Assert.True(name.IsTurnedAway);
        Assert.False(name.IsVisible);
        Assert.False(back.IsTurnedAway);
        Assert.Null(canvas.Ui.HitTest(Vector2.Zero));
        Assert.Throws<InvalidOperationException>(() => canvas.Ui.Click(name));

        // a back is laid out to read right from behind: seen there, its emblem stands right and unmirrored
        card.Turn = 180f;
        var drawn = Drawn(canvas.Draw(), DrawShape.Sprite);
        Assert.Equal(30f, emblem.CanvasRect.Center.X, 3);
        Assert.Equal(30f, drawn[1].Center.X, 3);
        Assert.All(drawn, c => Assert.False(c.FlipX));

        card.Turn = 360f;
        Assert.Equal([DrawShape.Rect], Shapes());
    }

    [Fact]
    public void A_turn_tween_flips_a_card_over_time_and_shows_its_back_after_the_halfway()
    {
        var (card, name, back, _) = TwoSidedCard();
        Tween.Turn(card, 180f, 1f, realTime: true);
        var widths = new List<float>();
        var sides = new List<bool>();
        for (int frame = 0; frame < 70; frame++)
        {
            canvas.Frame(new Vector2(500f, 500f));
            widths.Add(card.CanvasRect.Width);
            sides.Add(back.IsVisible && !name.IsVisible);
        }

        Assert.Equal(180f, card.Turn);
        Assert.Equal(100f, widths[^1], 3);
        Assert.InRange(widths.Min(), 0f, 3f);            // it passes edge on on the way
        int turned = sides.IndexOf(true);
        Assert.InRange(turned, 28, 33);                 // the back shows from halfway (frame 30 of 60)
        Assert.All(sides.Skip(turned), Assert.True);
    }

    [Fact]
    public void Layout_under_a_turned_card_is_made_unturned_so_it_is_narrowed_only_once()
    {
        var card = canvas.Add("Card", new Widget { Size = new(100f, 140f), Turn = 60f });
        var fill = canvas.Add(card.gameObject, "Fill", new Sprite { Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, inset: 10f) });
        var scroll = canvas.Add("Scroll_Cards", new ScrollView { Size = new(200f, 100f), Movement = ScrollAxis.Horizontal }, x: 400f);
        var row = canvas.Add(scroll.gameObject, "Row", new Widget { Size = new(600f, 100f), Pivot = new(0f, 0.5f) }, x: -100f);
        scroll.ScrollOffset = 150f;

        canvas.Ui.Layout();
        row.Turn = 60f;

        Assert.Equal(40f, fill.CanvasRect.Width, 3);     // the 80 wide filling, halved
        Assert.Equal(150f, scroll.ScrollOffset, 3);
        Assert.Equal(400f, scroll.MaxScrollOffset, 3);
    }

    private (Widget Card, Button Name, Sprite Back, Sprite Emblem) TwoSidedCard()
    {
        var card = canvas.Add("Card", new Widget { Size = new(100f, 140f) });
        var front = canvas.Add(card.gameObject, "Front", new Sprite { Size = new(100f, 140f), Face = WidgetFace.Front });
        var name = canvas.Add(front.gameObject, "Btn_Name", new Button { Size = new(80f, 30f) });
        var back = canvas.Add(card.gameObject, "Back", new Sprite("card_back") { Size = new(100f, 140f), Face = WidgetFace.Back });
        var emblem = canvas.Add(back.gameObject, "Emblem", new Sprite("emblem") { Size = new(10f, 10f) }, x: 30f);
        return (card, name, back, emblem);
    }

    /// <summary>What the canvas draws: the front is a plain box, the back and its emblem atlas sprites.</summary>
    private List<DrawShape> Shapes()
    {
        var list = canvas.Draw();
        return Enumerable.Range(0, list.Count).Select(i => list[i].Shape).ToList();
    }

    private static List<DrawCommand> Drawn(DrawList list, DrawShape shape) =>
        Enumerable.Range(0, list.Count).Select(i => list[i]).Where(c => c.Shape == shape).ToList();

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        public int GetHashCode(float value) => 0;
    }
}
