using System.Collections;
using System.Numerics;
using Stonewatch.Battle.Shots;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;

namespace Stonewatch.Battle;

/// <summary>
/// The attack of a combatant's model: the animation's timing for each attack type, the moment shots are released and
/// the one-shot modifiers skills put on the next attack.
/// </summary>
public sealed class CharacterAttack : Behaviour
{
    /// <summary>Slowest attack speed the timing accepts, per cent; a stat sum at or below 0 would stop the clock.</summary>
    public const float MinimumAtkSpeed = 1f;

    /// <summary>How far an arm may turn to aim, degrees either way.</summary>
    public const float AimLimit = 40f;

    public List<PlayerCharacter> targetCharacterList = [];
    public PlayerCharacter PlayerCharacter = null!;
    public bool FixHorizontal;
    public bool isAttack;
    public bool isUseSkillBullet;
    public int damageRate = 100;
    public bool isMultyShot;
    public int MultyShotCount;
    public bool isSlash;
    public int SlashCount;
    public bool isThrouh;
    public int throughCount;
    public bool isKnockback;
    public int knockbackDitance;

    // made on the first attack of each copy (a template's wait would be shared by every copy of it); one attack runs at a time
    private WaitForSeconds? wait;
    private AttackRoutine? routine;

    private PlayerCharacter Owner => PlayerCharacter;

    // a copy starts with routines of its own: the original's would act for the original
    protected override void OnCopied(Component original)
    {
        wait = null;
        routine = null;
    }

    private WaitForSeconds Wait(float seconds) => (wait ??= new WaitForSeconds(0f)).For(seconds);

    /// <summary>Runs the attack of the owner's type; ends when the attack has played.</summary>
    public IEnumerator Attack(float atkSpeed) => (routine ??= new AttackRoutine(this)).Begin(atkSpeed);

    /// <summary>An animation of <paramref name="animationLength"/> seconds at the owner's speed: unchanged for enemies, shortened by a hero's attack speed and the speed-up.</summary>
    public float CalDuration(float atkSpeed, float animationLength)
    {
        if (Owner.isEnemy)
        {
            return animationLength;
        }
        return animationLength / (Math.Max(atkSpeed, MinimumAtkSpeed) * 0.01f) * (DataManager.playerData.isOnSpeed2 ? 0.5f : 1f);
    }

    /// <summary>Puts a special-attack skill's effect on the next attack.</summary>
    public void ApplySkill(SkillData skill, SkillStat items)
    {
        switch (skill.effectType)
        {
            case SkillData.EffectType.ADD_DAMAGE:
                damageRate = skill.add_DamageRate;
                break;
            case SkillData.EffectType.MULTYSHOT:
                isMultyShot = true;
                MultyShotCount = skill.time + items.add_MultyShotCount;
                break;
            case SkillData.EffectType.SLASH:
                isSlash = true;
                SlashCount = skill.time;
                break;
            case SkillData.EffectType.KNOCKBACK:
                isKnockback = true;
                knockbackDitance = skill.time;
                break;
            case SkillData.EffectType.THROUGH:
                isThrouh = true;
                throughCount = skill.time;
                break;
        }
        isUseSkillBullet = skill.isUseSkillBullet;
        damageRate = (int)Math.Clamp(StatMath.Percent(damageRate, 100L + items.add_SkillDamage), int.MinValue, int.MaxValue);
    }

    public override void LateUpdate()
    {
        if (Owner is null || !Owner.character.HoldsBow || Runtime.Current.Instances.Get<Battle_Manager>() is not { battleState: BattleState.Battle } battle)
        {
            return;
        }
        if (!Owner.isEnemy && targetCharacterList.Count > 0)
        {
            Owner.character.AimArms(targetCharacterList[0].transform.position + new Vector3(0f, PlayerCharacter.ChestHeight, 0f), -AimLimit, AimLimit, FixHorizontal);
        }
        else if (Owner.isEnemy && isAttack)
        {
            Owner.character.AimArms(battle.WallTransform.position, -AimLimit, AimLimit, FixHorizontal);
        }
    }

    /// <summary>
    /// The attack's steps, written out by hand so one object serves every attack of its combatant: an attack then
    /// allocates nothing. Melee: the blow at 0.8 of its length; bow: the release after the draw; throws and casts: the
    /// release at its delay, then the ready pose (bounded by the attack's length).
    /// </summary>
    private sealed class AttackRoutine(CharacterAttack attack) : IEnumerator
    {
        private CharacterData_Manager.AttackType type;
        private float atkSpeed;
        private float d;
        private float waited;
        private int step;

        public object? Current { get; private set; }

