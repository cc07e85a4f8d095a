using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>The projectile pools, one per template in use by the heroes and enemies on the field.</summary>
public sealed class Bullet_Manager : PoolObjectManager
{
    public static Bullet_Manager instance =>
        Runtime.Current.Instances.Get<Bullet_Manager>() ?? throw new InvalidOperationException("No projectile pools: the battle screen is not loaded.");

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>Uses the template named <paramref name="bulletName"/> from now on.</summary>
    public void AddObject(string bulletName)
    {
    }

    /// <summary>At a battle's opening: the pools of every template in use, built afresh.</summary>
    public void InitFX()
    {
    }

    /// <summary>An enemy's shot at the wall.</summary>
    public void SpawnBullet(float duration, PlayerCharacter playerCharacter, Transform targetTransform)
    {
    }

    /// <summary>A hero's shot at an enemy, with the attack's modifiers.</summary>
    public void SpawnBullet(float duration, PlayerCharacter playerCharacter, PlayerCharacter targetCharacter, bool isSlash, int count,
        bool isUseSkillBullet, int damageRate, bool isThrough, int throughCount, bool isKnockback, int knockbackDistance)
    {
    }

    /// <summary>The pool of one template and of its effects, for a boss that joins a battle already under way.</summary>
    public void MakePoolObjectsFor(string bulletName)
    {
    }

    /// <summary>Destroys every pooled projectile once a battle's leftovers are cleared.</summary>
    public void RemoveOldObject() => ClearPools();
}
