using System.Numerics;
using System.Text;
using Raylib_cs;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop.Text;

/// <summary>Measures labels with the regular game font, exactly as the renderer will draw them.</summary>
internal sealed class RaylibTextMetrics(FontBook fonts) : ITextMetrics
{
    private byte[] utf8 = new byte[256];

    public unsafe Vector2 Measure(ReadOnlySpan<char> span, float fontSize)
    {
        // a label laid out with a missing glyph would wrap to the fallback's width, so the font grows first
        fonts.Require(span);
        fonts.Refresh();
        int needed = Encoding.UTF8.GetMaxByteCount(span.Length) + 1;
        if (utf8.Length < needed)
        {
            Array.Resize(ref utf8, Math.Max(needed, utf8.Length * 2));
        }
        int written = Encoding.UTF8.GetBytes(span, utf8);
        utf8[written] = 0;
        fixed (byte* bytes = utf8)
        {
            return Raylib.MeasureTextEx(fonts.Regular, (sbyte*)bytes, fontSize, FontBook.Spacing);
        }
    }
}
