using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Battle;

/// <summary>
/// A slash: an area hit volume that lives a single frame. A hero's slash strikes up to <see cref="maxCount"/> living
/// enemies it overlaps, each with its own critical roll; an enemy's slash strikes the wall.
/// </summary>
public sealed class SlashDummy : PoolableObject
{
    public const string WallTag = "Wall";

    /// <summary>Physics layer of the wall's volume, apart from the combatants' so each slash meets only what it may strike.</summary>
    public const int WallLayer = 4;

    private const uint wall_layers = 1u << WallLayer;
    private const uint hit_layers = 1u << CombatantTemplate.HitLayer;

    /// <summary>How many targets it may strike.</summary>
    public int maxCount;

    /// <summary>Struck so far.</summary>
    public int Count;

    public long damage;
    public bool isEnemy;
    public bool isKnockback;
    public int KnockBackDistance;
    public PlayerCharacter? playerCharacter;

    private TriggerVolume volume = null!;

    public override void Awake() => volume = GetRequiredComponent<TriggerVolume>();

    /// <summary>Arms the slash where it stands and strikes at once what it overlaps; a physics step is not awaited.</summary>
    public void Init(PlayerCharacter? shooter, bool enemy, long slashDamage, int count, bool knockback, int knockbackDistance)
    {
        playerCharacter = shooter;
        isEnemy = enemy;
        damage = slashDamage;
        maxCount = count;
        Count = 0;
        isKnockback = knockback;
        KnockBackDistance = knockbackDistance;
        volume.CollidesWith = enemy ? wall_layers : hit_layers;
        gameObject.SetActive(true);
        if (DataManager.settingData.On_Effect)
        {
            Effects.Play(ShotParticles.SlashArc, transform.position);
        }
        volume.ResolveOverlapsNow();
    }

    public override void OnTriggerEnter(TriggerVolume other)
    {
        if (Battle_Manager.instance.battleState != BattleState.Battle || Count >= maxCount)
        {
            return;
        }
        if (isEnemy)
        {
            StrikeWall(other);
        }
        else
        {
            StrikeEnemy(other);
        }
    }

    // one frame: back to the pool at the end of the frame it was (re)used in, or of the next for a fresh copy
    public override void LateUpdate() => PushObject();

    private void StrikeEnemy(TriggerVolume other)
    {
        if (!other.gameObject.CompareTag(PlayerCharacter.EnemyTag) || other.GetComponent<CharacterCollider>() is not { } collider
            || collider.PlayerCharacter is not { EnemyStat.HP_current: not 0 } enemy || playerCharacter is not { } shooter)
        {
            return;
        }
        Struck();
        long dealt = HitMath.RollCritical(shooter.statManager, damage, out bool isCri);
        if (ShotDamage.Refuse(dealt, gameObject))
        {
            return;
        }
        if (isKnockback && !enemy.isBoss)
        {
            enemy.KnockBack(KnockBackDistance);
        }
        ShotDamage.Apply(shooter, enemy, dealt, isCri, fullCredit: true);
    }

    private void StrikeWall(TriggerVolume other)
    {
        if (!other.gameObject.CompareTag(WallTag))
        {
            return;
        }
        Struck();
        Battle_Manager.instance.DamageWall(damage);
    }

    // a slash that has struck all it may leaves the trigger pass until it is armed again
    private void Struck()
    {
        if (++Count >= maxCount)
        {
            volume.CollidesWith = 0;
        }
    }
}
