namespace Stonewatch.Platform;

/// <summary>
/// Plain state that belongs to one running game rather than to the process (the player's save, the settings),
/// one object per class, made on first use.
/// </summary>
public sealed class RuntimeLocals
{
    private readonly Dictionary<Type, object> values = new();

    public T Get<T>() where T : class, new()
    {
        if (!values.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            values.Add(typeof(T), value);
        }
        return (T)value;
    }
}
