using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>
/// The rewarded video of the desktop, where no video network runs: a short break on the shared screen with one of the
/// game's tips. Waiting it out is a watched video, closing it early a skipped one. One break at a time: a show while
/// one is open, or with the shared screen not loaded, fails at once.
/// </summary>
public sealed class SponsorBreak : IVideoProvider
{
    private static SponsorBreakWindow? Window => Runtime.Current.Instances.Get<SponsorBreakWindow>();

    public bool IsReady(string placement) => Window is { IsOpen: false };

    public void Show(string placement, Action<VideoResult> completed)
    {
        var window = Window;
        if (window is null || window.IsOpen)
        {
            Log.Warning($"The sponsor break for \"{placement}\" cannot open: {(window is null ? "the shared screen is not loaded" : "a break is already open")}.");
            completed(VideoResult.Failed);
            return;
        }
        window.Open(completed);
    }
}
