namespace Stonewatch.Platform;

/// <summary>
/// A node of the object tree: a name, a tag, an active flag, a transform, components and children.
/// A new object is detached (a template); it comes alive when attached to the world, directly as a screen
/// root or under a live parent, and is active there.
/// </summary>
public sealed partial class GameObject
{
    private readonly ChildList children = new();
    private readonly List<Component> components = new();
    private bool selfActive = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
    }

    private int uiCount;

    /// <summary>Where this object sits in its parent's child list; kept by that list.</summary>
    internal int ChildSlot { get; set; } = -1;

    public string name { get; set; }

    /// <summary>The object's tag ("Enemy", "Wall", "Player"...); empty when untagged.</summary>
    public string tag { get; set; } = "";

    public Transform transform { get; }

    public GameObject? parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The world this object lives in; null for a detached template.</summary>
    public World? World { get; private set; }

    /// <summary>The screen whose tree this object belongs to (the root's screen); null when detached.</summary>
    public string? Screen => Root.screenName;

    public GameObject Root => parent is null ? this : parent.Root;

    public bool IsDestroyed { get; private set; }

    internal bool PendingDestroy { get; set; }

    internal string? screenName;
    private bool dying;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public bool activeSelf => selfActive;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => activeSelf && (parent?.activeInHierarchy ?? true);

    /// <summary>Alive in the world and active in hierarchy: its behaviours run.</summary>
    public bool IsLive => World is not null && !IsDestroyed && !dying && activeInHierarchy;

    public override string ToString() => Path;

    /// <summary>Slash-separated path from the root, for messages.</summary>
    public string Path => parent is null ? name : parent.Path + "/" + name;

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed)
        {
            return;
        }
        bool wasLive = IsLive;
        selfActive = value;
        if (World is { } world && wasLive != IsLive)
        {
            world.OnLivenessChanged(this, IsLive);
        }
    }

    /// <summary>Adds a new detached child with the given components (for building screens in code).</summary>
    public GameObject AddChild(string childName, params Component[] parts)
    {
        var child = new GameObject(childName);
        foreach (var part in parts)
        {
            child.AddComponent(part);
        }
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null: a world root of its screen), keeping its local transform.</summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"Cannot parent {Path} under its own descendant {newParent!.Path}.");
            }
        }
        var worldPos = worldPositionStays ? transform.position : default;
        float worldRot = worldPositionStays ? transform.rotation : 0f;
        bool wasLive = IsLive;
        var oldWorld = World;
        var oldScreen = newParent is null ? Screen : null;
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.AdjustUi(-uiCount);
        }
        else
        {
            oldWorld?.RemoveRoot(this);
        }
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            newParent.AdjustUi(uiCount);
            screenName = null;
            SetWorld(newParent.World);
        }
        else if (oldWorld is not null)
        {
            screenName = oldScreen;
            oldWorld.AddRoot(this);
        }
        if (worldPositionStays)
        {
            transform.position = worldPos;
            transform.rotation = worldRot;
        }
        if (oldWorld is not null && wasLive && !IsLive)
        {
            oldWorld.OnLivenessChanged(this, false);
        }
        if (World is { } world && IsLive && (!wasLive || !ReferenceEquals(oldWorld, world)))
        {
            world.OnLivenessChanged(this, true);
        }
    }

    internal void SetWorld(World? world)
    {
        // a branch always shares its root's world, so a node already in this one has every descendant in it too
        if (ReferenceEquals(World, world))
        {
            return;
        }
        World = world;
        foreach (var child in children)
        {
            child.SetWorld(world);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        PendingDestroy = false;
        foreach (var component in components)
        {
            component.IsDestroyed = true;
        }
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    internal void MarkDying()
    {
        dying = true;
        foreach (var child in children)
        {
            child.MarkDying();
        }
    }

    internal void SetActiveFlagForCopy(bool value) => selfActive = value;

    internal void DetachDestroyed()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.AdjustUi(-uiCount);
            parent = null;
        }
        else
        {
            World?.RemoveRoot(this);
        }
        SetWorld(null);
    }

    internal void RemoveComponentEntry(Component component)
    {
        if (components.Remove(component) && component is Ui.Widget)
        {
            AdjustUi(-1);
        }
    }

    /// <summary>True when this object or one below it carries a widget; the canvas walks only such branches.</summary>
    internal bool HasUi => uiCount > 0;

    // widgets on this object and below, kept up to date along the ancestors as widgets and branches come and go
    private void AdjustUi(int delta)
    {
        if (delta == 0)
        {
            return;
        }
        for (var node = this; node is not null; node = node.parent)
        {
            node.uiCount += delta;
        }
    }
}
