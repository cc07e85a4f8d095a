namespace Stonewatch.Battle;

/// <summary>An enemy's hit points and its blow on the wall.</summary>
public sealed class EnemyStat
{
    public long HP_current;
    public long HP_Max;

    /// <summary>Damage to the wall per hit.</summary>
    public int ATK;

    /// <summary>Speed of the attack animation.</summary>
    public float ATK_Speed;

    public EnemyStat Copy() => (EnemyStat)MemberwiseClone();
}
