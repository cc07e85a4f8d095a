namespace Stonewatch.Services;

/// <summary>A rewarded-video service: whether a placement has a video ready, and showing one with its outcome reported on the main thread.</summary>
public interface IVideoProvider
{
    bool IsReady(string placement);

    /// <summary>Shows a video of <paramref name="placement"/>; <paramref name="completed"/> is called once, when it ends.</summary>
    void Show(string placement, Action<VideoResult> completed);
}
