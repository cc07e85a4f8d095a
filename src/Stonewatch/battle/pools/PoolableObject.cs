using System.Numerics;
using Stonewatch.Platform;

namespace Stonewatch.Battle.Pools;

/// <summary>Something shown and removed many times in a battle, recycled through its owner's pool instead of destroyed.</summary>
public class PoolableObject : Behaviour
{
    /// <summary>Where a pushed object parks: far outside any camera.</summary>
    public static readonly Vector3 ParkedPosition = new(100000f, 100000f, 100000f);

    /// <summary>The pool container this object returns to.</summary>
    public GameObject? Tran_Pool { get; set; }

    /// <summary>True while the object sits spare in its container.</summary>
    public bool IsSpare => Tran_Pool is { } pool && ReferenceEquals(gameObject.parent, pool) && !gameObject.activeSelf;

    /// <summary>Returns the object to its container, inactive and parked; pushing a spare object again changes nothing.</summary>
    public void PushObject()
    {
        if (Tran_Pool is not { } pool || IsSpare || pool.IsDestroyed)
        {
            return;
        }
        gameObject.SetParent(pool);
        gameObject.SetActive(false);
        transform.position = ParkedPosition;
    }
}
