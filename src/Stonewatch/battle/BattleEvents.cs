using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>
/// What happens in a battle, told to whoever listens: the HUD, the widgets and the result screen subscribe while
/// they live and choose their own texts; a battle with no listener (the simulator's) runs the same. Each event is
/// raised after the state it reports has changed, so a listener reads the battle as it now is.
/// </summary>
public sealed class BattleEvents
{
    /// <summary>The opening's banners and the moment the fight begins.</summary>
    public event Action<OpeningCue>? Opening;

    /// <summary>The wave (or boss, or dungeon) the battle is at, for the counter.</summary>
    public event Action<BattleCounter>? CounterChanged;

    /// <summary>A boss (its character key) takes the field: its bar replaces the wave counter.</summary>
    public event Action<int>? BossShown;

    /// <summary>The wall took a blow or a heal: hit points now and the maximum.</summary>
    public event Action<long, long>? WallChanged;

    /// <summary>The wall's maximum was summed afresh (the wall shows full at it).</summary>
    public event Action<long>? WallMaxChanged;

    /// <summary>An enemy stands on the field at full hit points.</summary>
    public event Action<PlayerCharacter>? EnemySpawned;

    /// <summary>An enemy was hit for an amount, critically or not; its hit points are already lowered.</summary>
    public event Action<PlayerCharacter, long, bool>? EnemyHit;

    /// <summary>An enemy fell; its fall and its rewards follow.</summary>
    public event Action<PlayerCharacter>? EnemyDied;

    /// <summary>The field was cleared of its enemies, living or not, after a battle.</summary>
    public event Action? FieldCleared;

    /// <summary>A fallen enemy paid an amount of a currency (0 Money, 1 Jem, 2 Book, 3 Hammer); the battle's total of it now.</summary>
    public event Action<PlayerCharacter, int, long, long>? RewardCollected;

    /// <summary>A hero's skill came into play over its wall position (the position, the skill).</summary>
    public event Action<int, SkillData>? SkillShown;

    /// <summary>A wall position's skill slot is in use again (a hero stands there).</summary>
    public event Action<int>? SkillSlotOpened;

    /// <summary>A team passive or team buff of the hero on a position is in force.</summary>
    public event Action<int, SkillData>? TeamSkillShown;

    /// <summary>The hero on a position left the wall: its team passives are no longer in force.</summary>
    public event Action<int>? TeamPassivesWithdrawn;

    /// <summary>The speed-up counts its minutes (true while a battle runs) or stops (false once it is over).</summary>
    public event Action<bool>? SpeedUpRunning;

    /// <summary>A minute of speed-up was used: the minutes left.</summary>
    public event Action<int>? SpeedUpMinutesLeft;

    /// <summary>The battle was paused (true) or goes on (false).</summary>
    public event Action<bool>? PauseChanged;

    internal void TellOpening(OpeningCue cue) => Opening?.Invoke(cue);

    internal void TellCounter(BattleCounter counter) => CounterChanged?.Invoke(counter);

    internal void TellBoss(int characterIndex) => BossShown?.Invoke(characterIndex);

    internal void TellWall(long wallHP, long maxWallHP) => WallChanged?.Invoke(wallHP, maxWallHP);

    internal void TellWallMax(long maxWallHP) => WallMaxChanged?.Invoke(maxWallHP);

    internal void TellSpawned(PlayerCharacter enemy) => EnemySpawned?.Invoke(enemy);

    internal void TellHit(PlayerCharacter enemy, long damage, bool isCri) => EnemyHit?.Invoke(enemy, damage, isCri);

    internal void TellDied(PlayerCharacter enemy) => EnemyDied?.Invoke(enemy);

    internal void TellFieldCleared() => FieldCleared?.Invoke();

    internal void TellReward(PlayerCharacter enemy, int currency, long amount, long total) => RewardCollected?.Invoke(enemy, currency, amount, total);

    internal void TellSkill(int positionIndex, SkillData skill) => SkillShown?.Invoke(positionIndex, skill);

    internal void TellSkillSlot(int positionIndex) => SkillSlotOpened?.Invoke(positionIndex);

    internal void TellTeamSkill(int positionIndex, SkillData skill) => TeamSkillShown?.Invoke(positionIndex, skill);

    internal void TellTeamPassivesWithdrawn(int positionIndex) => TeamPassivesWithdrawn?.Invoke(positionIndex);

    internal void TellSpeedUpRunning(bool running) => SpeedUpRunning?.Invoke(running);

    internal void TellSpeedUpMinutes(int minutes) => SpeedUpMinutesLeft?.Invoke(minutes);

    internal void TellPause(bool paused) => PauseChanged?.Invoke(paused);
}
