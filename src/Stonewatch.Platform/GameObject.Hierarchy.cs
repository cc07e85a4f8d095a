namespace Stonewatch.Platform;

public sealed partial class GameObject
{
    /// <summary>The direct child with this name (the first, active ones preferred), or null.</summary>
    public GameObject? FindChild(string childName)
    {
        GameObject? inactive = null;
        foreach (var child in children)
        {
            if (child.IsDestroyed || child.PendingDestroy || child.name != childName)
            {
                continue;
            }
            if (child.activeSelf)
            {
                return child;
            }
            inactive ??= child;
        }
        return inactive;
    }

    /// <summary>A descendant by slash-separated path ("Panel/Btn_OK"), or null.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>A descendant by path; throws naming the part of the path that was not found.</summary>
    public GameObject FindRequired(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part)
                ?? throw new InvalidOperationException($"{node.Path} has no child \"{part}\" (looking for \"{path}\").");
        }
        return node;
    }

    public int ChildCount => children.Count;

    public GameObject GetChild(int index) => children[index];

    /// <summary>Moves this object to the given position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? 0;

    internal void SortChildren(Comparison<GameObject> comparison) => children.Sort(comparison);

    /// <summary>Copies <paramref name="original"/> and its descendants, under <paramref name="parent"/> if given.</summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null) =>
        ObjectCopier.Copy(original, parent);

    /// <summary>
    /// Destroys the object and its descendants: OnDisable, then OnDestroy, then removal. Inside a tick this
    /// happens at the end of the current phase, so loops over objects stay valid; outside a tick, at once.
    /// </summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.PendingDestroy)
        {
            return;
        }
        if (target.World is { } world)
        {
            world.QueueDestroy(target);
        }
        else
        {
            target.MarkDestroyed();
            target.DetachDestroyed();
        }
    }

    /// <summary>Removes one component (OnDisable, OnDestroy) without destroying its object.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var owner = target.gameObject;
        if (owner.World is { } world)
        {
            world.DestroyComponent(target);
        }
        else
        {
            target.IsDestroyed = true;
            owner.RemoveComponentEntry(target);
        }
    }

    /// <summary>Keeps a world root alive across non-additive screen loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Root;
        root.screenName = ScreenManager.persistent_screen;
    }
}