        public AttackRoutine Begin(float speed)
        {
            type = attack.Owner.attackType;
            atkSpeed = speed;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext() => type switch
        {
            CharacterData_Manager.AttackType.Melee => Melee(),
            CharacterData_Manager.AttackType.Bow => Bow(),
            _ => Throw(),
        };

        public void Reset() => step = 0;

        private bool Melee()
        {
            var owner = attack.Owner;
            switch (step++)
            {
                case 0:
                    owner.character.Animator.SetTrigger(Time.fixedStepCount % 2 == 0 ? "Slash" : "Jab");
                    d = attack.CalDuration(atkSpeed, 0.5f);
                    Current = attack.Wait(0.8f * d);
                    return true;
                case 1:
                    Battle_Manager.instance.Events.TellAttackReleased(owner);
                    if (owner.isEnemy)
                    {
                        Battle_Manager.instance.DamageWall(owner.EnemyStat.ATK);
                    }
                    else
                    {
                        attack.StrikeTargets();
                    }
                    Current = attack.Wait(0.2f * d);
                    return true;
                default:
                    return false;
            }
        }

        private bool Bow()
        {
            var owner = attack.Owner;
            switch (step++)
            {
                case 0:
                    d = owner.isEnemy ? 1f : Math.Max(atkSpeed, MinimumAtkSpeed) * 0.01f;
                    owner.character.Animator.SetInteger("Charge", 1);
                    Current = attack.Wait(0.25f / d);
                    return true;
                case 1:
                    attack.SootBullet(0f);
                    owner.character.Animator.SetInteger("Charge", 2);
                    Current = attack.Wait(0.1666667f / d);
                    return true;
                default:
                    return false;
            }
        }

        private bool Throw()
        {
            var animator = attack.Owner.character.Animator;
            if (step == 0)
            {
                step = 1;
                d = attack.CalDuration(atkSpeed, type == CharacterData_Manager.AttackType.ThrowCharge ? 1f : 0.5f);
                var (trigger, delay) = type switch
                {
                    CharacterData_Manager.AttackType.Cast => ("Cast", 0.45f * d),
                    CharacterData_Manager.AttackType.ThrowSlash => ("Slash", 0.55f * d),
                    CharacterData_Manager.AttackType.ThrowJab => ("Jab", 0.55f * d),
                    _ => ("ChargeAttack", 0.8f * d),
                };
                animator.SetTrigger(trigger);
                attack.SootBullet(delay);
                waited = 0f;
                Current = null;
                return true;
            }
            // the animator's ready pose ends the attack; its length bounds the wait, so a pose that never comes cannot stall the hero
            if (animator.IsInState("ReadyMelee1H") || animator.IsInState("ReadyMelee2H") || waited >= d)
            {
                return false;
            }
            waited += Time.deltaTime;
            Current = null;
            return true;
        }
    }

    /// <summary>Releases the attack's shots after <paramref name="duration"/> seconds and clears the one-shot modifiers.</summary>
    public void SootBullet(float duration)
    {
        var owner = Owner;
        if (owner.statManager.itemStat.add_Knockback >= 1 && isUseSkillBullet)
        {
            isKnockback = true;
            knockbackDitance += owner.statManager.itemStat.add_Knockback;
        }
        var bullets = Bullet_Manager.instance;
        if (owner.isEnemy)
        {
            bullets.SpawnBullet(duration, owner, Battle_Manager.instance.WallTransform);
        }
        else
        {
            int n = Math.Min(targetCharacterList.Count, isMultyShot ? MultyShotCount : 1);
            for (int i = 0; i < n; i++)
            {
                bullets.SpawnBullet(duration, owner, targetCharacterList[i], isSlash, isSlash ? SlashCount : 1, isUseSkillBullet,
                    damageRate, isThrouh, throughCount, isKnockback, knockbackDitance);
            }
        }
        ClearModifiers();
    }

    /// <summary>A hero's melee blow lands on the targets it reaches at the strike: as many as a multishot allows, one otherwise.</summary>
    private void StrikeTargets()
    {
        var owner = Owner;
        var battle = Battle_Manager.instance;
        int n = Math.Min(targetCharacterList.Count, isMultyShot ? MultyShotCount : 1);
        long damage = HitMath.LaunchDamage(owner.statManager, damageRate);
        bool skilled = damageRate != 100 || isMultyShot || isKnockback;
        for (int i = 0; i < n; i++)
        {
            var target = targetCharacterList[i];
            if (target.EnemyStat.HP_current <= 0 || battle.battleState != BattleState.Battle)
            {
                continue;
            }
            long dealt = HitMath.RollCritical(owner.statManager, damage, out bool isCri);
            if (isCri)
            {
                battle.playerAttackCriCount++;
            }
            if (isKnockback && !target.isBoss)
            {
                target.KnockBack(knockbackDitance);
            }
            long credit = Math.Min(target.EnemyStat.HP_current, dealt);
            // the blow lands across the field with no shot to carry it, so the strike shows where it lands
            if (DataManager.settingData.On_Effect)
            {
                Effects.Play(ShotParticles.SlashArc, target.transform.position + new Vector3(0f, PlayerCharacter.ChestHeight, 0f));
            }
            battle.Events.TellShotHit(owner, target, skilled || isCri);
            target.Damage(dealt, isCri);
            owner.statManager.playerStat.totalDamage = StatMath.SaturatingAdd(owner.statManager.playerStat.totalDamage, credit);
            battle.BattleStat.totalDamage = StatMath.SaturatingAdd(battle.BattleStat.totalDamage, credit);
        }
        ClearModifiers();
    }

    private void ClearModifiers()
    {
        isMultyShot = isSlash = isUseSkillBullet = isThrouh = isKnockback = false;
        MultyShotCount = SlashCount = throughCount = knockbackDitance = 0;
        damageRate = 100;
    }
}
