using System.Globalization;
using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Text on the canvas, with inline colour markup (<c>[00FF00]</c>…<c>[-]</c>, nested). The text is parsed when it is set
/// and laid out (wrapped, shrunk, measured through <see cref="Runtime.TextMetrics"/>) only when the text, font size,
/// size, overflow or spacing change, so drawing a steady label builds nothing. Marked-up colours replace the label's
/// colour and keep its alpha. The block of lines sits in the rectangle by the pivot's height (top, middle, bottom).
/// </summary>
public sealed class Label : Widget
{
    private const float smallest_font = 1f;

    // null while the label shows characters of its own buffer: their string is built only if somebody asks for it
    private string? text = "";
    private ReadOnlyMemory<char> plain = ReadOnlyMemory<char>.Empty;
    private char[]? buffer;
    private float fontSize = 24f;
    private float lineSpacing;
    private TextOverflow overflow;
    private readonly List<TextSpan> spans = new();
    private readonly List<TextLine> lines = new();
    private readonly List<TextRun> runs = new();
    private bool layoutDirty = true;
    private bool resizing;
    private ITextMetrics? measuredWith;
    private float printedFontSize;
    private Vector2 printedSize;

    /// <summary>The text with markup; null reads as empty.</summary>
    public string Text
    {
        get => text ??= plain.ToString();
        set
        {
            value ??= "";
            if (value == text)
            {
                return;
            }
            text = value;
            plain = TextMarkup.Parse(value, spans).AsMemory();
            layoutDirty = true;
        }
    }

    /// <summary>The text as shown, markup removed.</summary>
    public string PlainText => plain.ToString();

    /// <summary>
    /// Shows <paramref name="shown"/> as it is (no markup), copied into the label's own buffer, so a text that changes
    /// every second or every blow builds no string. Format it into a stack buffer first (<c>span.TryWrite(...)</c>).
    /// </summary>
    public void ShowChars(ReadOnlySpan<char> shown)
    {
        if (shown.SequenceEqual(plain.Span) && spans.Count == 0)
        {
            return;
        }
        if (buffer is null || buffer.Length < shown.Length)
        {
            buffer = new char[Math.Max(shown.Length, 32)];
        }
        shown.CopyTo(buffer);
        text = null;
        spans.Clear();
        plain = buffer.AsMemory(0, shown.Length);
        layoutDirty = true;
    }

    /// <summary>Shows <paramref name="value"/> in plain digits ("1234567") without building a string.</summary>
    public void ShowNumber(long value)
    {
        Span<char> digits = stackalloc char[20];   // "-9223372036854775808"
        value.TryFormat(digits, out int written, "D", CultureInfo.InvariantCulture);
        ShowChars(digits[..written]);
    }

