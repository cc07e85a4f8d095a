namespace Stonewatch.Battle.Shots;

/// <summary>
/// The heroes' shots in flight at one enemy and the damage they carry. A shot leaves in constant time (the last one takes
/// its place), since a crowd's target can have hundreds aimed at it; nothing reads the shots in order. The damage is kept
/// exactly, wider than a hit, so shots leaving never make it drift; read, it is clamped to the range of a hit.
/// </summary>
public sealed class IncomingShots
{
    private readonly List<Bullet> shots = [];
    private Int128 damage;

    /// <summary>How many shots are in flight at the enemy.</summary>
    public int Count => shots.Count;

    /// <summary>The damage of every shot in flight, clamped to the 64-bit range.</summary>
    public long Damage => damage > long.MaxValue ? long.MaxValue : damage < long.MinValue ? long.MinValue : (long)damage;

    /// <summary>Takes a shot in with the damage it carries now; a shot flies at one enemy at a time, so it leaves any other first.</summary>
    public void Add(Bullet shot)
    {
        shot.incomingOf?.Remove(shot);
        shot.incomingOf = this;
        shot.incomingSlot = shots.Count;
        shot.incomingDamage = shot.damage;
        shots.Add(shot);
        damage += shot.incomingDamage;
    }

    /// <summary>Lets a shot go with the damage it brought in; a shot that is not here is ignored.</summary>
    public void Remove(Bullet shot)
    {
        int slot = shot.incomingSlot;
        // a copied shot points here without being here
        if (!ReferenceEquals(shot.incomingOf, this) || (uint)slot >= (uint)shots.Count || !ReferenceEquals(shots[slot], shot))
        {
            return;
        }
        int last = shots.Count - 1;
        var moved = shots[last];
        shots[slot] = moved;
        moved.incomingSlot = slot;
        shots.RemoveAt(last);
        shot.incomingOf = null;
        damage -= shot.incomingDamage;
    }

    /// <summary>Forgets every shot (an enemy taken from the pool again): they still fly, but no longer count here.</summary>
    public void Clear()
    {
        foreach (var shot in shots)
        {
            shot.incomingOf = null;
        }
        shots.Clear();
        damage = 0;
    }
}
