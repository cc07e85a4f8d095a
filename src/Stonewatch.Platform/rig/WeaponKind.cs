namespace Stonewatch.Platform.Rig;

/// <summary>What a figure holds in its right hand; it picks the ready pose and the shape of the weapon.</summary>
public enum WeaponKind : byte
{
    None,
    Sword1H,
    Sword2H,
    Spear,
    Axe,
    Hammer,
    Dagger,
    Bow,
    Staff,
    Wand,
    ThrowingBlade,
}
