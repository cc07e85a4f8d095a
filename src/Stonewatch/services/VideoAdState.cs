namespace Stonewatch.Services;

/// <summary>The running game's video service the purpose of the video last asked for, and whether it is still showing.</summary>
internal sealed class VideoAdState
{
    public IVideoProvider provider = NoVideoProvider.Instance;
    public VideoAd.RewardCase rewardCase;
    public bool showing;
}
