using System.Text.Json;

namespace Stonewatch.Player.Json;

/// <summary>
/// How a record is saved: its members in the order they are added, each under its exact name. Reading starts from
/// a fresh record (constructor defaults) and sets only the members present; a member the document lacks keeps its
/// default unless the member says what an absent key reads as. Unknown keys are skipped, and a key given twice keeps
/// its last value. Build one per record type, once, and share it.
/// </summary>
public sealed class JsonContract<T> : JsonCodec<T>
    where T : class
{
    private readonly Func<T> create;
    private readonly List<Member> members = [];

    /// <param name="create">Makes the record that reading fills in.</param>
    public JsonContract(Func<T> create) => this.create = create;

    /// <summary>Adds the next member; returns this contract so members read in declaration order.</summary>
    /// <param name="absent">Runs on the read record when the document lacks the member, where the default would pass for a saved value.</param>
    public JsonContract<T> Field<TValue>(string name, JsonCodec<TValue> codec, Func<T, TValue> get, Action<T, TValue> set, Action<T>? absent = null)
    {
        foreach (var member in members)
        {
            if (member.Name == name)
            {
                throw new ArgumentException($"{typeof(T).Name} already has a member \"{name}\".", nameof(name));
            }
        }
        members.Add(new Member<TValue>(name, codec, get, set, absent));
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
        var present = new bool[members.Count];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int found = Find(ref reader);
            reader.Read();
            if (found < 0)
            {
                reader.Skip();
                continue;
            }
            present[found] = true;
            try
            {
                members[found].Read(ref reader, record);
            }
            catch (SaveFormatException fault)
            {
                throw fault.Within(members[found].Name);
            }
        }
        for (int m = 0; m < members.Count; m++)
        {
            if (!present[m])
            {
                members[m].Absent?.Invoke(record);
            }
        }
        return record;
    }

    private int Find(ref Utf8JsonReader reader)
    {
        for (int m = 0; m < members.Count; m++)
        {
            if (reader.ValueTextEquals(members[m].Name))
            {
                return m;
            }
        }
        return -1;
    }

    private abstract class Member(string name, Action<T>? absent)
    {
        public string Name { get; } = name;

        public Action<T>? Absent { get; } = absent;

        public abstract void Write(SaveJsonWriter writer, T record);

        public abstract void Read(ref Utf8JsonReader reader, T record);
    }

    private sealed class Member<TValue>(string name, JsonCodec<TValue> codec, Func<T, TValue> get, Action<T, TValue> set, Action<T>? absent)
        : Member(name, absent)
    {
        public override void Write(SaveJsonWriter writer, T record) => codec.Write(writer, get(record));

        public override void Read(ref Utf8JsonReader reader, T record) => set(record, codec.Read(ref reader));
    }
}
