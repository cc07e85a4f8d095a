namespace Stonewatch.Battle;

/// <summary>Where the battle screen is: heroes idle on the wall, fighting, showing a result, or the deck being edited.</summary>
public enum BattleState
{
    Ready = 0,
    Battle = 1,
    End = 2,
    TeamEdit = 3,
}
