namespace Stonewatch.Desktop.Text;

/// <summary>Reads text as Unicode codepoints without allocating.</summary>
internal static class Codepoints
{
    /// <summary>The codepoint at <paramref name="i"/>; steps <paramref name="i"/> over the low half of a surrogate pair.</summary>
    public static int At(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            return char.ConvertToUtf32(c, text[++i]);
        }
        return c;
    }

    /// <summary>Writes the text's codepoints into <paramref name="buffer"/> (grown when short) and returns how many.</summary>
    public static int Decode(ReadOnlySpan<char> text, ref int[] buffer)
    {
        if (buffer.Length < text.Length)
        {
            Array.Resize(ref buffer, Math.Max(text.Length, buffer.Length * 2));
        }
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            buffer[count++] = At(text, ref i);
        }
        return count;
    }
}
