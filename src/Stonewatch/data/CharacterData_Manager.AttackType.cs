namespace Stonewatch.Data;

public sealed partial class CharacterData_Manager
{
    /// <summary>How a character attacks; stored in the table as the integer value.</summary>
    public enum AttackType
    {
        Melee = 0,
        Bow = 1,
        Cast = 2,
        ThrowSlash = 3,
        ThrowJab = 4,
        ThrowCharge = 5,
    }
}
