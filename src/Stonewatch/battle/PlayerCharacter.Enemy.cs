using System.Collections;
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle;

public sealed partial class PlayerCharacter
{
    /// <summary>Walking speed of enemies, world units per second.</summary>
    public const float EnemySpeed = 300f;

    /// <summary>Pause after each enemy blow, seconds.</summary>
    public const float EnemyAttackGap = 0.085f;

    // made on the first wait of each copy; an enemy runs one routine at a time (its fight, then its fall)
    private WaitForSeconds? enemyWait;

    private WaitForSeconds EnemyWait(float seconds) => (enemyWait ??= new WaitForSeconds(0f)).For(seconds);

    /// <summary>Sets a popped enemy up on its spawn point and starts it.</summary>
    public void EnemyInit(int zStep, bool isE)
    {
        bulletList.Clear();
        SpawnInit(zStep, isE);
        InitHP();
        CharacterAttack.targetCharacterList.Clear();
        gameObject.SetActive(true);
        Model?.SetActive(true);
        characterCollier.enabled = true;
        StartBattleUpdate();
        Character_Manager.instance.SpawnedEnemyList.Add(this);
        // the spawn height in tenths of a unit
        Battle_Manager.instance.Log.Record(Time.fixedStepCount, "spawn", characterIndex, (long)MathF.Round(transform.position.Y * 10f));
    }

    /// <summary>Full hit points, told to the HUD, which gives a boss the boss bar and any other enemy a bar of its own.</summary>
    public void InitHP()
    {
        EnemyStat.HP_current = EnemyStat.HP_Max;
        Battle_Manager.instance.Events.TellSpawned(this);
    }

    /// <summary>Pushes the enemy away from the wall; bosses are never pushed.</summary>
    public void KnockBack(int distance)
    {
        if (isBoss || distance <= 0)
        {
            return;
        }
        tweenEnemyMove?.Kill();
        tweenEnemyMove = Tween.Move(transform, new Vector3(distance, 0f, 0f), distance / 500f, Ease.OutCubic, relative: true).LinkTo(gameObject);
    }

    /// <summary>A hit on the enemy; negative damage is ignored, and the enemy dies (and pays) once.</summary>
    public void Damage(long damage, bool isCri)
    {
        if (EnemyStat.HP_current <= 0 || damage < 0)
        {
            return;
        }
        EnemyStat.HP_current = Math.Max(EnemyStat.HP_current - damage, 0);
        var battle = Battle_Manager.instance;
        battle.Events.TellHit(this, damage, isCri);
        battle.Log.Record(Time.fixedStepCount, isCri ? "crit" : "hit", characterIndex, damage);
        if (EnemyStat.HP_current == 0)
        {
            Death();
        }
    }

    public void Death()
    {
        StopAllCoroutines();
        battleUpdate = null;
        Character_Manager.instance.SpawnedEnemyList.Remove(this);
        character.Animator.SetBool("Run", false);
        CharacterAttack.isAttack = false;
        characterCollier.enabled = false;
        tweenEnemyMove?.Kill();
        tweenEnemyMove = null;
        Battle_Manager.instance.Events.TellDied(this);
        StartCoroutine(EnemyDie());
    }

    private IEnumerator EnemyDie()
    {
        var battle = Battle_Manager.instance;
        var stat = battle.BattleStat;
        stat.remainEnemyCount -= 1;
        battle.Log.Record(Time.fixedStepCount, "kill", characterIndex, 0);
        int bonus = battle.EnemyBonus();
        Pay(stat.enemyMoney, bonus, 0);
        Pay(stat.enemyJem, bonus, 1);
        Pay(stat.enemyBook, bonus, 2);
        Pay(stat.enemyHammer, bonus, 3);
        string fall = transform.localPosition.X < -200f || EvenStep ? "DieBack" : "DieFront";
        character.Animator.SetBool(fall, true);
        yield return EnemyWait(isBoss ? 2f : 1f);
        character.Animator.SetBool(fall, false);
        character.Animator.Rebind();
        if (stat.stageType == StageData.StageType.BossRush)
        {
            GameObject.Destroy(gameObject);
        }
        else
        {
            PushObject();
        }
    }

    // currency 0 Money, 1 Jem, 2 Book, 3 Hammer
    private void Pay(long reward, int bonus, int currency)
    {
        if (reward <= 0)
        {
            return;
        }
        long amount = bonus > 0 ? StatMath.Percent(reward, bonus + 100L) : reward;
        var battle = Battle_Manager.instance;
        long total = battle.BattleStat.AddToTotal(currency, amount);
        battle.Events.TellReward(this, currency, amount, total);
    }

    private IEnumerator EnemyBattleUpdate()
    {
        var battle = Battle_Manager.instance;
        while (battle.battleState == BattleState.Battle)
        {
            if (EnemyStat.HP_current == 0)
            {
                yield return null;
                continue;
            }
            while (transform.position.X > enemyPosX && battle.battleState == BattleState.Battle)
            {
                CharacterAttack.isAttack = false;
                character.Animator.SetBool("Run", true);
                if (!battle.isPause)
                {
                    float speed = EnemySpeed * (DataManager.playerData.isOnSpeed2 ? 1.8f : 1f);
                    transform.localPosition -= new Vector3(speed * Time.deltaTime, 0f, 0f);
                }
                yield return null;
            }
            character.Animator.SetBool("Run", false);
            CharacterAttack.isAttack = true;
            character.Animator.SetFloat("UpperBodySpeed", EnemyStat.ATK_Speed);
            yield return CharacterAttack.Attack(EnemyStat.ATK_Speed);
            yield return EnemyWait(EnemyAttackGap);
        }
    }
}
