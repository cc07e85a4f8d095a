using System.Text;
using System.Text.Json;

namespace Stonewatch.Player.Json;

/// <summary>
/// Writes one kind of value in the save form and reads it back. <see cref="Read"/> starts on the value's first token
/// and ends on its last; a token of the wrong kind throws <see cref="SaveFormatException"/>.
/// </summary>
public abstract class JsonCodec<TValue>
{
    public abstract void Write(SaveJsonWriter writer, TValue value);

    public abstract TValue Read(ref Utf8JsonReader reader);

    /// <summary>The current string token's text; an escaped half of a surrogate pair is a fault, not an exception of the parser.</summary>
    protected static string StringValue(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new SaveFormatException("a string holds half of a surrogate pair");
        }
    }

    /// <summary>The fault for a token this codec cannot read, naming what it wanted.</summary>
    protected static SaveFormatException Unexpected(in Utf8JsonReader reader, string wanted) =>
        new($"expected {wanted}, found {Describe(reader)}");

    private static string Describe(in Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => $"the number {Excerpt(reader)}",
        JsonTokenType.String => $"the string \"{Excerpt(reader)}\"",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        _ => reader.TokenType.ToString().ToLowerInvariant(),
    };

    private static string Excerpt(in Utf8JsonReader reader)
    {
        const int longest = 40;
        var raw = reader.ValueSpan;
        return raw.Length <= longest ? Encoding.UTF8.GetString(raw) : Encoding.UTF8.GetString(raw[..longest]) + "...";
    }
}
