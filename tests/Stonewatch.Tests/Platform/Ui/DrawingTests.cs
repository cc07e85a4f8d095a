/*
 * Checks the draw commands that widgets turn into: their order, colour, size, source pixels,
 * rotation and mirroring. Each test adds widgets to a canvas whose runtime uses a small atlas set
 * up in the constructor, draws it and reads the resulting list; no frames are ticked. Canvas y
 * grows upwards from the centre, whereas y in a sprite frame grows downwards, which matters when
 * reading the expected numbers. Commands copies the list for counting and indexing, and Source
 * reduces a frame to its pixel rectangle.
 */
using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class DrawingTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public DrawingTests()
    {
        var atlas = new SpriteAtlas();
        atlas.Add("icon", new SpriteFrame(0, 0, 0, 64, 32));
        // With 10-pixel borders on a 30 by 30 frame, the middle is also 10 by 10 and starts at
        // pixel (110, 10).
        atlas.Add("frame", new SpriteFrame(0, 100, 0, 30, 30, BorderLeft: 10, BorderTop: 10, BorderRight: 10, BorderBottom: 10));
        canvas.Runtime.Atlas = atlas;
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Each sprite has its own width, which serves as its name in the expected order. BackChild has
    /// the default depth 0 yet comes after its parent at 5 and before Front at 9, because depth is
    /// compared among siblings and not across the whole tree.
    /// </summary>
    [Fact]
    public void Drawing_follows_depth_among_siblings_with_children_above_their_parent()
    {
        var back = canvas.Add("Back", new Sprite { Size = new(10f, 10f), Depth = 5 });
        canvas.Add(back.gameObject, "BackChild", new Sprite { Size = new(20f, 20f) });
        canvas.Add("Front", new Sprite { Size = new(30f, 30f), Depth = 9 });
        canvas.Add("First", new Sprite { Size = new(40f, 40f), Depth = -3 });
        canvas.Add("Hidden", new Sprite { Size = new(50f, 50f), alpha = 0f });

        var list = canvas.Draw();

        Assert.Equal([40f, 10f, 20f, 30f], Enumerable.Range(0, list.Count).Select(i => list[i].Size.X));
        Assert.All(Enumerable.Range(0, list.Count), i => Assert.Equal(DrawLayer.Ui, list[i].Layer));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_into_the_drawn_colour()
    {
        var panel = canvas.Add("Panel", new Widget { alpha = 0.5f });
        // The drawn alpha is the product of the panel's, the sprite's and the colour's own: 0.5 *
        // 0.5 * 0.8 = 0.2. Red, green and blue stay as they are.
        canvas.Add(panel.gameObject, "Spr", new Sprite("icon") { Size = new(64f, 32f), alpha = 0.5f, color = new Color(1f, 0f, 0f, 0.8f) });

        var drawn = canvas.Draw()[0];

        Assert.Equal(DrawShape.Sprite, drawn.Shape);
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), drawn.Color);
    }

    [Fact]
    public void A_missing_sprite_draws_a_plain_box_and_is_logged_once()
    {
        canvas.Add("Spr", new Sprite("no_such_sprite") { Size = new(40f, 40f) });

        var first = canvas.Draw();
        // Drawn a second time just to show that the missing name is not logged again.
        canvas.Draw();

        Assert.Equal(DrawShape.Rect, first[0].Shape);
        Assert.Single(canvas.Runtime.Log.Entries, e => e.Text.Contains("no_such_sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_the_middle()
    {
        canvas.Add("Panel", new Sprite("frame") { Kind = SpriteKind.Sliced, Size = new(100f, 60f) });

        var pieces = Commands(canvas.Draw());

        // Three columns by three rows, so index 4 is the middle piece. The top-left corner is
        // centred at -50 + 5 and 30 - 5, and the middle measures 100 - 20 by 60 - 20.
        Assert.Equal(9, pieces.Count);
        Assert.Equal(new Vector2(10f, 10f), pieces[0].Size);                 // top-left corner at its pixel size
        Assert.Equal(new Vector2(-45f, 25f), pieces[0].Center);
        Assert.Equal(new Vector2(80f, 40f), pieces[4].Size);                 // the middle takes the rest
        Assert.Equal((110, 10, 10, 10), Source(pieces[4].Frame));            // from the frame's middle pixels
    }

    [Fact]
    public void A_sliced_sprite_smaller_than_its_borders_shrinks_them_together()
    {
        // The side borders want 20 of a width of 10, so both are halved to 5 and the middle column
        // vanishes, leaving two columns by three rows. The height of 40 has room for its borders,
        // so the corners stay 10 high.
        canvas.Add("Small", new Sprite("frame") { Kind = SpriteKind.Sliced, Size = new(10f, 40f) });

        var pieces = Commands(canvas.Draw());

        Assert.Equal(6, pieces.Count);   // no middle column left
        Assert.Equal(new Vector2(5f, 10f), pieces[0].Size);
    }

    // direction, invert, amount -> shown rectangle (x, y, w, h) and source pixels (x, y, w, h) of a 64x32 frame over 100x50
    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.25f, -50f, -25f, 25f, 50f, 0, 0, 16, 32)]    // from the left
    [InlineData(FillDirection.Horizontal, true, 0.25f, 25f, -25f, 25f, 50f, 48, 0, 16, 32)]     // from the right
    [InlineData(FillDirection.Vertical, false, 0.5f, -50f, -25f, 100f, 25f, 0, 16, 64, 16)]     // from the bottom: the frame's lower rows
    [InlineData(FillDirection.Vertical, true, 0.5f, -50f, 0f, 100f, 25f, 0, 0, 64, 16)]         // from the top
    public void A_filled_sprite_shows_its_amount_of_rectangle_and_frame(FillDirection direction, bool invert, float amount,
        float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        // Amount cuts the rectangle and the frame by the same share, so the picture is not
        // squeezed: 0.25 of 100 by 50 is 25 wide and takes 16 of 64 pixels. Inverted, the strip
        // starts at 50 - 25 = 25 and its pixels at 64 - 16 = 48.
        canvas.Add("Fill", new Sprite("icon") { Kind = SpriteKind.Filled, FillDirection = direction, InvertFill = invert, fillAmount = amount, Size = new(100f, 50f) });

        var drawn = Assert.Single(Commands(canvas.Draw()));

        // UiRect holds the left and bottom edges with width and height, so a fill from the bottom
        // has y -25 and one from the top has y 0.
        Assert.Equal(UiRect.FromCenter(drawn.Center, drawn.Size), new UiRect(x, y, w, h));
        Assert.Equal((sx, sy, sw, sh), Source(drawn.Frame));
    }

    [Fact]
    public void A_radial_fill_is_a_pie_and_an_empty_fill_draws_nothing()
    {
        var cooldown = canvas.Add("Cool", new Sprite("icon") { Kind = SpriteKind.Filled, FillDirection = FillDirection.Radial360, fillAmount = 0.3f, Size = new(60f, 80f) });

        var pie = Assert.Single(Commands(canvas.Draw()));
        Assert.Equal(DrawShape.Pie, pie.Shape);
        // The amount is passed on in the command instead of cutting the rectangle, as the straight
        // fills do.
        Assert.Equal(0.3f, pie.FillAmount);
        Assert.Equal(60f, pie.Size.X);

        cooldown.fillAmount = 0f;
        Assert.Empty(Commands(canvas.Draw()));
    }

    /// <summary>
    /// Turning by 180 degrees reverses both axes, which is exactly what Both asks for, so that case
    /// needs no mirror.
    /// </summary>
    [Theory]
    [InlineData(SpriteFlip.Nothing, 0f, false)]
    [InlineData(SpriteFlip.Horizontally, 0f, true)]
    [InlineData(SpriteFlip.Vertically, 180f, true)]   // a half turn and a mirror leave only the vertical flip
    [InlineData(SpriteFlip.Both, 180f, false)]
    public void Flips_become_a_mirror_and_a_half_turn(SpriteFlip flip, float rotation, bool mirrored)
    {
        canvas.Add("Spr", new Sprite("icon") { Size = new(64f, 32f), Flip = flip });

        var drawn = canvas.Draw()[0];

        Assert.Equal(rotation, drawn.Rotation);
        Assert.Equal(mirrored, drawn.FlipX);
    }

    [Fact]
    public void A_simple_sprite_turns_with_its_object_and_keeps_its_flip()
    {
        var parent = canvas.Add("Spinner", new Widget());
        parent.transform.localRotation = 30f;
        canvas.Add(parent.gameObject, "Spr", new Sprite("icon") { Size = new(64f, 32f), Flip = SpriteFlip.Both }).transform.localRotation = 15f;

        // The parent's 30, the sprite's own 15 and the half turn that stands for Both add up to
        // 225.
        Assert.Equal(225f, canvas.Draw()[0].Rotation);
    }

    [Fact]
    public void A_progress_bar_draws_its_background_then_the_filled_part()
    {
        var bar = canvas.Add("Bar_Exp", new ProgressBar { Size = new(400f, 24f), Value = 0.5f, ForegroundColor = Color.green });

        var list = Commands(canvas.Draw());
        Assert.Equal(2, list.Count);
        Assert.Equal(new Vector2(400f, 24f), list[0].Size);
        // Half of 400 is 200, growing from the left edge at -200; the height stays full.
        Assert.Equal(new UiRect(-200f, -12f, 200f, 24f), UiRect.FromCenter(list[1].Center, list[1].Size));
        Assert.Equal(Color.green, list[1].Color);

        // fillAmount and Value give access to the same quantity, and an amount above 1 is limited
        // to 1.
        bar.fillAmount = 1.7f;
        Assert.Equal(1f, bar.Value);
    }

    private static List<DrawCommand> Commands(DrawList list) => Enumerable.Range(0, list.Count).Select(i => list[i]).ToList();

    /// <summary>
    /// Leaves out the borders, so that a piece of a sliced frame can be compared by its pixels
    /// alone.
    /// </summary>
    private static (int, int, int, int) Source(SpriteFrame frame) => (frame.X, frame.Y, frame.Width, frame.Height);
}
