namespace Stonewatch.Player;

/// <summary>One hero a summon gave: <see cref="IsNew"/> when it joined the roster (no star), otherwise it gained one star.</summary>
/// <param name="StarCount">The hero's stars right after this draw.</param>
public readonly record struct SummonDraw(int HaveIndex, int CharacterIndex, bool IsNew, int StarCount);
