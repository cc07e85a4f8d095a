namespace Stonewatch.Platform;

/// <summary>
/// The single <c>instance</c> of each screen and manager class. The first registration wins until that
/// object is destroyed, so a screen loaded again registers its fresh copy.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, Component> instances = new();

    /// <summary>Registers <paramref name="candidate"/> unless a live instance of its class exists; returns the instance.</summary>
    public T Register<T>(T candidate) where T : Component
    {
        if (instances.TryGetValue(typeof(T), out var existing) && !existing.IsDestroyed)
        {
            return (T)existing;
        }
        instances[typeof(T)] = candidate;
        return candidate;
    }

    /// <summary>The live instance of <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component =>
        instances.TryGetValue(typeof(T), out var existing) && !existing.IsDestroyed ? (T)existing : null;
}
