namespace Stonewatch.Services;

public static partial class VideoAd
{
    /// <summary>What a video is shown for; each name is also its placement at the video service.</summary>
    public enum RewardCase
    {
        battleReward = 0,
        getJem = 1,
    }
}
