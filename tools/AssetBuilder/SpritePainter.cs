/*
 * Maps the kind named in a DrawSpec to the painter that draws it and returns the finished image.
 * The two stone kinds go to StonePainter, which makes its own image because it reworks the pixels
 * after drawing; the other kinds share one canvas callback that hands over to ShapePainter or
 * PanelPainter. A new kind needs both a case in the switch and an entry in Kinds.
 */
namespace AssetBuilder;

/// <summary>Paints a manifest drawing by its kind.</summary>
public static class SpritePainter
{
    /// <summary>
    /// Paint reads this list just for its error text, so nothing checks it against the switch; keep
    /// the two in step by hand.
    /// </summary>
    public static readonly string[] Kinds = ["square", "circle", "ring", "glow", "star", "arrow", "plus", "minus", "cross", "frame", "button", "bar", "tab", "knob", "stonewall", "battlement"];

    public static PixelImage Paint(DrawSpec look, int width, int height)
    {
        return look.Kind switch
        {
            "stonewall" => StonePainter.Wall(look, width, height, merlons: false),
            "battlement" => StonePainter.Wall(look, width, height, merlons: true),
            _ => PixelImage.Paint(width, height, canvas =>
            {
                canvas.Clear(SkiaSharp.SKColors.Transparent);
                switch (look.Kind)
                {
                    case "square": ShapePainter.Square(canvas, look, width, height); break;
                    case "circle": ShapePainter.Circle(canvas, look, width, height); break;
                    case "ring": ShapePainter.Ring(canvas, look, width, height); break;
                    case "glow": ShapePainter.Glow(canvas, look, width, height); break;
                    case "star": ShapePainter.Star(canvas, look, width, height); break;
                    case "arrow": ShapePainter.Arrow(canvas, look, width, height); break;
                    case "plus": ShapePainter.Bars(canvas, look, width, height, both: true, degrees: 0f); break;
                    case "minus": ShapePainter.Bars(canvas, look, width, height, both: false, degrees: 0f); break;
                    // The same two bars as the plus, turned by 45 degrees, so a change to Bars
                    // shows in plus, minus and cross alike.
                    case "cross": ShapePainter.Bars(canvas, look, width, height, both: true, degrees: 45f); break;
                    case "frame": PanelPainter.Frame(canvas, look, width, height); break;
                    case "button": PanelPainter.Button(canvas, look, width, height); break;
                    case "bar": PanelPainter.Bar(canvas, look, width, height); break;
                    case "tab": PanelPainter.Tab(canvas, look, width, height); break;
                    case "knob": PanelPainter.Knob(canvas, look, width, height); break;
                    // Matching is exact and case-sensitive: "Circle" ends here although "circle"
                    // is known.
                    default: throw new InvalidDataException($"Unknown drawing \"{look.Kind}\"; known: {string.Join(", ", Kinds)}.");
                }
            }),
        };
    }
}
