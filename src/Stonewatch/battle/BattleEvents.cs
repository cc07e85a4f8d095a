using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>
/// Tells the listeners of a battle what happens in it: the HUD, the widgets and the result screen listen while they
/// live and choose their own texts; a battle with no listener (the simulator's) runs the same.
/// </summary>
public sealed class BattleEvents
{
    // replaced whole on every change, so a listener that joins or leaves while being told changes no loop under way
    private IBattleListener[] listeners = [];

    public void Add(IBattleListener listener) => listeners = [.. listeners, listener];

    public void Remove(IBattleListener listener) => listeners = Array.FindAll(listeners, other => !ReferenceEquals(other, listener));

    internal void TellOpening(OpeningCue cue) => Tell(static (l, cue) => l.OnOpening(cue), cue);

    internal void TellCounter(BattleCounter counter) => Tell(static (l, counter) => l.OnCounter(counter), counter);

    internal void TellBoss(int characterIndex) => Tell(static (l, key) => l.OnBoss(key), characterIndex);

    internal void TellWall(long wallHP, long maxWallHP) => Tell(static (l, wall) => l.OnWall(wall.wallHP, wall.maxWallHP), (wallHP, maxWallHP));

    internal void TellWallMax(long maxWallHP) => Tell(static (l, max) => l.OnWallMax(max), maxWallHP);

    internal void TellSpawned(PlayerCharacter enemy) => Tell(static (l, enemy) => l.OnEnemySpawned(enemy), enemy);

    internal void TellHit(PlayerCharacter enemy, long damage, bool isCri) =>
        Tell(static (l, hit) => l.OnEnemyHit(hit.enemy, hit.damage, hit.isCri), (enemy, damage, isCri));

    internal void TellAttackReleased(PlayerCharacter attacker) => Tell(static (l, attacker) => l.OnAttackReleased(attacker), attacker);

    internal void TellShotHit(PlayerCharacter shooter, PlayerCharacter enemy, bool heavy) =>
        Tell(static (l, hit) => l.OnShotHit(hit.shooter, hit.enemy, hit.heavy), (shooter, enemy, heavy));

    internal void TellDied(PlayerCharacter enemy) => Tell(static (l, enemy) => l.OnEnemyDied(enemy), enemy);

    internal void TellFieldCleared() => Tell(static (l, _) => l.OnFieldCleared(), 0);

    internal void TellReward(PlayerCharacter enemy, int currency, long amount, long total) =>
        Tell(static (l, pay) => l.OnReward(pay.enemy, pay.currency, pay.amount, pay.total), (enemy, currency, amount, total));

    internal void TellSkill(int positionIndex, SkillData skill) => Tell(static (l, shown) => l.OnSkill(shown.positionIndex, shown.skill), (positionIndex, skill));

    internal void TellSkillSlot(int positionIndex) => Tell(static (l, position) => l.OnSkillSlot(position), positionIndex);

    internal void TellTeamSkill(int positionIndex, SkillData skill) =>
        Tell(static (l, shown) => l.OnTeamSkill(shown.positionIndex, shown.skill), (positionIndex, skill));

    internal void TellTeamPassivesWithdrawn(int positionIndex) => Tell(static (l, position) => l.OnTeamPassivesWithdrawn(position), positionIndex);

    internal void TellSpeedUpRunning(bool running) => Tell(static (l, running) => l.OnSpeedUpRunning(running), running);

    internal void TellSpeedUpMinutes(int minutes) => Tell(static (l, minutes) => l.OnSpeedUpMinutes(minutes), minutes);

    internal void TellPause(bool paused) => Tell(static (l, paused) => l.OnPause(paused), paused);

    // the callers' lambdas are static and their arguments value tuples, so telling allocates nothing
    private void Tell<T>(Action<IBattleListener, T> call, T args)
    {
        foreach (var listener in listeners)
        {
            call(listener, args);
        }
    }
}
