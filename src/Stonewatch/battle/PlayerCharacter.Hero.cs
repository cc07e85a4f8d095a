using System.Collections;
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

public sealed partial class PlayerCharacter
{
    private readonly List<long> targetDistances = [];

    private IEnumerator HeroBattleUpdate()
    {
        var battle = Battle_Manager.instance;
        while (battle.battleState == BattleState.Battle)
        {
            battle.totalFrameCount++;
            if (!CheckRangeTarget(0))
            {
                yield return null;
                continue;
            }
            CheckActiveSkill();
            // the attack runs inside this routine rather than as one of its own, so an attack allocates nothing
            yield return CharacterAttack.Attack(BeginAttack());
            characterState = CharacterState.Ready;
        }
    }

    /// <summary>
    /// The enemies in range, nearest first (ties in spawn order), leaving out those already as good as dead from the
    /// shots flying at them; true when there is one. <paramref name="count"/> is not used.
    /// </summary>
    public bool CheckRangeTarget(int count)
    {
        var targets = CharacterAttack.targetCharacterList;
        targets.Clear();
        var row = DataManager.instance.CharacterData_Manager.GetCharacterData(characterIndex);
        long limit = StatMath.Percent(row.range, 100L + statManager.itemStat.add_AtkRange);
        var enemies = Character_Manager.instance.SpawnedEnemyList;
        var distances = targetDistances;
        distances.Clear();
        var here = transform.position;
        foreach (var enemy in enemies)
        {
            if (enemy.EnemyStat.HP_current - enemy.bulletList.Damage <= 0)
            {
                continue;
            }
            var there = enemy.transform.position;
            long d = (long)MathF.Sqrt((there.X - here.X) * (there.X - here.X) + (there.Y - here.Y) * (there.Y - here.Y));
            if (d >= limit)
            {
                continue;
            }
            int at = distances.Count;
            while (at > 0 && distances[at - 1] > d)
            {
                at--;
            }
            distances.Insert(at, d);
            targets.Insert(at, enemy);
        }
        return targets.Count > 0;
    }

    /// <summary>Rolls the hero's unlocked active skills before an attack; what fires sets up the next attack or starts a buff.</summary>
    public void CheckActiveSkill()
    {
        var attack = CharacterAttack;
        var skills = statManager.UnlockedSkills();
        for (int i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            if (activeBuffIndexList.Contains(skill.index) || skill.skillType == SkillData.SkillType.PASSIVE)
            {
                continue;
            }
            if (GameRandom.Range(0, 100) >= skill.activeRate + statManager.SkillRateBonus())
            {
                continue;
            }
            Battle_Manager.instance.Events.TellSkill(positionIndex, skill);
            if (skill.skillType == SkillData.SkillType.BULLET)
            {
                attack.ApplySkill(skill, statManager.itemStat);
            }
            else if (skill.skillType == SkillData.SkillType.BUFF)
            {
                activeBuffIndexList.Add(skill.index);
                if (skill.target == SkillData.Target.SELF)
                {
                    statManager.ActiveBuff(skill, statManager.selfBuffStat);
                }
                else if (skill.target == SkillData.Target.TEAM)
                {
                    ShowTeamSkill(skill);
                    statManager.ActiveBuff(skill, statManager.teamBuffStat);
                }
            }
        }
    }

    // the attack's counters and state, and its speed from the stat sums, the animation sped up by the speed-up
    private float BeginAttack()
    {
        var battle = Battle_Manager.instance;
        battle.playerAttackCount++;
        battle.Log.Record(Time.fixedStepCount, "attack", positionIndex, 0);
        characterState = CharacterState.Attack;
        float speed = statManager.TotalAtkSpeed();
        character.Animator.SetFloat("UpperBodySpeed", speed * 0.01f * (DataManager.playerData.isOnSpeed2 ? 2f : 1f));
        return speed;
    }

    /// <summary>The team passives of a freshly placed hero; its slot for rising skill icons opens.</summary>
    public void ActiveTeamPassive(bool isActive)
    {
        statManager.PlayerPassiveInit();
        Battle_Manager.instance.Events.TellSkillSlot(positionIndex);
    }

    public void ActiveItemStat() => statManager.itemStat = DataManager.playerData.InitItemStat(haveCharacterIndex);

    /// <summary>After the run-in: the icons of the hero's team passives rise over it and join the team skill panel.</summary>
    public void ShowTeamSkillIcon()
    {
        var skills = statManager.UnlockedSkills();
        for (int i = 0; i < skills.Count && i < 4; i++)
        {
            var skill = skills[i];
            if (skill.skillType == SkillData.SkillType.PASSIVE && skill.target == SkillData.Target.TEAM)
            {
                Battle_Manager.instance.Events.TellSkill(positionIndex, skill);
                ShowTeamSkill(skill);
            }
        }
        Battle_Manager.instance.Events.TellSkillSlot(positionIndex);
    }

    /// <summary>Puts a team passive or buff on the team skill panel.</summary>
    public void ShowTeamSkill(SkillData skill)
    {
        if (skill.skillType is SkillData.SkillType.PASSIVE or SkillData.SkillType.BUFF)
        {
            Battle_Manager.instance.ShowTeamSkill(skill, positionIndex);
        }
    }

    /// <summary>The hero walks off the wall to the left and is destroyed; its team passives leave with it.</summary>
    public void RemoveCharacter()
    {
        Battle_Manager.instance.WithdrawTeamPassives(positionIndex);
        var manager = Character_Manager.instance;
        if (ReferenceEquals(manager.spawnedPlayerList[positionIndex], this))
        {
            manager.spawnedPlayerList[positionIndex] = null;
        }
        // the team sums are rebuilt without this hero before the wall maximum is, which reads them
        Battle_Manager.instance.InitTeamPassive();
        Battle_Manager.instance.InitTeamItem();
        StopAllCoroutines();
        transform.localScale = new Vector3(-1f, 1f, 1f);
        character.Animator.SetBool("Run", true);
        Platform.Tweens.Tween.Move(transform, new Vector3(-500f, 0f, 0f), 1f, Platform.Tweens.Ease.InSine, relative: true)
            .LinkTo(gameObject)
            .OnComplete(() => GameObject.Destroy(gameObject));
    }
}
