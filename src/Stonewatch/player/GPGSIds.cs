/*
 * Holds string keys as compile-time constants, each value being its constant's name without the
 * kind prefix, so code compiled against them must be rebuilt when one changes.
 */
namespace Stonewatch.Player;

/// <summary>The game's achievements and leaderboards as the game services know them.</summary>
public static class GPGSIds
{
    public const string achievement_first_win = "first_win";
    public const string achievement_first_summons = "first_summons";
    public const string achievement_clear_normal = "clear_normal";
    public const string achievement_hard_clear = "hard_clear";
    public const string achievement_very_hard_clear = "very_hard_clear";
    public const string achievement_hell_clear = "hell_clear";
    /// <summary>
    /// The value drops "leaderboard_", so only the constant's name tells its kind.
    /// </summary>
    public const string leaderboard_reward_gold_coin = "reward_gold_coin";
    public const string leaderboard_boss_rush = "boss_rush";
}
