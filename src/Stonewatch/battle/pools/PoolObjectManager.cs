using Stonewatch.Platform;

namespace Stonewatch.Battle.Pools;

/// <summary>
/// Owns one pool per template: a container object whose inactive children are the spare copies. A pop takes the
/// oldest spare (or makes one more copy when none is left) and lifts it out of the container at once, so two pops in a
/// row never hand out the same object.
/// </summary>
public abstract class PoolObjectManager : Behaviour
{
    /// <summary>Copies made when a pool is created.</summary>
    public int DefaultCount { get; set; }

    /// <summary>One template per pool; a pool's index is its template's position here.</summary>
    public List<GameObject> ObjectList { get; } = [];

    /// <summary>Where objects in use are put by the owners that keep them together.</summary>
    public GameObject? ObjectParent { get; set; }

    /// <summary>Parent of every pool container of this owner.</summary>
    public GameObject PoolParent { get; set; } = null!;

    /// <summary>The containers, in the order of <see cref="ObjectList"/>.</summary>
    public List<GameObject> PoolList { get; } = [];

    /// <summary>Container name (the template's name) → pool index.</summary>
    public Dictionary<string, int> Dic_Index { get; } = new(StringComparer.Ordinal);

    /// <summary>Builds every template's pool that is not built yet.</summary>
    public void MakePool()
    {
        for (int i = 0; i < ObjectList.Count; i++)
        {
            MakePoolObjects(i);
        }
    }

    public void MakePoolObjects(int i)
    {
        string name = ObjectList[i].name;
        foreach (var container in PoolList)
        {
            if (container.name == name)
            {
                return;
            }
        }
        MakeTree(name);
        for (int copy = 0; copy < DefaultCount; copy++)
        {
            MakePoolObject(i);
        }
    }

    /// <summary>Builds the pool of the first template named <paramref name="name"/>.</summary>
    public void MakePoolObjects(string name)
    {
        for (int i = 0; i < ObjectList.Count; i++)
        {
            if (ObjectList[i].name == name)
            {
                MakePoolObjects(i);
                return;
            }
        }
        throw new InvalidOperationException($"{GetType().Name} has no template named \"{name}\".");
    }

    /// <summary>Adds an empty container under <see cref="PoolParent"/>; returns it.</summary>
    public GameObject MakeTree(string name)
    {
        if (Dic_Index.ContainsKey(name))
        {
            throw new InvalidOperationException($"{GetType().Name} already has a pool named \"{name}\".");
        }
        var container = PoolParent.AddChild(name);
        Dic_Index.Add(name, PoolList.Count);
        PoolList.Add(container);
        return container;
    }

    /// <summary>One more inactive copy of template <paramref name="i"/> in container <paramref name="i"/>.</summary>
    public virtual GameObject MakePoolObject(int i)
    {
        var template = ObjectList[i];
        template.SetActive(false);
        var copy = GameObject.Instantiate(template, PoolList[i]);
        copy.name = template.name;
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        if (copy.GetComponent<PoolableObject>() is { } poolable)
        {
            poolable.Tran_Pool = PoolList[i];
        }
        return copy;
    }

    /// <summary>An active object of pool <paramref name="i"/>, out of its container (under <see cref="ObjectParent"/> or the pools' parent).</summary>
    public GameObject PopObject(int i)
    {
        if (PoolList[i].ChildCount == 0)
        {
            MakePoolObject(i);
        }
        return ObjectActive(i);
    }

    /// <summary>The object of the pool named <paramref name="name"/>.</summary>
    public GameObject PopObject(string name) =>
        Dic_Index.TryGetValue(name, out int i) ? PopObject(i) : throw new InvalidOperationException($"{GetType().Name} has no pool named \"{name}\".");

    public GameObject ObjectActive(int i)
    {
        var spare = PoolList[i].GetChild(0);
        spare.SetParent(ObjectParent ?? PoolParent, worldPositionStays: true);
        spare.SetActive(true);
        return spare;
    }

    /// <summary>Destroys every container with its spares and forgets the pools.</summary>
    public void ClearPools()
    {
        foreach (var container in PoolList)
        {
            GameObject.Destroy(container);
        }
        PoolList.Clear();
        Dic_Index.Clear();
    }
}
