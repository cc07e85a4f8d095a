using Stonewatch.Player;

namespace Stonewatch.Services;

/// <summary>Keys of the UI and Message table entries the name, achievements and leaderboards windows and the toast show.</summary>
public static class GameServicesWindowText
{
    public const int AchievementsTitle = 500;
    public const int LeaderboardsTitle = 501;
    public const int NameTitle = 502;
    public const int NameOk = 503;
    public const int NameNotNow = 504;
    public const int RankHeading = 513;
    public const int NameHeading = 514;
    public const int ScoreHeading = 515;
    public const int DateHeading = 516;

    /// <summary>{0} the date it was unlocked.</summary>
    public const int UnlockedOn = 517;

    public const int Locked = 518;

    /// <summary>{0} the best score, {1} its rank.</summary>
    public const int YourBest = 519;

    public const int NoRuns = 520;
    public const int ToastHeading = 521;

    /// <summary>Message: what to type; {0} the longest name.</summary>
    public const int NamePrompt = 100;

    /// <summary>Message: the typed name cannot be used; {0} the longest name.</summary>
    public const int NameRefused = 101;

    /// <summary>Every achievement in the order the window lists them, with its UI name and its Message how-to.</summary>
    public static readonly IReadOnlyList<(string Id, int Name, int HowTo)> Achievements =
    [
        (GPGSIds.achievement_first_win, 505, 102),
        (GPGSIds.achievement_first_summons, 506, 103),
        (GPGSIds.achievement_clear_normal, 507, 104),
        (GPGSIds.achievement_hard_clear, 508, 105),
        (GPGSIds.achievement_very_hard_clear, 509, 106),
        (GPGSIds.achievement_hell_clear, 510, 107),
    ];

    /// <summary>The two leaderboards in the order the window shows them, with their UI names.</summary>
    public static readonly IReadOnlyList<(string Id, int Name)> Leaderboards =
    [
        (GPGSIds.leaderboard_reward_gold_coin, 511),
        (GPGSIds.leaderboard_boss_rush, 512),
    ];

    /// <summary>The UI name of an achievement, or null for one the game does not list.</summary>
    public static int? AchievementName(string id)
    {
        foreach (var (known, name, _) in Achievements)
        {
            if (known == id)
            {
                return name;
            }
        }
        return null;
    }
}
