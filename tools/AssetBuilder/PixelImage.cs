using System.Runtime.InteropServices;
using SkiaSharp;

namespace AssetBuilder;

/// <summary>An RGBA image with straight (not premultiplied) alpha, so transparent pixels can keep a colour.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes.</summary>
    public byte[] Pixels { get; }

    public int Offset(int x, int y) => ((y * Width) + x) * 4;

    public byte AlphaAt(int x, int y) => Pixels[Offset(x, y) + 3];

    /// <summary>Draws with Skia on a premultiplied surface, then reads the result back unpremultiplied.</summary>
    public static PixelImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot make a {width}x{height} surface.");
        draw(surface.Canvas);
        surface.Canvas.Flush();
        var image = new PixelImage(width, height);
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, pin.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException("Cannot read the painted pixels back.");
            }
        }
        finally
        {
            pin.Free();
        }
        return image;
    }

    /// <summary>Encodes as PNG without premultiplying, so the colour kept under transparent pixels survives.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(Pixels, 0, bitmap.GetPixels(), Pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
