using System.Text;
using System.Text.Json;

namespace Stonewatch.Player.Json;

/// <summary>Turns a record into save text and back, by its <see cref="JsonContract{T}"/>.</summary>
public static class SaveJson
{
    private const char byte_order_mark = '\uFEFF';

    /// <summary>The whole document, compact and pure ASCII.</summary>
    public static string Write<T>(JsonContract<T> contract, T value)
        where T : class
    {
        var writer = new SaveJsonWriter();
        contract.Write(writer, value);
        return writer.ToString();
    }

    /// <summary>Reads a document whose root is the record; a leading byte-order mark is skipped.</summary>
    /// <exception cref="SaveFormatException">The text is not JSON, has anything after the root, or a member of the wrong kind.</exception>
    public static T Read<T>(JsonContract<T> contract, string text)
        where T : class
    {
        var utf8 = Encoding.UTF8.GetBytes(text.StartsWith(byte_order_mark) ? text[1..] : text);
        try
        {
            var reader = new Utf8JsonReader(utf8, isFinalBlock: true, state: default);
            if (!reader.Read())
            {
                throw new SaveFormatException("the document is empty");
            }
            var record = contract.Read(ref reader);
            if (reader.Read())
            {
                throw new SaveFormatException($"something follows the {typeof(T).Name} object");
            }
            return record;
        }
        catch (JsonException fault)
        {
            throw new SaveFormatException($"not valid JSON: {fault.Message}", fault);
        }
    }
}
