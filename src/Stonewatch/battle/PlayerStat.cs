namespace Stonewatch.Battle;

/// <summary>A hero's base fighting numbers from the hero tables, and the damage it dealt in the current battle.</summary>
public sealed class PlayerStat
{
    public long atk;

    /// <summary>Per cent.</summary>
    public int atkRate;

    /// <summary>Per cent; 100 plays one attack animation at normal speed.</summary>
    public int atkSpeed;

    /// <summary>Per cent.</summary>
    public int criRate;

    /// <summary>Per cent of the damage dealt by a critical hit.</summary>
    public long criDamage;

    public long totalDamage;

    public PlayerStat Copy() => (PlayerStat)MemberwiseClone();
}
