using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>Marks a combatant's hit volume, so projectiles and slashes that overlap it find whom they hit.</summary>
public sealed class CharacterCollider : Component
{
    public PlayerCharacter PlayerCharacter = null!;
}
