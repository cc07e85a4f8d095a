using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>The achievements a won battle unlocks, in the order they are unlocked.</summary>
public static class WinAchievements
{
    // the last stage of each difficulty's campaign is its 33rd: stage key modulo 1000
    private const int last_stage = 33;

    public static IReadOnlyList<string> ForWin(int stageKey, StageData.Difficulty difficulty)
    {
        string? cleared = stageKey % 1000 != last_stage ? null : difficulty switch
        {
            StageData.Difficulty.Normal => GPGSIds.achievement_clear_normal,
            StageData.Difficulty.Hard => GPGSIds.achievement_hard_clear,
            StageData.Difficulty.VeryHard => GPGSIds.achievement_very_hard_clear,
            StageData.Difficulty.Hell => GPGSIds.achievement_hell_clear,
            _ => null,
        };
        return cleared is null ? [GPGSIds.achievement_first_win] : [GPGSIds.achievement_first_win, cleared];
    }
}
