using SkiaSharp;
using Svg.Skia;

namespace AssetBuilder;

/// <summary>Renders an SVG document into a box of pixels, keeping its aspect and centring it.</summary>
public static class SvgRasterizer
{
    /// <param name="svg">The document; "currentColor" paints white so one-colour glyphs can be tinted in game.</param>
    /// <param name="inset">Pixels left clear on every side, so outlines and glows are not cut at the frame edge.</param>
    public static PixelImage Render(string svg, int width, int height, int inset = 0)
    {
        using var document = new SKSvg();
        using var picture = document.FromSvg(svg.Replace("currentColor", "#FFFFFF", StringComparison.Ordinal))
            ?? throw new InvalidDataException("The SVG could not be read.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("The SVG has an empty view box.");
        }
        float scale = Math.Min((width - (2f * inset)) / bounds.Width, (height - (2f * inset)) / bounds.Height);
        return PixelImage.Paint(width, height, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate((width - (bounds.Width * scale)) / 2f, (height - (bounds.Height * scale)) / 2f);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        });
    }
}
