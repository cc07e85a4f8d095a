/*
 * Clones an object tree in stages that must keep their order. CopyTree first builds the whole
 * detached copy and fills a map from each original object, transform and component to its
 * counterpart. CopyFields then uses that map to re-point references, which works only once every
 * counterpart exists. OnCopied runs next, and the copy joins its parent or the world last, so it
 * does not come alive with fields still pointing at the original.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stonewatch.Platform;

/// <summary>
/// Deep copies of object trees. Component fields are copied; those that point into the copied tree are
/// re-pointed at the copy, lists and arrays get their own storage, events and callbacks are cleared.
/// </summary>
internal static class ObjectCopier
{
    private enum FieldKind
    {
        Reference,
        Delegate,
        Array,
        List,
        Set,
        Map,
    }

    private readonly record struct CopiedField(FieldInfo Field, FieldKind Kind);

    // the constructors these copies call are kept in the trimmed program by ILLink.Descriptors.xml, embedded in this assembly
    private const string collections_kept = "Only List<>, HashSet<> and Dictionary<,> are made, and the assembly's trimmer descriptor keeps their constructors.";

    /// <summary>
    /// Shared by the runtimes of all threads, so it is read and written only under cacheLock.
    /// </summary>
    private static readonly Dictionary<Type, CopiedField[]> fieldCache = new();
    private static readonly object cacheLock = new();

    public static GameObject Copy(GameObject original, GameObject? parent)
    {
        // Keys are compared by reference, so two distinct objects that count as equal still get
        // separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (from, to) in map)
        {
            if (from is Component source)
            {
                CopyFields(source, (Component)to, map);
            }
        }
        // A second loop, so that each OnCopied sees the fields of all copied components already
        // re-pointed, whatever the map's order.
        foreach (var (from, to) in map)
        {
            if (from is Component source)
            {
                ((Component)to).OnCopied(source);
            }
        }
        if (parent is not null)
        {
            copy.SetParent(parent);
        }
        else if (Runtime.HasCurrent)
        {
            // A detached template has no screen, so its copy goes to the active one. With neither
            // a parent nor a current runtime the copy stays detached.
            Runtime.Current.World.Attach(copy, original.Screen ?? Runtime.Current.Screens.ActiveScreen);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.name) { tag = original.tag };
        copy.SetActiveFlagForCopy(original.activeSelf);
        copy.transform.CopyFrom(original.transform);
        map[original] = copy;
        map[original.transform] = copy.transform;
        foreach (var part in original.Components)
        {
            // A skipped component gets no map entry, so a field that refers to it keeps the old
            // reference in the copy.
            if (part.IsDestroyed)
            {
                continue;
            }
            var clone = part.MakeShallowCopy();
            clone.ResetForCopy();
            map[part] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in original.Children)
        {
            if (child.IsDestroyed || child.PendingDestroy)
            {
                continue;
            }
            // The child's whole branch is built before it is attached, and both sides are still
            // outside any world, so SetParent reports no liveness change.
            CopyTree(child, map).SetParent(copy);
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = collections_kept)]
    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var (field, kind) in FieldsOf(source.GetType()))
        {
            object? value = field.GetValue(source);
            if (value is null)
            {
                continue;
            }
            // Sets and maps are rebuilt by the constructor that takes the old collection, which
            // gives the copy storage of its own.
            field.SetValue(target, kind switch
            {
                FieldKind.Delegate => null,
                FieldKind.Reference => Remap(value, map),
                FieldKind.Array => CopyArray((Array)value, map),
                FieldKind.List => CopyList((IList)value, map),
                _ => Activator.CreateInstance(value.GetType(), value),
            });
        }
    }

    /// <summary>
    /// Anything outside the copied tree has no map entry and is returned as is, so original and
    /// copy share it.
    /// </summary>
    private static object Remap(object value, Dictionary<object, object> map) =>
        map.TryGetValue(value, out var copy) ? copy : value;

    private static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        // Clone has already copied value elements; only references need looking up in the map.
        if (!source.GetType().GetElementType()!.IsValueType)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is { } item)
                {
                    copy.SetValue(Remap(item, map), i);
                }
            }
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = collections_kept)]
    private static IList CopyList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source)
        {
            // Numbers and other values arrive boxed in a fresh object, never match a key by
            // reference, and are added unchanged.
            copy.Add(item is null ? null : Remap(item, map));
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every class on the way up is a Component, whose annotation keeps the fields of each class derived from it.")]
    private static CopiedField[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type)
    {
        lock (cacheLock)
        {
            if (fieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }
            var fields = new List<CopiedField>();
            // GetFields leaves out the private fields of base classes, so each class is visited in
            // turn, with DeclaredOnly preventing duplicates. The walk stops before Behaviour and
            // Component, whose own fields are not handled here.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (Classify(field.FieldType) is { } kind)
                    {
                        fields.Add(new CopiedField(field, kind));
                    }
                }
            }
            return fieldCache[type] = fields.ToArray();
        }
    }

    /// <summary>
    /// Null means the field needs no work after the shallow copy: int and string give null, Action
    /// gives Delegate, List&lt;int&gt; gives List. A class derived from List&lt;&gt; has a
    /// different definition and is treated as a plain Reference.
    /// </summary>
    private static FieldKind? Classify(Type type)
    {
        if (type.IsValueType || type == typeof(string))
        {
            return null;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return FieldKind.Delegate;
        }
        if (type.IsArray)
        {
            return FieldKind.Array;
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>))
            {
                return FieldKind.List;
            }
            if (definition == typeof(HashSet<>))
            {
                return FieldKind.Set;
            }
            if (definition == typeof(Dictionary<,>))
            {
                return FieldKind.Map;
            }
        }
        return FieldKind.Reference;
    }
}
