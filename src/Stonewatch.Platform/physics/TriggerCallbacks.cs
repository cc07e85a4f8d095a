/*
 * Uses reflection to work out which trigger callbacks a class overrides, and caches the flags by
 * class. Type answers from the cache; on a miss, Find combines what Overrides says of each
 * callback.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stonewatch.Platform.Physics;

/// <summary>Which trigger callbacks a behaviour class overrides; the trigger pass calls a behaviour only for those.</summary>
[Flags]
internal enum TriggerCallbacks
{
    None = 0,
    /// <summary>
    /// Each callback has its own bit: overriding Enter and Exit gives 1 | 4 = 5.
    /// </summary>
    Enter = 1,
    Stay = 2,
    Exit = 4,
}

/// <summary>The trigger callbacks of each behaviour class, found once per class.</summary>
internal static class TriggerCallbacksOf
{
    private static readonly ConcurrentDictionary<Type, TriggerCallbacks> known = new();
    private static readonly Type[] callback_arguments = [typeof(TriggerVolume)];

    /// <summary>
    /// Threads missing together may each run Find; GetOrAdd keeps one of the equal results.
    /// </summary>
    public static TriggerCallbacks Type([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        known.TryGetValue(type, out var callbacks) ? callbacks : known.GetOrAdd(type, Find(type));

    private static TriggerCallbacks Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        (Overrides(type, nameof(Behaviour.OnTriggerEnter)) ? TriggerCallbacks.Enter : TriggerCallbacks.None)
        | (Overrides(type, nameof(Behaviour.OnTriggerStay)) ? TriggerCallbacks.Stay : TriggerCallbacks.None)
        | (Overrides(type, nameof(Behaviour.OnTriggerExit)) ? TriggerCallbacks.Exit : TriggerCallbacks.None);

    /// <summary>
    /// An override inherited from an intermediate base class counts too, since DeclaringType is
    /// then that class. A lookup that finds nothing yields null, which also counts as overridden.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Public | BindingFlags.Instance, callback_arguments)?.DeclaringType != typeof(Behaviour);
}
