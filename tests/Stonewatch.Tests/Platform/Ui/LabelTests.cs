using System.Numerics;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class LabelTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    // markup -> plain text, coloured spans as "start-length:RRGGBB"
    [Theory]
    [InlineData("plain", "plain", "")]                                            // no markup, no spans
    [InlineData("[00FF00]go[-] now", "go now", "0-2:00FF00")]                     // a colour closes at [-]
    [InlineData("[FF0000]a[00FF00]b[-]c[-]d", "abcd", "0-1:FF0000 1-1:00FF00 2-1:FF0000")]   // nesting returns to the outer colour
    [InlineData("[-]x[-]", "x", "")]                                              // [-] with nothing open is dropped
    [InlineData("[GGGGGG]x", "[GGGGGG]x", "")]                                    // bad hex is text
    [InlineData("[12345]x", "[12345]x", "")]                                      // five digits is not a colour
    [InlineData("[b]bold", "[b]bold", "")]                                        // unknown tags are text
    [InlineData("[FF0000]open", "open", "0-4:FF0000")]                            // an unclosed colour runs to the end
    [InlineData("a[FF0000][-]b", "ab", "")]                                       // an empty colour leaves no span
    [InlineData("x [", "x [", "")]                                                // a lone bracket is text
    [InlineData("[FF000080]half", "half", "0-4:FF0000")]                          // eight digits carry an alpha
    public void Markup_is_parsed_into_plain_text_and_colour_spans(string source, string plain, string expected)
    {
        var spans = new List<TextSpan>();
        Assert.Equal(plain, TextMarkup.Parse(source, spans));
        var shown = string.Join(" ", spans.Select(s => $"{s.Start}-{s.Length}:{s.Color.R8:X2}{s.Color.G8:X2}{s.Color.B8:X2}"));
        Assert.Equal(expected, shown);
    }

    // approximate metrics: 'a' is half the font size wide, a space 0.3 of it
    [Theory]
    [InlineData("aaaa aaaa aaaa", 45f, new[] { "aaaa aaaa", "aaaa" })]           // breaks at the last space that fits
    [InlineData("aaaaaaaaaa", 22f, new[] { "aaaa", "aaaa", "aa" })]               // a word wider than the line breaks between letters
    [InlineData("ab\ncd", 0f, new[] { "ab", "cd" })]                              // line feeds break without a width
    [InlineData("aaaa    aaaa", 25f, new[] { "aaaa", "aaaa" })]                   // spaces at the break belong to neither line
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]                          // an empty line keeps its place
    [InlineData("aa 漢字漢字", 30f, new[] { "aa 漢", "字漢字" })]                  // ideographs break anywhere
    public void Text_wraps_within_the_width(string text, float width, string[] expected)
    {
        var label = canvas.Add("Lbl", new Label { FontSize = 10f, Overflow = TextOverflow.ResizeHeight, Size = new(width, 0f), Text = text });
        var lines = Enumerable.Range(0, label.LineCount).Select(label.GetLineText).ToArray();
        Assert.Equal(expected, lines);
        Assert.Equal(expected.Length * 10f, label.Size.Y);
    }

    // text, box, font size 20 -> printed size
    [Theory]
    [InlineData("aaaaaaaaaa", 50f, 0f, 10f)]       // one line shrinks until it is no wider than the box
    [InlineData("aaaa aaaa", 50f, 40f, 20f)]       // two wrapped lines already fit the height
    [InlineData("aaaa aaaa", 50f, 30f, 15f)]       // shrinks until the wrapped lines fit the height
    [InlineData("aa", 50f, 40f, 20f)]              // text that fits never grows
    public void Shrink_to_fit_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var label = canvas.Add("Lbl", new Label { FontSize = 20f, Overflow = TextOverflow.ShrinkContent, Size = new(width, height), Text = text });
        Assert.Equal(expected, label.PrintedFontSize);
    }

    [Fact]
    public void Clamped_text_shows_only_the_lines_that_fit_and_resize_freely_takes_the_text_size()
    {
        var clamped = canvas.Add("Clamp", new Label { FontSize = 10f, LineSpacing = 2f, Overflow = TextOverflow.ClampContent, Size = new(25f, 25f), Text = "aaaa aaaa aaaa" });
        var free = canvas.Add("Free", new Label { FontSize = 10f, Text = "ab\naaaa" });

        Assert.Equal(2, clamped.LineCount);
        Assert.Equal(new Vector2(20f, 20f), free.Size);
    }

    [Fact]
    public void Coloured_words_keep_their_colour_across_a_wrap_and_the_rest_takes_the_label_colour()
    {
        canvas.Add("Lbl", new Label { FontSize = 10f, Overflow = TextOverflow.ResizeHeight, Size = new(45f, 0f), Align = TextAlign.Left, Text = "aaaa [FF0000]aaaa aaaa[-]", color = Color.white.WithAlpha(0.5f) });

        var texts = Texts(canvas.Draw());
        Assert.Equal(["aaaa ", "aaaa", "aaaa"], texts.Select(t => t.Text));
        Assert.Equal([Color.white.WithAlpha(0.5f), Color.red.WithAlpha(0.5f), Color.red.WithAlpha(0.5f)], texts.Select(t => t.Color));
        Assert.True(texts[1].X > texts[0].X, "the red word follows the white one on the first line");
        Assert.Equal(texts[0].X, texts[2].X, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, -50f)]      // flush with the left edge
    [InlineData(TextAlign.Center, -10f)]    // centred: 20 wide in 100
    [InlineData(TextAlign.Right, 30f)]      // flush with the right edge
    public void Lines_sit_across_the_width_by_alignment(TextAlign align, float expectedLeft)
    {
        canvas.Add("Lbl", new Label { FontSize = 10f, Overflow = TextOverflow.ClampContent, Size = new(100f, 40f), Align = align, Text = "aaaa" });

        var text = Assert.Single(Texts(canvas.Draw()));
        Assert.Equal(expectedLeft, text.X, 3);
        Assert.Equal(5f, text.Y, 3);   // the block of one line is centred in the height by the centre pivot
    }

    [Fact]
    public void A_steady_label_is_measured_once_however_often_it_is_drawn()
    {
        var metrics = new CountingMetrics();
        canvas.Runtime.TextMetrics = metrics;
        var label = canvas.Add("Lbl", new Label { Overflow = TextOverflow.ShrinkContent, Size = new(80f, 30f), Text = "[FFD700]1,234[-] gold" });
        canvas.Draw();
        int first = metrics.Calls;

        canvas.Draw();
        canvas.Draw();
        label.Text = "[FFD700]1,234[-] gold";

        Assert.True(first > 0);
        Assert.Equal(first, metrics.Calls);
        label.Text = "9";
        canvas.Draw();
        Assert.True(metrics.Calls > first, "a new text is laid out again");
    }

    [Fact]
    public void Characters_shown_from_the_labels_buffer_draw_read_back_and_give_way_to_a_text()
    {
        var label = canvas.Add("Lbl", new Label { Text = "[FF0000]9999[-]" });
        label.ShowNumber(-1234);
        Assert.Equal(["-1234"], Texts(canvas.Draw()).Select(t => t.Text));
        Assert.Equal(Color.white, Texts(canvas.Draw())[0].Color);   // the markup's colour went with its text

        label.ShowChars("12:05 and a longer reading than the first buffer held");
        Assert.Equal("12:05 and a longer reading than the first buffer held", label.Text);
        label.ShowNumber(7);
        Assert.Equal(("7", "7"), (label.Text, label.PlainText));
        Assert.Equal(["7"], Texts(canvas.Draw()).Select(t => t.Text));

        label.Text = "7";   // the same characters, now as a text
        label.ShowNumber(8);
        Assert.Equal(["8"], Texts(canvas.Draw()).Select(t => t.Text));
        label.Text = "done";
        Assert.Equal(["done"], Texts(canvas.Draw()).Select(t => t.Text));
    }

    [Fact]
    public void Outline_and_shadow_draw_beneath_the_text()
    {
        canvas.Add("Lbl", new Label { Text = "hi", Outline = true, Shadow = true, color = Color.green });

        var texts = Texts(canvas.Draw());
        Assert.Equal(6, texts.Count);
        Assert.Equal(Color.green, texts[^1].Color);
    }

    private static List<(string Text, float X, float Y, Color Color)> Texts(DrawList list)
    {
        var found = new List<(string, float, float, Color)>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Shape == DrawShape.Text)
            {
                found.Add((c.Text.ToString(), c.Center.X, c.Center.Y, c.Color));
            }
        }
        return found;
    }

    private sealed class CountingMetrics : ITextMetrics
    {
        public int Calls;

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return ApproximateTextMetrics.Instance.Measure(text, fontSize);
        }
    }
}
