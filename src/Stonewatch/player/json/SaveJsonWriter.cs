using System.Globalization;
using System.Text;

namespace Stonewatch.Player.Json;

/// <summary>
/// Writes the save-file form of JSON: compact, every text escaped to plain ASCII (so the bytes are the same in any
/// encoding the file is opened with), and single-precision numbers widened to double with a ".0" when whole.
/// The caller keeps the structure well formed; the writer only places commas and colons.
/// </summary>
public sealed class SaveJsonWriter
{
    private const string hex_digits = "0123456789abcdef";
    private const char replacement_character = '\uFFFD';
    private readonly StringBuilder text = new();
    private bool needsComma;
    private bool afterName;

    public void BeginObject()
    {
        BeforeValue();
        text.Append('{');
        needsComma = false;
    }

    public void EndObject()
    {
        text.Append('}');
        needsComma = true;
    }

    public void BeginArray()
    {
        BeforeValue();
        text.Append('[');
        needsComma = false;
    }

    public void EndArray()
    {
        text.Append(']');
        needsComma = true;
    }

    /// <summary>A member key; the next call writes its value.</summary>
    public void Name(string name)
    {
        if (needsComma)
        {
            text.Append(',');
        }
        AppendQuoted(name);
        text.Append(':');
        afterName = true;
        needsComma = false;
    }

    public void Integer(long value)
    {
        BeforeValue();
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
        needsComma = true;
    }

    /// <summary>The value widened to double in 15 significant digits, so 0.8f reads 0.800000011920929 and 1f reads 1.0.</summary>
    /// <exception cref="ArgumentOutOfRangeException">NaN or an infinity, which JSON cannot hold.</exception>
    public void Single(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A saved number must be finite.");
        }
        BeforeValue();
        Span<char> buffer = stackalloc char[32];
        ((double)value).TryFormat(buffer, out int length, "G15", CultureInfo.InvariantCulture);
        var digits = buffer[..length];
        text.Append(digits);
        if (digits.IndexOfAny('.', 'E') < 0)
        {
            text.Append(".0");
        }
        needsComma = true;
    }

    public void Boolean(bool value)
    {
        BeforeValue();
        text.Append(value ? "true" : "false");
        needsComma = true;
    }

    /// <summary>A JSON string, or null for a null text.</summary>
    public void Text(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }
        BeforeValue();
        AppendQuoted(value);
        needsComma = true;
    }

    public void Null()
    {
        BeforeValue();
        text.Append("null");
        needsComma = true;
    }

    /// <summary>Everything written so far.</summary>
    public override string ToString() => text.ToString();

    private void BeforeValue()
    {
        if (afterName)
        {
            afterName = false;
        }
        else if (needsComma)
        {
            text.Append(',');
        }
    }

    private void AppendQuoted(string value)
    {
        text.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                // other control characters would make the file invalid JSON if written raw
                case < ' ': AppendUnicodeEscape(c); break;
                case < (char)128: text.Append(c); break;
                default:
                    if (!char.IsSurrogate(c))
                    {
                        AppendUnicodeEscape(c);
                    }
                    else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        AppendUnicodeEscape(c);
                        AppendUnicodeEscape(value[++i]);
                    }
                    else
                    {
                        // half a pair is not text: no reader would take the file back
                        AppendUnicodeEscape(replacement_character);
                    }
                    break;
            }
        }
        text.Append('"');
    }

    private void AppendUnicodeEscape(char c)
    {
        text.Append("\\u")
            .Append(hex_digits[c >> 12])
            .Append(hex_digits[(c >> 8) & 0xF])
            .Append(hex_digits[(c >> 4) & 0xF])
            .Append(hex_digits[c & 0xF]);
    }
}
