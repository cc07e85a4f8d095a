using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>
/// Hears what happens in a battle. Every method has an empty default, so a listener writes only what it shows; each
/// is called after the state it reports has changed, so a listener reads the battle as it now is.
/// </summary>
public interface IBattleListener
{
    /// <summary>A step of the battle's opening, up to the moment the fight begins.</summary>
    void OnOpening(OpeningCue cue)
    {
    }

    /// <summary>The wave (or boss, or dungeon) the battle is at.</summary>
    void OnCounter(BattleCounter counter)
    {
    }

    /// <summary>A boss (its character key) takes the field.</summary>
    void OnBoss(int characterIndex)
    {
    }

    /// <summary>The wall took a blow or a heal: hit points now and the maximum.</summary>
    void OnWall(long wallHP, long maxWallHP)
    {
    }

    /// <summary>The wall's maximum was summed afresh; the wall shows full at it.</summary>
    void OnWallMax(long maxWallHP)
    {
    }

    /// <summary>An enemy stands on the field at full hit points.</summary>
    void OnEnemySpawned(PlayerCharacter enemy)
    {
    }

    /// <summary>An enemy was hit for an amount, critically or not; its hit points are already lowered.</summary>
    void OnEnemyHit(PlayerCharacter enemy, long damage, bool isCri)
    {
    }

    /// <summary>A combatant let its attack go: a shot left it, or its blow fell.</summary>
    void OnAttackReleased(PlayerCharacter attacker)
    {
    }

    /// <summary>A hero's shot, slash or blow struck an enemy; heavy for a skill's shot or a critical hit.</summary>
    void OnShotHit(PlayerCharacter shooter, PlayerCharacter enemy, bool heavy)
    {
    }

    /// <summary>An enemy fell; its fall and its rewards follow.</summary>
    void OnEnemyDied(PlayerCharacter enemy)
    {
    }

    /// <summary>The field was cleared of its enemies, living or not, after a battle.</summary>
    void OnFieldCleared()
    {
    }

    /// <summary>A fallen enemy paid an amount of a currency (0 Money, 1 Jem, 2 Book, 3 Hammer); the battle's total of it now.</summary>
    void OnReward(PlayerCharacter enemy, int currency, long amount, long total)
    {
    }

    /// <summary>A hero's skill came into play over its wall position.</summary>
    void OnSkill(int positionIndex, SkillData skill)
    {
    }

    /// <summary>A wall position's skill slot is in use again: a hero stands there.</summary>
    void OnSkillSlot(int positionIndex)
    {
    }

    /// <summary>A team passive or team buff of the hero on a position is in force.</summary>
    void OnTeamSkill(int positionIndex, SkillData skill)
    {
    }

    /// <summary>The hero on a position left the wall: its team passives are no longer in force.</summary>
    void OnTeamPassivesWithdrawn(int positionIndex)
    {
    }

    /// <summary>The speed-up counts its minutes (true while a battle runs) or stops (false once it is over).</summary>
    void OnSpeedUpRunning(bool running)
    {
    }

    /// <summary>A minute of speed-up was used: the minutes left.</summary>
    void OnSpeedUpMinutes(int minutes)
    {
    }

    /// <summary>The battle was paused (true) or goes on (false).</summary>
    void OnPause(bool paused)
    {
    }
}
