/*
 * Turns single values, arrays and lists into save-file JSON and back, as the building blocks that
 * record contracts are put together from. Simple codecs check the current token and take its
 * value; the array, list and nullable codecs wrap another codec and hand it each element or
 * non-null value, so they nest to any depth. Reading follows one rule: a codec is entered on its
 * value's first token and leaves the reader on the last, and the caller moves on. A token that
 * does not fit throws SaveFormatException, and a list adds the element's position as the fault
 * passes through it.
 */
using System.Text.Json;

namespace Stonewatch.Player.Json;

/// <summary>The value kinds a save holds; records are <see cref="JsonContract{T}"/>s.</summary>
public static class JsonCodecs
{
    /// <summary>
    /// The simple codecs hold no state, so one instance of each serves every contract.
    /// </summary>
    public static JsonCodec<int> Int32 { get; } = new Int32Codec();

    public static JsonCodec<long> Int64 { get; } = new Int64Codec();

    public static JsonCodec<float> Single { get; } = new SingleCodec();

    public static JsonCodec<bool> Boolean { get; } = new BooleanCodec();

    /// <summary>A text that may be null.</summary>
    public static JsonCodec<string?> Text { get; } = new TextCodec();

    /// <summary>An enumeration by its exact member name; digits and other spellings do not read.</summary>
    public static JsonCodec<TEnum> EnumName<TEnum>()
        where TEnum : struct, Enum => new EnumNameCodec<TEnum>();

    /// <summary>An array of any length; null is not an array.</summary>
    public static JsonCodec<TElement[]> ArrayOf<TElement>(JsonCodec<TElement> element) => new ArrayCodec<TElement>(element);

    public static JsonCodec<List<TElement>> ListOf<TElement>(JsonCodec<TElement> element) => new ListCodec<TElement>(element);

    /// <summary>A value that may be missing, written as null (the empty slots of an array).</summary>
    public static JsonCodec<TValue?> OrNull<TValue>(JsonCodec<TValue> value)
        where TValue : class => new OrNullCodec<TValue>(value);

    private sealed class Int32Codec : JsonCodec<int>
    {
        public override void Write(SaveJsonWriter writer, int value) => writer.Integer(value);

        /// <summary>
        /// The token kind is tested first because TryGetInt32 throws InvalidOperationException on
        /// anything but a number, which the handlers that add a fault's position would not catch.
        /// Fractions and overflow make it return false: 1.5 and 2147483648 are both refused rather
        /// than rounded or wrapped.
        /// </summary>
        public override int Read(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)
                ? value
                : throw Unexpected(reader, "a 32-bit whole number");
    }

    private sealed class Int64Codec : JsonCodec<long>
    {
        public override void Write(SaveJsonWriter writer, long value) => writer.Integer(value);

        public override long Read(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long value)
                ? value
                : throw Unexpected(reader, "a 64-bit whole number");
    }

    private sealed class SingleCodec : JsonCodec<float>
    {
        public override void Write(SaveJsonWriter writer, float value) => writer.Single(value);

        /// <summary>
        /// Reads as a double and tests the narrowed value, because the cast turns a number too
        /// large for a float into infinity. 1e39 is a finite double but becomes an infinite float,
        /// so it is refused.
        /// </summary>
        public override float Read(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double value) && float.IsFinite((float)value)
                ? (float)value
                : throw Unexpected(reader, "a number within single precision");
    }

    private sealed class BooleanCodec : JsonCodec<bool>
    {
        public override void Write(SaveJsonWriter writer, bool value) => writer.Boolean(value);

