using System.Numerics;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Battle;

public sealed partial class Bullet
{
    /// <summary>Size of a slash at scale 1 is its template's; this is its ordinary scale.</summary>
    public const float SlashScale = 700f;

    // the first touch decides: it is struck or remembered, so a shot need not hear the overlap go on or end
    public override void OnTriggerEnter(TriggerVolume other) => CheckCollier(other);

    /// <summary>A hero's shot meets a hit volume: the first touch of each living enemy is a hit, until the shot is spent.</summary>
    public void CheckCollier(TriggerVolume other)
    {
        // only enemy volumes count, so a piercing shot that crossed nothing but the wall still reads as a miss
        if (isEnemy || !other.gameObject.CompareTag(PlayerCharacter.EnemyTag) || other.GetComponent<CharacterCollider>() is not { } collider
            || hitCharacterList.Contains(other))
        {
            return;
        }
        hitCharacterList.Add(other);
        var enemy = collider.PlayerCharacter;
        var battle = Battle_Manager.instance;
        if (battle.battleState != BattleState.Battle || isUsed || enemy.EnemyStat.HP_current == 0 || playerCharacter is not { } shooter)
        {
            return;
        }
        if (isThrough)
        {
            // a pierce count of 0 or less is spent on its first hit like any shot
            isUsed = ThroughCount-- <= 1;
        }
        else
        {
            isUsed = true;
        }
        if (isUsed)
        {
            // a spent shot goes back to its pool before this call ends, so it stops where it struck
            StopFlight();
        }
        ShowImpact();
        if (isSlash)
        {
            battle.Events.TellShotHit(shooter, enemy, heavy: true);
            SpawnSlash();
            return;
        }
        long dealt = HitMath.RollCritical(shooter.statManager, damage, out bool isCri);
        battle.Events.TellShotHit(shooter, enemy, isSkillShot || isCri);
        if (isCri)
        {
            battle.playerAttackCriCount++;
        }
        if (!ShotDamage.Refuse(dealt, gameObject))
        {
            ShotDamage.Apply(shooter, enemy, dealt, isCri, fullCredit: false);
            if (isKnockback && !enemy.isBoss)
            {
                enemy.KnockBack(KnockBackDistance);
            }
        }
        if (isUsed)
        {
            Push();
        }
    }

    /// <summary>Bursts into a slash where the shot is; the slash carries the launch damage and rolls its own criticals.</summary>
    public void SpawnSlash()
    {
        var manager = SlashDummy_Manager.instance;
        var slash = manager.PopObject(0).GetRequiredComponent<SlashDummy>();
        var at = transform.position;
        slash.transform.position = new Vector3(at.X, at.Y, 0f);
        int range = playerCharacter?.statManager.itemStat.add_SlashRange ?? 0;
        float scale = range > 0 ? (SlashScale * range + 70000f) * 0.01f : SlashScale;
        slash.transform.localScale = new Vector3(scale);
        Push();
        slash.Init(playerCharacter, isEnemy, damage, SlashCount, isKnockback, KnockBackDistance);
    }

    /// <summary>The impact effect at the shot's place, when effects are on.</summary>
    public void ShowImpact()
    {
        if (!DataManager.settingData.On_Effect || impactParticle is not { } impact || BulletFX_Manager.instance.SpawnBulletFX(impact.name) is not { } fx)
        {
            return;
        }
        var at = transform.position;
        fx.transform.position = new Vector3(at.X, at.Y, 0f);
        fx.transform.rotation = transform.rotation;
    }
}
