using System.Text.Json;

namespace Stonewatch.Player.Json;

/// <summary>
/// How a record is saved: its members in the order they are added, each under its exact name. Reading starts from
/// a fresh record (constructor defaults) and sets only the members present; unknown keys are skipped, and a key
/// given twice keeps its last value. Build one per record type, once, and share it.
/// </summary>
public sealed class JsonContract<T> : JsonCodec<T>
    where T : class
{
    private readonly Func<T> create;
    private readonly List<Member> members = [];

    /// <param name="create">Makes the record that reading fills in.</param>
    public JsonContract(Func<T> create) => this.create = create;

    /// <summary>Adds the next member; returns this contract so members read in declaration order.</summary>
    public JsonContract<T> Field<TValue>(string name, JsonCodec<TValue> codec, Func<T, TValue> get, Action<T, TValue> set)
    {
        foreach (var member in members)
        {
            if (member.Name == name)
            {
                throw new ArgumentException($"{typeof(T).Name} already has a member \"{name}\".", nameof(name));
            }
        }
        members.Add(new Member<TValue>(name, codec, get, set));
        return this;
    }

    public override void Write(SaveJsonWriter writer, T value)
    {
        writer.BeginObject();
        foreach (var member in members)
        {
            writer.Name(member.Name);
            member.Write(writer, value);
        }
        writer.EndObject();
    }

    public override T Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw Unexpected(reader, $"a {typeof(T).Name} object");
        }
        var record = create();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var member = Find(ref reader);
            reader.Read();
            if (member is null)
            {
                reader.Skip();
                continue;
            }
            try
            {
                member.Read(ref reader, record);
            }
            catch (SaveFormatException fault)
            {
                throw fault.Within(member.Name);
            }
        }
        return record;
    }

    private Member? Find(ref Utf8JsonReader reader)
    {
        foreach (var member in members)
        {
            if (reader.ValueTextEquals(member.Name))
            {
                return member;
            }
        }
        return null;
    }

    private abstract class Member(string name)
    {
        public string Name { get; } = name;

        public abstract void Write(SaveJsonWriter writer, T record);

        public abstract void Read(ref Utf8JsonReader reader, T record);
    }

    private sealed class Member<TValue>(string name, JsonCodec<TValue> codec, Func<T, TValue> get, Action<T, TValue> set)
        : Member(name)
    {
        public override void Write(SaveJsonWriter writer, T record) => codec.Write(writer, get(record));

        public override void Read(ref Utf8JsonReader reader, T record) => set(record, codec.Read(ref reader));
    }
}
