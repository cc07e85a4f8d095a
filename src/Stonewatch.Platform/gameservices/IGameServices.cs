namespace Stonewatch.Platform.GameServices;

/// <summary>
/// The outside game services the game uses: a signed-in player, achievements, leaderboards and saved-game slots.
/// Every answer comes through a callback on the main thread; a client may answer at once or on a later tick. The
/// achievements and leaderboards screens are the game's own: asking for one raises a request the game's window answers.
/// </summary>
public interface IGameServices
{
    /// <summary>Whether a player is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name; null while no one is.</summary>
    string? PlayerName { get; }

    /// <summary>Raised when the game asks for the achievements screen of a signed-in player.</summary>
    event Action? AchievementsRequested;

    /// <summary>Raised when the game asks for the leaderboards screen of a signed-in player.</summary>
    event Action? LeaderboardsRequested;

    /// <summary>Raised once per achievement, the first time it is unlocked (a toast listens).</summary>
    event Action<AchievementUnlock>? AchievementUnlocked;

    /// <summary>Starts sign-in; <paramref name="completed"/> hears whether a player is signed in at its end.</summary>
    void SignIn(Action<bool> completed);

    /// <summary>Raises <see cref="AchievementsRequested"/>; false (and nothing raised) while no one is signed in.</summary>
    bool ShowAchievements();

    /// <summary>Raises <see cref="LeaderboardsRequested"/>; false (and nothing raised) while no one is signed in.</summary>
    bool ShowLeaderboards();

    /// <summary>Unlocks an achievement; one unlocked before keeps its first date and reports success again.</summary>
    void UnlockAchievement(string id, Action<ServiceStatus>? completed = null);

    /// <summary>The signed-in player's unlocked achievements, oldest first; empty while no one is signed in.</summary>
    IReadOnlyList<AchievementUnlock> Achievements { get; }

    /// <summary>Records one run's <paramref name="score"/> on a leaderboard.</summary>
    void ReportScore(string leaderboard, long score, Action<ScoreReport>? completed = null);

    /// <summary>The best <paramref name="top"/> runs on a leaderboard, best first (an equal score: the earlier run first).</summary>
    IReadOnlyList<ScoreEntry> Leaderboard(string leaderboard, int top);

    /// <summary>Opens the named slot as the service holds it now; the slot is given only with <see cref="ServiceStatus.Success"/>.</summary>
    void OpenSlot(string name, Action<ServiceStatus, SavedSlot?> completed);

    /// <summary>Reads an open slot's bytes; a slot never written gives success with no bytes.</summary>
    void ReadSlot(SavedSlot slot, Action<ServiceStatus, byte[]?> completed);

    /// <summary>Replaces an open slot's bytes. When two machines wrote the slot, the most recently saved content wins.</summary>
    void CommitSlot(SavedSlot slot, byte[] bytes, Action<ServiceStatus> completed);
}
