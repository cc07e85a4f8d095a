using Stonewatch.Battle.Pools;

namespace Stonewatch.Battle;

/// <summary>A projectile: flies from its shooter toward where its target stood and delivers the damage fixed at launch.</summary>
public sealed class Bullet : PoolableObject
{
    /// <summary>Damage per hit, fixed at launch.</summary>
    public long damage;
}
