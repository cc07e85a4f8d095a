/*
 * Draws a stone wall piece in two passes: vector blocks on a canvas, then a grain multiplied into
 * the finished pixels. Wall picks plain courses or a battlement, and both come down to Courses,
 * which lays mortar and sets shaded blocks on it. Variation comes from Hash, a pure function of
 * position and seed, so no random state is kept and equal input gives equal pixels. Shades and
 * mottling wrap at the piece's width, which lets copies stand side by side without a seam.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// Stone masonry for the battlefield wall: courses of blocks in running bond that tile side by side, or the
/// crenellated top course. Colours: stone light, stone dark, mortar. Rows and columns count blocks.
/// </summary>
public static class StonePainter
{
    /// <summary>
    /// With merlons, the column count becomes the number of teeth and the row count is ignored, as
    /// the base below them has two courses.
    /// </summary>
    public static PixelImage Wall(DrawSpec look, int width, int height, bool merlons)
    {
        var light = look.Color(0, new SKColor(0xB8, 0xB0, 0xA4));
        var dark = look.Color(1, new SKColor(0x7E, 0x76, 0x6C));
        var mortar = look.Color(2, new SKColor(0x4A, 0x44, 0x3E));
        // At least one row and one column, since Courses divides by both.
        int rows = Math.Max(1, look.Rows);
        int columns = Math.Max(1, look.Columns);
        var image = PixelImage.Paint(width, height, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            if (merlons)
            {
                Battlement(canvas, width, height, columns, light, dark, mortar);
            }
            else
            {
                Courses(canvas, new SKRect(0, 0, width, height), rows, columns, light, dark, mortar, seed: 1);
            }
        });
        // Must follow the painting, because it reads and changes the drawn pixels in place.
        Grain(image);
        return image;
    }

    private static void Courses(SKCanvas canvas, SKRect area, int rows, int columns, SKColor light, SKColor dark, SKColor mortar, int seed)
    {
        using (var fill = new SKPaint { Color = mortar })
        {
            // Mortar covers the whole area first; each block is then inset by half the gap, which
            // leaves 2-pixel joints showing between neighbours.
            canvas.DrawRect(area, fill);
        }
        float blockWidth = area.Width / columns;
        float rowHeight = area.Height / rows;
        const float gap = 2f;
        canvas.Save();
        // Blocks of the offset courses stick out on both sides, and the clip cuts them at the
        // area's edge.
        canvas.ClipRect(area);
        for (int row = 0; row < rows; row++)
        {
            // every other course is offset by half a block; the block cut by the right edge reappears on the left, so the piece tiles
            float offset = row % 2 == 1 ? blockWidth / 2f : 0f;
            for (int column = -1; column < columns; column++)
            {
                float left = area.Left + offset + (column * blockWidth);
                var block = new SKRect(left + (gap / 2f), area.Top + (row * rowHeight) + (gap / 2f), left + blockWidth - (gap / 2f), area.Top + ((row + 1) * rowHeight) - (gap / 2f));
                // Column -1 wraps to the last column, so both halves of a cut block get one shade.
                // With 4 columns over 80 pixels, an odd row has column -1 at -10 to 10 and column
                // 3 at 70 to 90, both with key 3 + 131.
                int key = ((column + columns) % columns) + (row * 131);
                Block(canvas, block, light, dark, Shade(seed, key));
            }
        }
        canvas.Restore();
    }

    private static void Battlement(SKCanvas canvas, int width, int height, int merlons, SKColor light, SKColor dark, SKColor mortar)
    {
        float merlonWidth = width / (float)merlons;
        float toothHeight = height * 0.45f;
        for (int i = 0; i < merlons; i++)
        {
            // each merlon is centred in its share of the width, so the gaps line up when pieces tile
            float left = (i * merlonWidth) + (merlonWidth * 0.2f);
            // A tooth fills 20% to 80% of its share: for 2 teeth in 100 pixels, 10 to 40 and 60 to
            // 90, so the 10 pixels left at each end join up to the same 20-pixel gap. It reaches 2
            // pixels into the base, which is painted later and hides the overlap.
            var tooth = new SKRect(left, 0, left + (merlonWidth * 0.6f), toothHeight + 2f);
            // Each tooth is a single block with key 0, so the seed has to differ for the shades to
            // differ.
            Courses(canvas, tooth, 1, 1, light, dark, mortar, seed: 7 + i);
        }
        Courses(canvas, new SKRect(0, toothHeight, width, height), 2, merlons, light, dark, mortar, seed: 3);
    }

    private static void Block(SKCanvas canvas, SKRect block, SKColor light, SKColor dark, float shade)
    {
        var top = Scale(light, shade);
        var bottom = Scale(dark, shade);
        const float radius = 3f;
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(block.Left, block.Top), new SKPoint(block.Left + (block.Width * 0.3f), block.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(block, radius, radius, face);
        }
        using var bevel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
        // Inset by half the stroke width, so the bevel stays on the block and does not spill over
        // the mortar.
        var edge = new SKRect(block.Left + 1, block.Top + 1, block.Right - 1, block.Bottom - 1);
        bevel.Shader = SKShader.CreateLinearGradient(new SKPoint(edge.Left, edge.Top), new SKPoint(edge.Right, edge.Bottom),
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(80)], [0f, 0.35f, 0.65f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(edge, radius - 1, radius - 1, bevel);
    }

    // a fine speckle plus a soft mottling; both depend only on the pixel's place, so the result is the same every build
    private static void Grain(PixelImage image)
    {
        // A whole number of cells, each about 9 pixels wide, is what lets the mottling wrap: 64
        // pixels give 7 cells. Zero cells would break the modulo in Smooth.
        int cellsAcross = Math.Max(1, (int)MathF.Round(image.Width / 9f));
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int at = image.Offset(x, y);
                if (image.Pixels[at + 3] == 0)
                {
                    continue;
                }
                float speckle = (Hash(x, y, 11) - 0.5f) * 0.12f;
                // Both axes are divided by the width, which keeps the cells square in pieces of
                // any height.
                float mottle = (Smooth(x * cellsAcross / (float)image.Width, y * cellsAcross / (float)image.Width, cellsAcross) - 0.5f) * 0.16f;
                // Speckle adds up to 0.06 either way and mottle up to 0.08, so the factor stays
                // within about 0.86 to 1.14.
                float factor = 1f + speckle + mottle;
                for (int c = 0; c < 3; c++)
                {
                    image.Pixels[at + c] = (byte)Math.Clamp(image.Pixels[at + c] * factor, 0f, 255f);
                }
            }
        }
    }

    /// <summary>
    /// Hash lies from 0 up to but not including 1, so a block is between 10% darker and 10%
    /// lighter.
    /// </summary>
    private static float Shade(int seed, int key) => 0.9f + (Hash(key, seed, 5) * 0.2f);

    private static SKColor Scale(SKColor color, float factor) => new(
        (byte)Math.Clamp(color.Red * factor, 0, 255), (byte)Math.Clamp(color.Green * factor, 0, 255), (byte)Math.Clamp(color.Blue * factor, 0, 255), color.Alpha);

    // value noise on a lattice that wraps every `wrap` cells across, so the mottling tiles with the piece
    private static float Smooth(float x, float y, int wrap)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        // Smoothstep easing flattens the slope at the cell borders, so the lattice does not show
        // as creases; 0.25 becomes about 0.156.
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        // Wraps across only, negative cells included: with 7 cells, cell 7 reads cell 0. Rows are
        // not wrapped.
        float Corner(int cx, int cy) => Hash(((cx % wrap) + wrap) % wrap, cy, 23);
        float top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        float bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            // The products are meant to overflow and wrap around.
            uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 144665));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // The low 24 bits fit a float exactly, so the result cannot round up to 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
