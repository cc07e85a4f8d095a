namespace Stonewatch.Services;

/// <summary>The running game's video service and the purpose of the video last asked for.</summary>
internal sealed class VideoAdState
{
    public IVideoProvider provider = NoVideoProvider.Instance;
    public VideoAd.RewardCase rewardCase;
}
