namespace Stonewatch.Data;

/// <summary>One row of the character table: a hero, or a character that only serves as an enemy or boss.</summary>
public sealed class CharacterData
{
    /// <summary>The character's key everywhere: owned heroes, stage enemies and bosses, string tables.</summary>
    public int index { get; init; }

    /// <summary>Internal name; shown names come from the string tables.</summary>
    public string name { get; init; } = "";

    /// <summary>Name of the character model to show.</summary>
    public string model { get; init; } = "";

    /// <summary>Attack points.</summary>
    public int atk { get; init; }

    /// <summary>Per cent; 100 plays one attack animation at normal speed.</summary>
    public int atkSpeed { get; init; }

    /// <summary>Critical chance, per cent.</summary>
    public int criRate { get; init; }

    /// <summary>Critical damage, per cent of the damage dealt.</summary>
    public int criDamage { get; init; }

    /// <summary>Attack range, world units.</summary>
    public int range { get; init; }

    /// <summary>A playable hero that may be given, offered or listed; false for enemy-only rows, which can still be looked up.</summary>
    public bool isUse { get; init; }

    public CharacterData_Manager.AttackType attackType { get; init; }

    /// <summary>Projectile or slash object of the normal attack.</summary>
    public string bulletName { get; init; } = "";

    /// <summary>As an enemy: the x position, world units, at which it stops walking.</summary>
    public int enemyMoveDistance { get; init; }

    /// <summary>Keys of its four skills in the skill table, in slot order.</summary>
    public int[] skillIndex { get; init; } = [];

    /// <summary>Projectile of its skill attacks; empty when it has none.</summary>
    public string skillBulletName { get; init; } = "";
}
