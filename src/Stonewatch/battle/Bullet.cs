using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Battle;

/// <summary>
/// A projectile: flies from its shooter toward where its target stood and delivers the damage fixed at launch. A hero's
/// shot strikes the first enemy it overlaps (several when piercing) or bursts into a slash; an enemy's shot strikes the
/// wall when it arrives. Flight and hits live in their own files.
/// </summary>
public sealed partial class Bullet : PoolableObject
{
    /// <summary>Physics layer of projectile and slash volumes; they overlap only combatant hit volumes.</summary>
    public const int ShotLayer = 3;

    /// <summary>Where a popped shot waits out its launch delay: far from every volume and camera.</summary>
    public static readonly Vector3 WaitingPosition = new(1000000f, 1000000f, 1000000f);

    /// <summary>Effect shown where the projectile hits (a <see cref="BulletFX"/> template).</summary>
    public GameObject? impactParticle;

    /// <summary>Effect carried during flight (a <see cref="BulletFX"/> template).</summary>
    public GameObject? projectileParticle;

    /// <summary>The flight effect currently attached.</summary>
    public GameObject? fx_Projectile;

    /// <summary>Enemy hit volumes this projectile has already touched.</summary>
    public List<TriggerVolume> hitCharacterList = [];

    public bool isEnemy;

    /// <summary>Flight speed, world units per second.</summary>
    public float Speed = 1000f;

    /// <summary>Damage per hit, fixed at launch.</summary>
    public long damage;

    /// <summary>Spent: takes no further hits.</summary>
    public bool isUsed;

    /// <summary>Carries a skill's modifiers: its hits land heavy.</summary>
    public bool isSkillShot;

    public bool isSlash;
    public bool isThrough;
    public bool isKnockback;
    public int SlashCount;
    public int ThroughCount;
    public int KnockBackDistance;
    public PlayerCharacter? playerCharacter;
    public PlayerCharacter? targetCharacter;

    // where the shot sits in its target's flight, and the damage it brought there
    internal IncomingShots? incomingOf;
    internal int incomingSlot;
    internal long incomingDamage;

    /// <summary>A hero's shot: shooter, target and the attack's modifiers; then it launches after <paramref name="duration"/> seconds.</summary>
    public void Init(float duration, PlayerCharacter shooter, PlayerCharacter? target, bool slash, int count, int damageRate,
        bool through, int throughCount, bool knockback, int knockbackDistance)
    {
        Begin(shooter);
        targetCharacter = target;
        (isSlash, SlashCount) = (slash, count);
        (isThrough, ThroughCount) = (through, throughCount);
        (isKnockback, KnockBackDistance) = (knockback, knockbackDistance);
        isSkillShot = damageRate != 100 || slash || through || knockback;
        InitDamage(damageRate);
        if (!isEnemy)
        {
            // after the damage is fixed: the target counts what the shot carries as it arrives
            target?.bulletList.Add(this);
        }
        if (target is null)
        {
            Push();
            return;
        }
        MoveStart(duration, target.transform);
    }

    /// <summary>An enemy's shot at the wall; a reused projectile keeps nothing of a hero's modifiers.</summary>
    public void InitEnemy(float duration, PlayerCharacter shooter, Transform target)
    {
        Begin(shooter);
        targetCharacter = null;
        isSlash = isThrough = isKnockback = isSkillShot = false;
        SlashCount = ThroughCount = KnockBackDistance = 0;
        InitDamage(100);
        MoveStart(duration, target);
    }

    /// <summary>The damage per hit: an enemy's attack, or a hero's attack for a shot worth <paramref name="damageRate"/> per cent.</summary>
    public void InitDamage(int damageRate) =>
        damage = playerCharacter is not { } shooter ? 0
            : isEnemy ? shooter.EnemyStat.ATK
            : HitMath.LaunchDamage(shooter.statManager, damageRate);

    /// <summary>Back to the pool: flight and routines stop, the flight effect goes back to its own pool, the target forgets it.</summary>
    public void Push()
    {
        StopAllCoroutines();
        StopFlight();
        if (fx_Projectile is { } fx)
        {
            fx.GetComponent<PoolableObject>()?.PushObject();
            fx_Projectile = null;
        }
        targetCharacter?.bulletList.Remove(this);
        targetCharacter = null;
        if (Tran_Pool is { IsDestroyed: true })
        {
            // its pool was torn down while it flew: nothing to go back to
            GameObject.Destroy(gameObject);
            return;
        }
        PushObject();
    }

    private void Begin(PlayerCharacter shooter)
    {
        StopFlight();
        playerCharacter = shooter;
        hitCharacterList.Clear();
        isUsed = false;
        isEnemy = shooter.isEnemy;
        transform.position = WaitingPosition;
    }
}
