using SkiaSharp;

namespace AssetBuilder;

/// <summary>Plain white-or-coloured shapes: the square, circle, ring, soft glow, star, arrow, plus, minus and cross.</summary>
public static class ShapePainter
{
    public static void Square(SKCanvas canvas, DrawSpec look, int width, int height) =>
        canvas.Clear(look.Color(0, SKColors.White));

    public static void Circle(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = look.Color(0, SKColors.White) };
        canvas.DrawOval(new SKRect(0.5f, 0.5f, width - 0.5f, height - 0.5f), paint);
    }

    public static void Ring(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        float stroke = look.Stroke > 0 ? look.Stroke : Math.Min(width, height) / 10f;
        using var paint = new SKPaint { IsAntialias = true, Color = look.Color(0, SKColors.White), Style = SKPaintStyle.Stroke, StrokeWidth = stroke };
        float inset = (stroke / 2f) + 0.5f;
        canvas.DrawOval(new SKRect(inset, inset, width - inset, height - inset), paint);
    }

    /// <summary>A radial falloff from the colour at the centre to nothing at the edge; an ellipse when the size is not square.</summary>
    public static void Glow(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        var color = look.Color(0, SKColors.White);
        // a smooth, roughly gaussian fall-off: bright core, long soft tail, zero at the rim
        float[] stops = [0f, 0.2f, 0.45f, 0.7f, 1f];
        float[] alphas = [1f, 0.78f, 0.38f, 0.12f, 0f];
        var colors = alphas.Select(a => color.WithAlpha((byte)(color.Alpha * a))).ToArray();
        canvas.Save();
        canvas.Scale(width / 2f, height / 2f);
        canvas.Translate(1f, 1f);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1f, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(new SKRect(-1f, -1f, 1f, 1f), paint);
        canvas.Restore();
    }

    /// <summary>A five-pointed star with rounded tips: fill from colours 0 (top) to 1 (bottom), outline in colour 2.</summary>
    public static void Star(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        float stroke = look.Stroke;
        float outer = (Math.Min(width, height) / 2f) - (stroke / 2f) - 1.5f;
        var center = new SKPoint(width / 2f, (height / 2f) + (outer * 0.08f));
        var points = new SKPoint[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : outer * 0.48f;
            double angle = (Math.PI / 5 * i) - (Math.PI / 2);
            points[i] = new SKPoint(center.X + (radius * (float)Math.Cos(angle)), center.Y + (radius * (float)Math.Sin(angle)));
        }
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        using var path = builder.Detach();
        float rounding = Math.Max(2f, outer * 0.12f);
        if (stroke > 0)
        {
            // the outline is the same star drawn wider underneath, so tips stay round
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rounding + (2f * stroke), StrokeJoin = SKStrokeJoin.Round, Color = look.Color(2, SKColors.Black) };
            canvas.DrawPath(path, edge);
        }
        var top = look.Color(0, SKColors.White);
        var bottom = look.Color(1, top);
        using var fill = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = rounding, Style = SKPaintStyle.StrokeAndFill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, center.Y - outer), new SKPoint(0, center.Y + outer), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A bold rounded triangle pointing "left", "right", "up" or "down".</summary>
    public static void Arrow(SKCanvas canvas, DrawSpec look, int width, int height)
    {
        float degrees = look.Direction switch
        {
            "right" => 0f,
            "down" => 90f,
            "left" => 180f,
            "up" => 270f,
            _ => throw new InvalidDataException($"An arrow points left, right, up or down, not \"{look.Direction}\"."),
        };
        float size = Math.Min(width, height);
        using var builder = new SKPathBuilder();
        builder.AddPoly([new SKPoint(-0.2f * size, -0.3f * size), new SKPoint(0.28f * size, 0f), new SKPoint(-0.2f * size, 0.3f * size)], close: true);
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = look.Color(0, SKColors.White), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.12f, StrokeJoin = SKStrokeJoin.Round };
        canvas.Save();
        canvas.Translate(width / 2f, height / 2f);
        canvas.RotateDegrees(degrees);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Round-ended bars through the centre: a plus, a minus (the level bar alone) or a cross (a plus turned by 45°).</summary>
    public static void Bars(SKCanvas canvas, DrawSpec look, int width, int height, bool both, float degrees)
    {
        float size = Math.Min(width, height);
        float thickness = look.Stroke > 0 ? look.Stroke : size * 0.18f;
        float reach = size * 0.34f;
        using var paint = new SKPaint { IsAntialias = true, Color = look.Color(0, SKColors.White), Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        canvas.Save();
        canvas.Translate(width / 2f, height / 2f);
        canvas.RotateDegrees(degrees);
        canvas.DrawLine(-reach, 0, reach, 0, paint);
        if (both)
        {
            canvas.DrawLine(0, -reach, 0, reach, paint);
        }
        canvas.Restore();
    }
}
