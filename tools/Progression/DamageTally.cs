using Stonewatch.Data;

namespace Progression;

/// <summary>Damage credited to heroes of each attack type, and how many heroes of each type fought, over some battles.</summary>
public sealed class DamageTally
{
    private readonly Dictionary<CharacterData_Manager.AttackType, (long Damage, int Heroes)> byType = [];

    public void Add(CharacterData_Manager.AttackType type, long damage)
    {
        var (sum, heroes) = byType.GetValueOrDefault(type);
        byType[type] = (sum + damage, heroes + 1);
    }

    public long Total => byType.Values.Sum(entry => entry.Damage);

    /// <summary>Per cent of the damage dealt by heroes of <paramref name="type"/>.</summary>
    public double DamageShare(CharacterData_Manager.AttackType type) => Share(byType.GetValueOrDefault(type).Damage, Total);

    /// <summary>Per cent of the heroes fighting (one per hero per battle) that were of <paramref name="type"/>.</summary>
    public double HeroShare(CharacterData_Manager.AttackType type) =>
        Share(byType.GetValueOrDefault(type).Heroes, byType.Values.Sum(entry => (long)entry.Heroes));

    private static double Share(long part, long whole) => whole > 0 ? 100.0 * part / whole : 0;
}
