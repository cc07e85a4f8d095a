/*
 * Converts a frame and a canvas rectangle into commands on the draw list's Ui layer, keeping no
 * state between calls. Nine-slicing falls back to the stretched path when the frame has no
 * borders, and a straight fill crops frame and rectangle together, then takes that same path. The
 * cropping step is also used alone by the progress bar, which may slice the cropped rectangle.
 * Canvas y grows upwards while atlas rows run downwards, so vertical arithmetic changes sign
 * between the two.
 */
using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>Turns an atlas frame into canvas draw commands: stretched, nine-sliced or partly filled. An empty frame draws a plain box.</summary>
internal static class SpritePainter
{
    public static void Simple(DrawList list, SpriteFrame frame, UiRect rect, Color color, SpriteFlip flip, float rotation = 0f)
    {
        // A rectangle with no area draws nothing, not even the plain box of an empty frame.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (frame.IsEmpty)
        {
            list.Rect(DrawLayer.Ui, rect.Center, rect.Size, color, rotation: rotation);
            return;
        }
        // the renderer mirrors only across x; a half turn supplies the vertical mirror
        bool upsideDown = flip is SpriteFlip.Vertically or SpriteFlip.Both;
        // A half turn mirrors both axes: Both therefore needs no x mirror, while Vertically adds
        // one to undo the turn's horizontal half.
        bool mirrored = flip is SpriteFlip.Horizontally or SpriteFlip.Vertically;
        list.Sprite(DrawLayer.Ui, frame, rect.Center, rect.Size, color, rotation: upsideDown ? rotation + 180f : rotation, flipX: mirrored);
    }

