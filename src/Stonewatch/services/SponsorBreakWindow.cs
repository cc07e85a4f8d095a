using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The window of a sponsor break: a tip, the seconds left and a close button over everything. It counts real seconds,
/// so a paused or sped-up battle under it neither stops nor hurries it, and reports how the break ended once.
/// </summary>
public sealed class SponsorBreakWindow : Behaviour
{
    /// <summary>Real seconds a break lasts before it counts as watched.</summary>
    public const float Seconds = 5f;

    private Widget holder = null!;
    private Label label_tip = null!;
    private Label label_count = null!;
    private Action<VideoResult>? completed;
    private float left;
    private int nextTip;

    public bool IsOpen => completed is not null;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        holder = GetRequiredComponent<Widget>();
        label_tip = Find<Label>("Spr_Window/Lbl_Tip");
        label_count = Find<Label>("Spr_Window/Lbl_Count");
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        holder.alpha = 0f;
    }

    /// <summary>Opens the break; <paramref name="onEnd"/> hears how it ended. The caller makes sure none is open.</summary>
    public void Open(Action<VideoResult> onEnd)
    {
        completed = onEnd;
        left = Seconds;
        // the tips take turns, so breaks in a row read differently without touching the game's randomness
        label_tip.Text = Texts.Message(SponsorText.Tips[nextTip]);
        nextTip = (nextTip + 1) % SponsorText.Tips.Count;
        ShowCount();
        holder.alpha = 1f;
    }

    public void ClickClose() => End(VideoResult.Skipped);

    public override void Update()
    {
        if (!IsOpen)
        {
            return;
        }
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            End(VideoResult.Finished);
            return;
        }
        ShowCount();
    }

    // a break the shared screen takes with it was not watched to the end
    public override void OnDestroy() => End(VideoResult.Skipped);

    private void ShowCount() => label_count.Text = Texts.Format(Texts.Ui(SponsorText.Countdown), (int)MathF.Ceiling(left));

    private void End(VideoResult result)
    {
        var report = completed;
        if (report is null)
        {
            return;
        }
        completed = null;
        holder.alpha = 0f;
        report(result);
    }
}
