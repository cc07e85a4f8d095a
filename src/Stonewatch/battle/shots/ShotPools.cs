using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle.Shots;

/// <summary>Teardown shared by the projectile and effect pools.</summary>
internal static class ShotPools
{
    /// <summary>
    /// Destroys what an owner has out of its pools (everything under its <see cref="PoolObjectManager.ObjectParent"/>):
    /// once its containers are gone such an object could never go back and would stay on the field.
    /// </summary>
    public static void DestroyInUse(PoolObjectManager owner)
    {
        if (owner.ObjectParent is not { } holder)
        {
            return;
        }
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(holder.GetChild(i));
        }
    }
}