    /// <summary>Height of a line in canvas units before shrinking.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Relayout(ref fontSize, MathF.Max(smallest_font, value));
    }

    /// <summary>Canvas units added between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Relayout(ref lineSpacing, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Relayout(ref overflow, value);
    }

    public TextAlign Align { get; set; }

    public bool Bold { get; set; }

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.black;

    /// <summary>Canvas units the outline reaches beyond the glyphs.</summary>
    public float OutlineWidth { get; set; } = 1.5f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Canvas units from the text to its shadow (y up, so (2, -2) is down and right).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>Font size after shrinking to fit.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return printedFontSize;
        }
    }

    /// <summary>Size of the laid-out block of lines, in canvas units before scale.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return printedSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return lines.Count;
        }
    }

    /// <summary>The plain text of one shown line (for tests and tools; it builds a string).</summary>
    public string GetLineText(int index)
    {
        EnsureLayout();
        var line = lines[index];
        return plain.Span.Slice(line.Start, line.Length).ToString();
    }

    private protected override void RefreshShape()
    {
        if (overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight)
        {
            EnsureLayout();
        }
    }

    private protected override void OnShapeChanged()
    {
        if (!resizing)
        {
            layoutDirty = true;
        }
    }

    private void Relayout<T>(ref T field, T value) where T : struct
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layoutDirty = true;
        }
    }

    private void EnsureLayout()
    {
        var metrics = Runtime.HasCurrent ? Runtime.Current.TextMetrics : ApproximateTextMetrics.Instance;
        if (!layoutDirty && ReferenceEquals(metrics, measuredWith))
        {
            return;
        }
        layoutDirty = false;
        measuredWith = metrics;
        var box = SetSize;
        float wrapWidth = box.X > 0f ? box.X : float.PositiveInfinity;
        float size = fontSize;
        switch (overflow)
        {
            case TextOverflow.ResizeFreely:
                TextLayout.Wrap(plain.Span, size, float.PositiveInfinity, metrics, lines);
                break;
            case TextOverflow.ResizeHeight:
                TextLayout.Wrap(plain.Span, size, wrapWidth, metrics, lines);
                break;
            case TextOverflow.ClampContent:
                TextLayout.Wrap(plain.Span, size, wrapWidth, metrics, lines);
                if (box.Y > 0f)
                {
                    int shown = lines.Count;
                    while (shown > 0 && TextLayout.Height(shown, size, lineSpacing) > box.Y + 0.001f)
                    {
                        shown--;
                    }
                    lines.RemoveRange(shown, lines.Count - shown);
                }
                break;
            case TextOverflow.ShrinkContent:
                size = Shrink(metrics, box);
                break;
        }
        printedFontSize = size;
        printedSize = new Vector2(WidestLine(), TextLayout.Height(lines.Count, size, lineSpacing));
        BuildRuns(metrics, size);
        if (overflow is TextOverflow.ResizeFreely or TextOverflow.ResizeHeight)
        {
            resizing = true;
            Size = overflow == TextOverflow.ResizeFreely ? printedSize : new Vector2(box.X, printedSize.Y);
            resizing = false;
        }
    }

    private float Shrink(ITextMetrics metrics, Vector2 box)
    {
        bool wraps = box.Y > 0f;
        float width = box.X > 0f ? box.X : float.PositiveInfinity;
        for (float size = fontSize; ; size -= 1f)
        {
            size = MathF.Max(size, smallest_font);
            TextLayout.Wrap(plain.Span, size, wraps ? width : float.PositiveInfinity, metrics, lines);
            bool fitsHeight = !wraps || TextLayout.Height(lines.Count, size, lineSpacing) <= box.Y + 0.001f;
            if ((fitsHeight && WidestLine() <= width + 0.001f) || size <= smallest_font)
            {
                return size;
            }
        }
    }

    private float WidestLine()
    {
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }
        return widest;
    }

    /// <summary>Cuts each line at colour changes, measuring where each piece starts.</summary>
    private void BuildRuns(ITextMetrics metrics, float size)
    {
        runs.Clear();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            int at = line.Start, end = line.Start + line.Length;
            while (at < end)
            {
                int pieceEnd = end;
                bool colored = false;
                Color pieceColor = default;
                for (int s = 0; s < spans.Count; s++)
                {
                    var span = spans[s];
                    if (span.End <= at || span.Start >= pieceEnd)
                    {
                        continue;
                    }
                    if (span.Start <= at)
                    {
                        (colored, pieceColor, pieceEnd) = (true, span.Color, Math.Min(pieceEnd, span.End));
                    }
                    else
                    {
                        pieceEnd = span.Start;
                    }
                }
                float x = at == line.Start ? 0f : metrics.Measure(plain.Span.Slice(line.Start, at - line.Start), size).X;
                runs.Add(new TextRun(at, pieceEnd - at, x, li, line.Width, colored, pieceColor));
                at = pieceEnd;
            }
        }
    }

    protected internal override void Draw(DrawList list, in WidgetPaint paint)
    {
        EnsureLayout();
        // laid out unturned, then each run is placed and squeezed by the turns above, so a turned label narrows with its card
        var turn = TurnMap();
        if (runs.Count == 0 || turn.Scale == 0f)
        {
            return;
        }
        var rect = FlatRect;
        var scale = transform.lossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        float drawnSize = printedFontSize * sy;
        float advance = (printedFontSize + lineSpacing) * sy;
        float blockTop = rect.Top - (rect.Height - printedSize.Y * sy) * (1f - ResolvedShape().Pivot.Y);
        var own = color;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            float lineWidth = run.LineWidth * sx;
            float lineLeft = Align switch
            {
                TextAlign.Left => rect.Left,
                TextAlign.Right => rect.Right - lineWidth,
                _ => rect.Center.X - lineWidth * 0.5f,
            };
            var topLeft = new Vector2(lineLeft + run.X * sx, blockTop - run.Line * advance);
            var fill = run.Colored ? new Color(run.Color.r, run.Color.g, run.Color.b, run.Color.a * own.a) : own;
            DrawRun(list, paint, run, topLeft, drawnSize, paint.Apply(fill), own.a, turn);
        }
    }

    private void DrawRun(DrawList list, in WidgetPaint paint, in TextRun run, Vector2 topLeft, float size, Color fill, float ownAlpha,
        (float Scale, float Offset) turn)
    {
        var piece = plain.Slice(run.Start, run.Length);
        if (Shadow)
        {
            Print(list, piece, topLeft + ShadowOffset, size, paint.Apply(Faded(ShadowColor, ownAlpha)), turn);
        }
        if (Outline)
        {
            var edge = paint.Apply(Faded(OutlineColor, ownAlpha));
            float w = OutlineWidth;
            Print(list, piece, topLeft + new Vector2(-w, 0f), size, edge, turn);
            Print(list, piece, topLeft + new Vector2(w, 0f), size, edge, turn);
            Print(list, piece, topLeft + new Vector2(0f, -w), size, edge, turn);
            Print(list, piece, topLeft + new Vector2(0f, w), size, edge, turn);
        }
        Print(list, piece, topLeft, size, fill, turn);
    }

    private void Print(DrawList list, ReadOnlyMemory<char> piece, Vector2 topLeft, float size, Color fill, (float Scale, float Offset) turn) =>
        list.Text(DrawLayer.Ui, piece, new Vector2(turn.Scale * topLeft.X + turn.Offset, topLeft.Y), size, fill, bold: Bold, widthScale: turn.Scale);

    private static Color Faded(Color effect, float ownAlpha) => effect.WithAlpha(effect.a * ownAlpha);
}
