/*
 * Paints each surface as stacked layers on the caller's canvas, from the edge colour at the back
 * to the highlight at the front, so the order of the draw calls matters. The public methods derive
 * nested rectangles from the sprite size and shrink the corner radius along with them, which keeps
 * the corners concentric. The private helpers do the rounded fills, gradients, highlight and glow,
 * and clamp negative radii to zero. No state is kept between calls.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// Rounded UI surfaces meant for 9-slicing: frames and panels, buttons with a pressed-down lip, bars, tabs and the
/// switch knob. Each has a soft vertical gradient, an edge line and a faint top highlight.
/// </summary>
public static class PanelPainter
{
    /// <summary>Colours: fill top, fill bottom, edge, optional inner glow. A fully transparent fill leaves an outline.</summary>
    public static void Frame(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        // The half-pixel margin leaves room for the antialiased rim inside the canvas.
        var outer = Inset(new SKRect(0, 0, width, height), 0.5f);
        float stroke = look.Stroke;
        var inner = Inset(outer, stroke);
        float radius = look.Radius;
        var top = look.Color(0, SKColors.White);
        var bottom = look.Color(1, top);
        // Fills the whole shape with the edge colour; the later layers cover all but a band as
        // wide as the stroke.
        FillRound(canvas, outer, radius, look.Color(2, SKColors.Black));
        if (top.Alpha < 255 || bottom.Alpha < 255)
        {
            // a see-through fill must not show the edge colour behind it
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            canvas.DrawRoundRect(inner, Math.Max(0, radius - stroke), Math.Max(0, radius - stroke), clear);
        }
        // After the clear above, a partly transparent gradient lands on empty pixels and keeps its
        // own alpha.
        GradientRound(canvas, inner, radius - stroke, top, bottom);
        if (look.Colors.Length > 3)
        {
            // The glow is at least 3 pixels wide and grows with the stroke: a stroke of 2 gives 5.
            InnerGlow(canvas, inner, radius - stroke, look.Colors[3], Math.Max(3f, stroke * 2.5f));
        }
        TopHighlight(canvas, inner, radius - stroke);
    }

    /// <summary>Colours: face top, face bottom, lip (the darker underside that reads as depth), edge.</summary>
    public static void Button(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        var outer = Inset(new SKRect(0, 0, width, height), 0.5f);
        float stroke = look.Stroke;
        float radius = look.Radius;
        // The lip is 9% of the height but at least 3 pixels: height 64 gives 6, while height 20
        // would round to 2 and so gets 3.
        float lip = Math.Max(3f, MathF.Round(height * 0.09f));
        FillRound(canvas, outer, radius, look.Color(3, SKColors.Black));
        var body = Inset(outer, stroke);
        FillRound(canvas, body, radius - stroke, look.Color(2, SKColors.Gray));
        // The face stops short of the body's foot by the lip, so the lip colour painted beneath
        // stays visible there.
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        GradientRound(canvas, face, radius - stroke, look.Color(0, SKColors.White), look.Color(1, SKColors.LightGray));
        // The gloss covers just under the upper half of the face and sits slightly inside it, so
        // its radius is reduced by 2 as well.
        var gloss = new SKRect(face.Left + 2, face.Top + 1.5f, face.Right - 2, face.Top + (face.Height * 0.48f));
        using var shine = new SKPaint { IsAntialias = true };
        shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom),
            [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(12)], SKShaderTileMode.Clamp);
        float glossRadius = Math.Max(0, radius - stroke - 2);
        canvas.DrawRoundRect(gloss, glossRadius, glossRadius, shine);
    }

    /// <summary>A capsule (or a rounded bar with the given radius). Colours: top, bottom, optional edge.</summary>
    public static void Bar(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        var outer = Inset(new SKRect(0, 0, width, height), 0.5f);
        // Without a radius the ends become half circles: height 40 leaves 39 after the margin,
        // giving 19.5. A radius of 0 therefore means a capsule, not square corners.
        float radius = look.Radius > 0 ? look.Radius : outer.Height / 2f;
        var face = outer;
        // The edge is painted only when a third colour is given, and is then at least 1 pixel wide
        // even if the stroke is 0. Without it the face fills the whole outer shape.
        if (look.Colors.Length > 2)
        {
            FillRound(canvas, outer, radius, look.Colors[2]);
            face = Inset(outer, Math.Max(1f, look.Stroke));
            radius -= Math.Max(1f, look.Stroke);
        }
        GradientRound(canvas, face, radius, look.Color(0, SKColors.White), look.Color(1, look.Color(0, SKColors.White)));
        TopHighlight(canvas, face, radius);
    }

    /// <summary>Rounded at the top, square at the foot so it sits on the panel below. Colours: top, bottom, edge.</summary>
    public static void Tab(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        float stroke = look.Stroke;
        // The foot gets no half-pixel margin, so the tab reaches the bottom row at full strength.
        var outer = new SKRect(0.5f, 0.5f, width - 0.5f, height);
        using (var edge = new SKPaint { IsAntialias = true, Color = look.Color(2, SKColors.Black) })
        {
            canvas.DrawRoundRect(TopRounded(outer, look.Radius), edge);
        }
        // The fill also runs to the full height, leaving no edge line along the foot.
        var inner = new SKRect(outer.Left + stroke, outer.Top + stroke, outer.Right - stroke, height);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
            [look.Color(0, SKColors.White), look.Color(1, SKColors.LightGray)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(TopRounded(inner, Math.Max(0, look.Radius - stroke)), fill);
        TopHighlight(canvas, inner, look.Radius - stroke);
    }

    /// <summary>The round knob of a switch. Colours: top, bottom, edge.</summary>
    public static void Knob(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        var outer = Inset(new SKRect(0, 0, width, height), 0.5f);
        using (var edge = new SKPaint { IsAntialias = true, Color = look.Color(2, SKColors.Gray) })
        {
            canvas.DrawOval(outer, edge);
        }
        var face = Inset(outer, Math.Max(1f, look.Stroke));
        using var fill = new SKPaint { IsAntialias = true };
        // The centre lies 30% down the face, so light seems to fall from above. For a face 30 high
        // that is 9 below the top with a radius of 22.5; the foot, 21 away, comes close to the
        // second colour.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(face.MidX, face.Top + (face.Height * 0.3f)), face.Height * 0.75f,
            [look.Color(0, SKColors.White), look.Color(1, SKColors.LightGray)], SKShaderTileMode.Clamp);
        canvas.DrawOval(face, fill);
    }

    private static SKRoundRect TopRounded(SKRect rect, float radius)
    {
        var round = new SKRoundRect();
        var corner = new SKPoint(radius, radius);
        // The radii go clockwise from the top left, so the last two, at the foot, stay square.
        round.SetRectRadii(rect, [corner, corner, SKPoint.Empty, SKPoint.Empty]);
        return round;
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

    private static void FillRound(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(rect, Math.Max(0, radius), Math.Max(0, radius), paint);
    }

    private static void GradientRound(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient spans this rectangle's own top and bottom, so the face of a button gets the
        // full colour range whatever the lip's height.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, Math.Max(0, radius), Math.Max(0, radius), paint);
    }

    // a one-pixel light line just inside the top edge, fading out by the middle: reads as a lit bevel
    private static void TopHighlight(SKCanvas canvas, SKRect rect, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.MidY),
            [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        // The whole outline is stroked, but the clamped gradient is transparent from the middle
        // down, so only the upper part shows. The inset exceeds half the 1.5 stroke, which keeps
        // the line inside the shape.
        var line = Inset(rect, 1.25f);
        canvas.DrawRoundRect(line, Math.Max(0, radius - 1.25f), Math.Max(0, radius - 1.25f), paint);
    }

    private static void InnerGlow(SKCanvas canvas, SKRect rect, float radius, SKColor color, float spread)
    {
        // Save and Restore confine the clip to the glow; without them it would also cut the layers
        // drawn afterwards.
        canvas.Save();
        using var clip = new SKRoundRect(rect, Math.Max(0, radius));
        canvas.ClipRoundRect(clip, SKClipOperation.Intersect, antialias: true);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = spread,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread / 2f),
        };
        // The blurred stroke is centred on the rectangle's edge, and the clip removes its outer
        // half, so the colour fades inwards only.
        canvas.DrawRoundRect(rect, Math.Max(0, radius), Math.Max(0, radius), paint);
        canvas.Restore();
    }
}
