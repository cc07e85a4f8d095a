using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Services;

/// <summary>
/// The game's side of the game services: signing the player in when it starts, asking for the achievements and
/// leaderboards screens, unlocking achievements and reporting the two leaderboards' scores. Every request a
/// signed-out player makes starts sign-in instead; the reports of a signed-out player are dropped.
/// </summary>
public sealed class GPGSManager : Behaviour
{
    /// <summary>The manager of the running game, or null while none is built.</summary>
    public static GPGSManager? instance => Runtime.Current.Instances.Get<GPGSManager>();

    /// <summary>
    /// The running game's client: the desktop's local services on the data folder unless another was installed. A
    /// slot's save date is the player data's own, so the most recently saved copy wins between machines.
    /// </summary>
    public static IGameServices Client
    {
        get => State.client ??= CreateLocal();
        set => State.client = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static GameServicesState State => Runtime.Current.Locals.Get<GameServicesState>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        _ = Client;
    }

    /// <summary>
    /// Whether the running game signs in when its manager first starts; once it has, the managers of shared screens
    /// loaded again later do not, so a player who said "not now" is asked again at the next start or signed-in feature.
    /// </summary>
    public static bool SignInAtStart
    {
        get => State.signInAtStart;
        set => State.signInAtStart = value;
    }

    public override void Start()
    {
        if (SignInAtStart)
        {
            SignInAtStart = false;
            LoginGPGS();
        }
    }

    public void LoginGPGS()
    {
        if (Client.IsSignedIn)
        {
            return;
        }
        Client.SignIn(static signedIn => Log.Info(signedIn ? "로그인 성공" : "로그인 실패"));
    }

    public void ShowAchievement() => ShowSignedIn(static client => client.ShowAchievements());

    public void ShowLeaderBoard() => ShowSignedIn(static client => client.ShowLeaderboards());

    /// <summary>Reports the gold the battle just shown earned; nothing without a battle or a signed-in player.</summary>
    public void Update_LeaderBoard_RewardCoin()
    {
        if (Battle_Manager.Loaded is { } battle)
        {
            Report(GPGSIds.leaderboard_reward_gold_coin, battle.BattleStat.totalMoney);
        }
    }

    /// <summary>Reports the player's boss-rush record; nothing without a signed-in player.</summary>
    public void Update_LeaderBoard_BossRush() => Report(GPGSIds.leaderboard_boss_rush, DataManager.playerData.BossRushRecord);

    /// <summary>Unlocks one of the <see cref="GPGSIds"/> achievements; nothing without a signed-in player.</summary>
    public void UnlockAchievement(string achievementName)
    {
        if (Client.IsSignedIn)
        {
            Client.UnlockAchievement(achievementName, status => LogFailure(achievementName, status));
        }
    }

    /// <summary>Unlocks what a won battle of <paramref name="stageKey"/> at <paramref name="difficulty"/> earns.</summary>
    public void UnlockWin(int stageKey, StageData.Difficulty difficulty)
    {
        foreach (string achievement in WinAchievements.ForWin(stageKey, difficulty))
        {
            UnlockAchievement(achievement);
        }
    }

    /// <summary>Shows Message <paramref name="key"/> in the shared message window, or logs it where the shared screen is not loaded.</summary>
    internal static void Tell(int key, params object?[] args)
    {
        string text = Texts.Message(key, args);
        if (Runtime.Current.Instances.Get<MessageWindow>() is { } window)
        {
            window.ShowWindow(text);
        }
        else
        {
            Log.Warning($"No message window for: {text}");
        }
    }

    private static void ShowSignedIn(Func<IGameServices, bool> show)
    {
        var client = Client;
        if (client.IsSignedIn)
        {
            show(client);
            return;
        }
        client.SignIn(signedIn =>
        {
            if (!signedIn || !show(client))
            {
                Tell(GameServicesText.NotSignedIn);
            }
        });
    }

    // the report's outcome is the service's business, but a failure is worth a line in the log
    private static void Report(string leaderboard, long score)
    {
        if (Client.IsSignedIn)
        {
            Client.ReportScore(leaderboard, score, report => LogFailure(leaderboard, report.Status));
        }
    }

    private static void LogFailure(string what, ServiceStatus status)
    {
        if (status != ServiceStatus.Success)
        {
            Log.Warning($"The game services refused {what}: {status}");
        }
    }

    private static LocalGameServices CreateLocal()
    {
        var runtime = Runtime.Current;
        return new LocalGameServices(runtime.Storage, () => runtime.Device.Now) { SavedAt = CloudCopy.SaveDateOf };
    }
}