        /// <summary>
        /// Only the bare JSON literals count; 1, 0 and the string "true" are faults.
        /// </summary>
        public override bool Read(ref Utf8JsonReader reader) => reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => throw Unexpected(reader, "true or false"),
        };
    }

    private sealed class TextCodec : JsonCodec<string?>
    {
        public override void Write(SaveJsonWriter writer, string? value) => writer.Text(value);

        /// <summary>
        /// Null and the empty string stay distinct: a null token gives null, "" gives an empty
        /// string.
        /// </summary>
        public override string? Read(ref Utf8JsonReader reader) => reader.TokenType switch
        {
            JsonTokenType.String => StringValue(ref reader),
            JsonTokenType.Null => null,
            _ => throw Unexpected(reader, "a string or null"),
        };
    }

    private sealed class EnumNameCodec<TEnum> : JsonCodec<TEnum>
        where TEnum : struct, Enum
    {
        /// <summary>
        /// Ordinal comparison makes the match case-sensitive. Filled once in the constructor and
        /// only read afterwards.
        /// </summary>
        private readonly Dictionary<string, TEnum> byName = new(StringComparer.Ordinal);

        public EnumNameCodec()
        {
            foreach (string name in Enum.GetNames<TEnum>())
            {
                byName.Add(name, Enum.Parse<TEnum>(name));
            }
        }

        /// <summary>
        /// GetName gives null for a value without a member, such as a number cast to the
        /// enumeration. Throwing here keeps a text that could not be read back out of the save.
        /// </summary>
        public override void Write(SaveJsonWriter writer, TEnum value) =>
            writer.Text(Enum.GetName(value)
                ?? throw new ArgumentOutOfRangeException(nameof(value), value, $"{typeof(TEnum).Name} has no member of this value, so it cannot be saved by name."));

        /// <summary>
        /// Renaming a member makes saves that hold its old name unreadable, while renumbering
        /// members does not matter.
        /// </summary>
        public override TEnum Read(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.String && byName.TryGetValue(StringValue(ref reader), out var value)
                ? value
                : throw Unexpected(reader, $"a {typeof(TEnum).Name} name");
    }

    private sealed class ArrayCodec<TElement>(JsonCodec<TElement> element) : JsonCodec<TElement[]>
    {
        /// <summary>
        /// The length is unknown until the closing bracket, so elements are gathered in a list and
        /// then copied. Faults therefore carry the same positions as in a list.
        /// </summary>
        private readonly ListCodec<TElement> list = new(element);

        public override void Write(SaveJsonWriter writer, TElement[] value)
        {
            writer.BeginArray();
            foreach (var item in value)
            {
                element.Write(writer, item);
            }
            writer.EndArray();
        }

        public override TElement[] Read(ref Utf8JsonReader reader) => [.. list.Read(ref reader)];
    }

    private sealed class ListCodec<TElement>(JsonCodec<TElement> element) : JsonCodec<List<TElement>>
    {
        public override void Write(SaveJsonWriter writer, List<TElement> value)
        {
            writer.BeginArray();
            foreach (var item in value)
            {
                element.Write(writer, item);
            }
            writer.EndArray();
        }

        public override List<TElement> Read(ref Utf8JsonReader reader)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw Unexpected(reader, "an array");
            }
            var items = new List<TElement>();
            // Each pass steps onto an element's first token or the closing bracket. This relies on
            // the element codec stopping on its own last token: in [[1],[2]] the inner codec
            // consumes the inner brackets, so the EndArray seen here is the outer one.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                try
                {
                    items.Add(element.Read(ref reader));
                }
                catch (SaveFormatException fault)
                {
                    // The failed element was not added, so the count is its zero-based index: when
                    // the third fails, two are held and the fault names [2].
                    throw fault.Within($"[{items.Count}]");
                }
            }
            return items;
        }
    }

    private sealed class OrNullCodec<TValue>(JsonCodec<TValue> value) : JsonCodec<TValue?>
        where TValue : class
    {
        public override void Write(SaveJsonWriter writer, TValue? item)
        {
            if (item is null)
            {
                writer.Null();
            }
            else
            {
                value.Write(writer, item);
            }
        }

        /// <summary>
        /// Null is handled before the wrapped codec runs, since that codec may reject a null token.
        /// </summary>
        public override TValue? Read(ref Utf8JsonReader reader) =>
            reader.TokenType == JsonTokenType.Null ? null : value.Read(ref reader);
    }
}
