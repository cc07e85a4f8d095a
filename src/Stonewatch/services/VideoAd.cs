using Stonewatch.Battle_UI;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Shop;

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
        set
        {
            State.provider = value ?? throw new ArgumentNullException(nameof(value));
            // a new service has nothing showing
            State.showing = false;
        }
    }

    /// <summary>The purpose of the video last shown; its result is paid for this one.</summary>
    public static RewardCase rewardCase => State.rewardCase;

    /// <summary>Installs the desktop's sponsor break, or with videos turned off by the publisher, no service at all.</summary>
    public static void Init(bool videos) => Provider = videos ? new SponsorBreak() : NoVideoProvider.Instance;

    public static bool CheckADReady() =>
        Provider.IsReady(nameof(RewardCase.battleReward)) || Provider.IsReady(nameof(RewardCase.getJem));

    /// <summary>
    /// Shows a video for <paramref name="rCase"/>. While one is showing a second is refused and the purpose of the open
    /// one stays, so the open video pays what it was shown for.
    /// </summary>
    public static void ShowRewardedVideo(RewardCase rCase)
    {
        if (State.showing)
        {
            Log.Warning($"A video for {rCase} was asked for while the one for {State.rewardCase} is showing; it is refused.");
            return;
        }
        State.rewardCase = rCase;
        State.showing = true;
        Provider.Show(rCase.ToString(), HandleShowResult);
    }

    public static void HandleShowResult(VideoResult result)
    {
        State.showing = false;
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
        else if (UI_Shop_Manager.instance is { } shop)
        {
            shop.GetJem(UI_Shop_Manager.AdJem);
        }
        else
        {
            // the shop was closed while its video played: the video was watched, so its Jem are paid all the same
            int jem = UI_Shop_Manager.AdJem;
            DataManager.playerData.goods.TryAdd(GoodsKind.Jem, jem);
            UI_Goods.Settle(OperationResult.Gained(GoodsKind.Jem, jem));
        }
    }
}
