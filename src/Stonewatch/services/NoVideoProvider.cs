namespace Stonewatch.Services;

/// <summary>The service in place while no video provider is installed: nothing is ever ready, and a show fails at once.</summary>
public sealed class NoVideoProvider : IVideoProvider
{
    public static readonly NoVideoProvider Instance = new();

    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<VideoResult> completed) => completed(VideoResult.Failed);
}
