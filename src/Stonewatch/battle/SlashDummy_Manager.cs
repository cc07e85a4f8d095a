using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>The pool of slashes: one template, pool 0, built when the manager wakes.</summary>
public sealed class SlashDummy_Manager : PoolObjectManager
{
    /// <summary>Slashes made up front: a multishot of slashing shots can burst several in one frame.</summary>
    public const int PoolSize = 8;

    public static SlashDummy_Manager instance =>
        Runtime.Current.Instances.Get<SlashDummy_Manager>() ?? throw new InvalidOperationException("No slash pool: the battle screen is not loaded.");

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = PoolSize;
        ObjectList.Add(ShotTemplates.Slash());
        MakePool();
    }
}
