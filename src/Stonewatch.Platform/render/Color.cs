/*
 * Holds a colour as four floats and converts it to and from bytes, and from hex text. Text goes
 * through TryParseHex, which FromHex wraps to throw instead of returning false. Construction and
 * multiplication don't limit the channels, so values outside 0..1 survive until ToByte clamps
 * them.
 */
using System.Globalization;

namespace Stonewatch.Platform.Render;

/// <summary>A colour with float channels 0..1 (alpha 1 opaque).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Stops the blend from running past either end: a t of 1.5 counts as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.r + (to.r - from.r) * t,
            from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);
    }

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (no '#'); false when the text is not hex of that length.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // Set before the checks, so a failed parse leaves the caller with white.
        color = white;
        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }
        if (hex.Length == 6)
        {
            // Moves the six digits up and fills in full alpha, so both lengths unpack alike:
            // FF8000 becomes FF8000FF, giving 1, 128/255, 0 and 1.
            value = (value << 8) | 0xFF;
        }
        color = new Color(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a RRGGBB colour.");

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public byte R8 => ToByte(r);
    public byte G8 => ToByte(g);
    public byte B8 => ToByte(b);
    public byte A8 => ToByte(a);

    /// <summary>
    /// Rounds, halves to even, then clamps before the cast so nothing wraps: 0.5 gives 127.5, then
    /// 128; 1.5 gives 382, cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
