using Stonewatch.Services;

namespace Stonewatch.Tests.Result;

/// <summary>A video service the test drives: ready or not as it says, and a shown video ends when the test finishes it.</summary>
internal sealed class TestVideo : IVideoProvider
{
    private Action<VideoResult>? pending;

    public bool Ready { get; set; } = true;

    public int Shown { get; private set; }

    public bool IsReady(string placement) => Ready;

    public void Show(string placement, Action<VideoResult> completed)
    {
        Shown++;
        pending = completed;
    }

    /// <summary>Ends the video last shown, as the service would report it.</summary>
    public void End(VideoResult result = VideoResult.Finished) => pending?.Invoke(result);
}
