/*
 * Attaches components to an object and finds them by type, on the object alone or through its
 * whole tree. The lookups scan the component list in order and pass over destroyed entries; the
 * tree searches recurse through the children and, unless told otherwise, skip inactive branches.
 */
namespace Stonewatch.Platform;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>; on a live object it wakes at once (Awake, OnEnable).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // A component has one owner for life here; attaching it again would leave it listed on two
        // objects.
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to an object.");
        }
        component.Attach(this);
        components.Add(component);
        if (component is Ui.Widget)
        {
            AdjustUi(1);
        }
        if (IsLive)
        {
            // Comes last, so that code run by the wake already finds the component attached and
            // listed.
            World!.WakeComponent(component);
        }
        return component;
    }

    /// <summary>
    /// T may be an interface or base class; the first match in list order wins, and null means
    /// none.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when the method returns false, despite the non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first matching component on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Checked again at each level, so an inactive child hides its whole branch; an inactive
        // starting object gives null even if it has a match itself.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        // A grandchild under the first child is found before a match on the second child.
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every matching component of this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                // Results are added to what the list already holds; a caller reusing a list clears
                // it first.
                results.Add(match);
            }
        }
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // Gives an empty list, not null, when nothing matches.
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }
}
