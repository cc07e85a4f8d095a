namespace Stonewatch.Platform.Rig;

/// <summary>How each weapon kind is held.</summary>
internal static class WeaponKinds
{
    /// <summary>Held in both hands: the figure's ready state is "ReadyMelee2H".</summary>
    public static bool IsTwoHanded(WeaponKind kind) =>
        kind is WeaponKind.Sword2H or WeaponKind.Spear or WeaponKind.Hammer or WeaponKind.Staff;

    /// <summary>The weapon's direction in the ready pose, degrees in the body's frame (90 straight up).</summary>
    public static float ReadyDirection(WeaponKind kind) => kind switch
    {
        WeaponKind.Sword2H => 50f,
        WeaponKind.Spear => 12f,
        WeaponKind.Hammer => 65f,
        WeaponKind.Staff => 82f,
        WeaponKind.Dagger or WeaponKind.ThrowingBlade => 20f,
        _ => 60f,
    };
}
