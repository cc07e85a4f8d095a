using Stonewatch.Battle_UI;
using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>
/// Rewarded videos of the running game: whether one is ready, showing one for a purpose, and paying that purpose when
/// it was watched to the end. Until a provider is installed no video is ever ready.
/// </summary>
public static partial class VideoAd
{
    private static VideoAdState State => Runtime.Current.Locals.Get<VideoAdState>();

    /// <summary>The video service of this game; <see cref="NoVideoProvider"/> until one is installed.</summary>
    public static IVideoProvider Provider
    {
        get => State.provider;
        set => State.provider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The purpose of the video last shown; its result is paid for this one.</summary>
    public static RewardCase rewardCase => State.rewardCase;

    public static bool CheckADReady() =>
        Provider.IsReady(nameof(RewardCase.battleReward)) || Provider.IsReady(nameof(RewardCase.getJem));

    public static void ShowRewardedVideo(RewardCase rCase)
    {
        State.rewardCase = rCase;
        Provider.Show(rCase.ToString(), HandleShowResult);
    }

    public static void HandleShowResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                Log.Info("Video completed - Offer a reward to the player");
                Pay(State.rewardCase);
                break;
            case VideoResult.Skipped:
                Log.Warning("Video was skipped - Do NOT reward the player");
                break;
            default:
                Log.Error("Video failed to show");
                break;
        }
    }

    private static void Pay(RewardCase rCase)
    {
        if (rCase == RewardCase.battleReward)
        {
            UI_BattleResult.instance?.GetADReward();
        }
        else
        {
            Log.Warning("A shop video finished while the shop has no video offer to pay.");
        }
    }
}
