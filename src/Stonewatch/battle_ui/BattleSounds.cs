using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Services;
using AttackType = Stonewatch.Data.CharacterData_Manager.AttackType;

namespace Stonewatch.Battle_UI;

/// <summary>
/// What a battle sounds like: each attack as it is let go, each hit by the kind of shot that lands, falls, bosses and
/// the wall. It listens as the HUD does; the audio service keeps a crowded wave to a few voices.
/// </summary>
public sealed class BattleSounds : Behaviour, IBattleListener
{
    /// <summary>Share of the wall's maximum under which the wall's warning sounds, once per fall below it.</summary>
    public const float LowWallShare = 0.3f;

    /// <summary>Enemies' attacks sound softer than the heroes', which the player is watching.</summary>
    public const float EnemyVolume = 0.6f;

    private Battle_Manager? battle;
    private bool wallLow;
    private long lastWall = long.MaxValue;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    /// <summary>The sound of an attack of <paramref name="type"/> let go.</summary>
    public static string ReleaseSound(AttackType type) => type switch
    {
        AttackType.Bow => Sfx.Bow,
        AttackType.Cast => Sfx.Spell,
        AttackType.ThrowSlash => Sfx.BladeThrow,
        AttackType.ThrowJab => Sfx.Bolt,
        AttackType.ThrowCharge => Sfx.Charge,
        _ => Sfx.Sword,
    };

    /// <summary>The sound of a hit by an attack of <paramref name="type"/>; a skill's or a critical hit sounds heavy whatever its kind.</summary>
    public static string HitSound(AttackType type, bool heavy) => heavy ? Sfx.HitHeavy : type switch
    {
        AttackType.Bow => Sfx.HitArrow,
        AttackType.Cast => Sfx.HitSpell,
        AttackType.ThrowSlash => Sfx.HitBlade,
        AttackType.ThrowJab or AttackType.ThrowCharge => Sfx.HitBolt,
        _ => Sfx.HitSword,
    };

    void IBattleListener.OnAttackReleased(PlayerCharacter attacker) =>
        Sfx.Play(ReleaseSound(attacker.attackType), attacker.isEnemy ? EnemyVolume : 1f);

    void IBattleListener.OnShotHit(PlayerCharacter shooter, PlayerCharacter enemy, bool heavy) => Sfx.Play(HitSound(shooter.attackType, heavy));

    void IBattleListener.OnEnemyDied(PlayerCharacter enemy) => Sfx.Play(Sfx.EnemyDeath);

    void IBattleListener.OnBoss(int characterIndex) => Sfx.Play(Sfx.BossRoar);

    void IBattleListener.OnWallMax(long maxWallHP) => (lastWall, wallLow) = (maxWallHP, false);

    // a blow sounds, a heal does not; the first blow that takes the wall under its low share warns instead
    void IBattleListener.OnWall(long wallHP, long maxWallHP)
    {
        bool low = HpShare.Of(wallHP, maxWallHP) < LowWallShare;
        if (wallHP < lastWall)
        {
            Sfx.Play(low && !wallLow ? Sfx.WallLow : Sfx.WallHit);
        }
        (lastWall, wallLow) = (wallHP, low);
    }
}
