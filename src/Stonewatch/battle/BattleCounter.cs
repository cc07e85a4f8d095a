using Stonewatch.Data;

namespace Stonewatch.Battle;

/// <summary>
/// Where a battle is: wave <see cref="Wave"/> of <see cref="Waves"/> of a stage run (one of one for a boss stage),
/// the dungeon's stage, or boss <see cref="Wave"/> of <see cref="Waves"/> of the boss rush.
/// </summary>
public readonly record struct BattleCounter(StageData.StageType StageType, StageData.Difficulty Difficulty, int StageNum, int Wave, int Waves);