    /// <summary>
    /// Nine slices: corners keep their pixel size times <paramref name="unitsPerPixel"/> (both borders of an axis shrink
    /// together when the rectangle is smaller than they are), edges stretch one way, the middle both.
    /// </summary>
    public static void Sliced(DrawList list, SpriteFrame frame, UiRect rect, Color color, float unitsPerPixel, Vector2 scale, bool mirrored)
    {
        // The OR is zero only when all four borders are, leaving nothing to slice.
        if (frame.IsEmpty || (frame.BorderLeft | frame.BorderRight | frame.BorderTop | frame.BorderBottom) == 0)
        {
            Simple(list, frame, rect, color, mirrored ? SpriteFlip.Horizontally : SpriteFlip.Nothing);
            return;
        }
        // These are borders by screen side, so mirroring swaps them; the source columns below stay
        // in atlas order and are picked in reverse instead.
        int bl = mirrored ? frame.BorderRight : frame.BorderLeft;
        int br = mirrored ? frame.BorderLeft : frame.BorderRight;
        float left = bl * unitsPerPixel * scale.X, right = br * unitsPerPixel * scale.X;
        float top = frame.BorderTop * unitsPerPixel * scale.Y, bottom = frame.BorderBottom * unitsPerPixel * scale.Y;
        // Must run before the spans are built, so that the middle lengths cannot go negative
        // through oversized borders.
        Fit(ref left, ref right, rect.Width);
        Fit(ref bottom, ref top, rect.Height);
        Span3 columns = new(rect.Left, left, rect.Width - left - right, right);
        // Lengths are negative because rows are walked from the top down, matching atlas order.
        // With Top 100, height 40 and borders 10 and 5, the parts are (100, -10), (90, -25) and
        // (65, -5), ending at 60.
        Span3 rows = new(rect.Top, -top, -(rect.Height - top - bottom), -bottom);
        Span3i sourceColumns = new(frame.X, frame.BorderLeft, frame.Width - frame.BorderLeft - frame.BorderRight, frame.BorderRight);
        Span3i sourceRows = new(frame.Y, frame.BorderTop, frame.Height - frame.BorderTop - frame.BorderBottom, frame.BorderBottom);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                int sourceColumn = mirrored ? 2 - column : column;
                var (x, width) = columns.Part(column);
                var (y, height) = rows.Part(row);
                var (sx, sw) = sourceColumns.Part(sourceColumn);
                var (sy, sh) = sourceRows.Part(row);
                // Drops parts with no area, such as a missing border or a middle squeezed out by
                // shrunken borders.
                if (width <= 0f || -height <= 0f || sw <= 0 || sh <= 0)
                {
                    continue;
                }
                var piece = frame with { X = sx, Y = sy, Width = sw, Height = sh };
                // Adding half the negative height gives the part's centre below its start; the
                // size needs the sign turned back.
                list.Sprite(DrawLayer.Ui, piece, new Vector2(x + width * 0.5f, y + height * 0.5f), new Vector2(width, -height), color, flipX: mirrored);
            }
        }
    }

    /// <summary>Shows <paramref name="amount"/> of the rectangle and the matching part of the frame.</summary>
    public static void Filled(DrawList list, SpriteFrame frame, UiRect rect, Color color, FillDirection direction, float amount, bool invert, SpriteFlip flip)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        // A radial fill is a pie of plain colour over the smaller side; frame, invert and flip
        // play no part.
        if (direction == FillDirection.Radial360)
        {
            list.Pie(DrawLayer.Ui, rect.Center, MathF.Min(rect.Width, rect.Height), amount, color);
            return;
        }
        var (shown, source) = FilledPart(frame, rect, direction, amount, invert);
        Simple(list, source, shown, color, flip);
    }

    /// <summary>
    /// Expects an amount already within 0..1, as it does not clamp. Any direction other than
    /// Horizontal is cut vertically.
    /// </summary>
    internal static (UiRect Shown, SpriteFrame Source) FilledPart(SpriteFrame frame, UiRect rect, FillDirection direction, float amount, bool invert)
    {
        if (direction == FillDirection.Horizontal)
        {
            float width = rect.Width * amount;
            // Whole pixels, at least one so a tiny fill still has a source: 64 pixels at 0.3 give
            // 19, at 0.001 give 1.
            int sourceWidth = Math.Max(1, (int)MathF.Round(frame.Width * amount));
            var shown = new UiRect(invert ? rect.Right - width : rect.Left, rect.Y, width, rect.Height);
            // An inverted fill keeps the frame's right end: X 100, width 64 and 19 pixels start at
            // 145. An empty frame passes through unchanged, so it still draws as a box.
            var source = frame.IsEmpty ? frame : frame with { X = invert ? frame.X + frame.Width - sourceWidth : frame.X, Width = sourceWidth };
            return (shown, source);
        }
        float height = rect.Height * amount;
        int sourceHeight = Math.Max(1, (int)MathF.Round(frame.Height * amount));
        // atlas rows run downwards, so the bottom of the sprite is the end of its rows
        var shownRows = new UiRect(rect.X, invert ? rect.Top - height : rect.Bottom, rect.Width, height);
        var rows = frame.IsEmpty ? frame : frame with { Y = invert ? frame.Y : frame.Y + frame.Height - sourceHeight, Height = sourceHeight };
        return (shownRows, rows);
    }

    /// <summary>
    /// Shrinks both borders by one factor so they just fill the span, keeping their ratio: 30 and
    /// 10 in a span of 20 become 15 and 5.
    /// </summary>
    private static void Fit(ref float low, ref float high, float span)
    {
        float total = low + high;
        if (total > span && total > 0f)
        {
            float shrink = span / total;
            low *= shrink;
            high *= shrink;
        }
    }

    /// <summary>Three consecutive parts of an axis from <c>Start</c>; negative lengths run downwards.</summary>
    private readonly record struct Span3(float Start, float A, float B, float C)
    {
        public (float From, float Length) Part(int index) => index switch
        {
            0 => (Start, A),
            1 => (Start + A, B),
            _ => (Start + A + B, C),
        };
    }

    /// <summary>
    /// The same split in whole atlas pixels, with lengths running forwards in both axes.
    /// </summary>
    private readonly record struct Span3i(int Start, int A, int B, int C)
    {
        public (int From, int Length) Part(int index) => index switch
        {
            0 => (Start, A),
            1 => (Start + A, B),
            _ => (Start + A + B, C),
        };
    }
}
