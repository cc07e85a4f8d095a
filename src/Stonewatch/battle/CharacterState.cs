/*
 * Names a combatant's phases; spawning sets a hero Ready before its run-in.
 */
namespace Stonewatch.Battle;

public enum CharacterState
{
    Ready = 0,
    Attack = 1,
    Die = 2,
}
