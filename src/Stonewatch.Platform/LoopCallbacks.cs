/*
 * Works out by reflection which per-frame callbacks a behaviour class overrides and keeps the
 * answer as flags, so the search is not repeated for a known class. Type asks the cache first and
 * calls Find only on a miss; two threads that miss together both compute the same flags, and
 * GetOrAdd keeps one.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stonewatch.Platform;

/// <summary>Which per-frame callbacks a behaviour class overrides; the loop calls a behaviour only for those.</summary>
[Flags]
internal enum LoopCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>The per-frame callbacks of each behaviour class, found once per class.</summary>
internal static class LoopCallbacksOf
{
    private static readonly ConcurrentDictionary<Type, LoopCallbacks> known = new();

    public static LoopCallbacks Type([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        known.TryGetValue(type, out var callbacks) ? callbacks : known.GetOrAdd(type, Find(type));

    private static LoopCallbacks Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        (Overrides(type, nameof(Behaviour.FixedUpdate)) ? LoopCallbacks.FixedUpdate : LoopCallbacks.None)
        | (Overrides(type, nameof(Behaviour.Update)) ? LoopCallbacks.Update : LoopCallbacks.None)
        | (Overrides(type, nameof(Behaviour.LateUpdate)) ? LoopCallbacks.LateUpdate : LoopCallbacks.None);

    /// <summary>
    /// GetMethod finds the most derived version, so DeclaringType is still Behaviour only when no
    /// class below it declares the callback.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Public | BindingFlags.Instance, System.Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
