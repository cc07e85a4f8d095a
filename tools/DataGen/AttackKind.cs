namespace DataGen;

/// <summary>
/// What an attack type means for the data: base stats of a hero of that type, its model family and its projectiles.
/// Attacks a second: about 2 × speed/100 for every type but the charged throw, which swings half as often and hits twice as hard.
/// </summary>
public sealed record AttackKind(
    int Value, string Family, int Atk, int Speed, int CriRate, int CriDamage, int Range,
    string Bullet, string SkillBullet, double AttacksPerSecond)
{
    // melee heroes only swing (their strikes carry no projectile), so they are built as support: buffs and team passives
    public static readonly AttackKind Melee = new(0, "Knight", 60, 100, 5, 150, 2000, "Slash", "ShockWave", 1.75);
    public static readonly AttackKind Bow = new(1, "Archer", 100, 100, 10, 150, 1900, "Arrow", "PowerArrow", 2.4);
    public static readonly AttackKind Cast = new(2, "Mage", 125, 90, 5, 160, 1700, "MagicBolt", "FireBall", 2.0);
    public static readonly AttackKind ThrowSlash = new(3, "Blademaster", 105, 100, 8, 150, 1500, "ThrowingBlade", "SpinBlade", 2.0);
    public static readonly AttackKind ThrowJab = new(4, "Lancer", 95, 105, 12, 150, 1600, "ThrowingSpear", "PiercingSpear", 2.0);
    public static readonly AttackKind ThrowCharge = new(5, "Sorcerer", 210, 100, 5, 200, 1800, "ChargedOrb", "MeteorOrb", 1.0);

    public static readonly AttackKind[] All = [Melee, Bow, Cast, ThrowSlash, ThrowJab, ThrowCharge];
}
