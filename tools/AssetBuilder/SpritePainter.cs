namespace AssetBuilder;

/// <summary>Paints a manifest drawing by its kind.</summary>
public static class SpritePainter
{
    public static readonly string[] Kinds = ["square", "circle", "ring", "glow", "star", "arrow", "plus", "minus", "cross", "frame", "button", "bar", "tab", "knob", "stonewall", "battlement"];

    public static PixelImage Paint(DrawSpec spec, int width, int height)
    {
        return spec.Kind switch
        {
            "stonewall" => StonePainter.Wall(spec, width, height, merlons: false),
            "battlement" => StonePainter.Wall(spec, width, height, merlons: true),
            _ => PixelImage.Paint(width, height, canvas =>
            {
                canvas.Clear(SkiaSharp.SKColors.Transparent);
                switch (spec.Kind)
                {
                    case "square": ShapePainter.Square(canvas, spec, width, height); break;
                    case "circle": ShapePainter.Circle(canvas, spec, width, height); break;
                    case "ring": ShapePainter.Ring(canvas, spec, width, height); break;
                    case "glow": ShapePainter.Glow(canvas, spec, width, height); break;
                    case "star": ShapePainter.Star(canvas, spec, width, height); break;
                    case "arrow": ShapePainter.Arrow(canvas, spec, width, height); break;
                    case "plus": ShapePainter.Bars(canvas, spec, width, height, both: true, degrees: 0f); break;
                    case "minus": ShapePainter.Bars(canvas, spec, width, height, both: false, degrees: 0f); break;
                    case "cross": ShapePainter.Bars(canvas, spec, width, height, both: true, degrees: 45f); break;
                    case "frame": PanelPainter.Frame(canvas, spec, width, height); break;
                    case "button": PanelPainter.Button(canvas, spec, width, height); break;
                    case "bar": PanelPainter.Bar(canvas, spec, width, height); break;
                    case "tab": PanelPainter.Tab(canvas, spec, width, height); break;
                    case "knob": PanelPainter.Knob(canvas, spec, width, height); break;
                    default: throw new InvalidDataException($"Unknown drawing \"{spec.Kind}\"; known: {string.Join(", ", Kinds)}.");
                }
            }),
        };
    }
}
