using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// A banner that slides in at the top of the screen when an achievement unlocks, stays a moment and slides away, on
/// real time so a paused or sped-up battle does not change it. Achievements unlocked together show one after another.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    /// <summary>Real seconds one toast is on screen, sliding in and out included.</summary>
    public const float Seconds = 3f;

    private const float slide_seconds = 0.3f;

    private readonly Queue<string> waiting = new();
    private Widget banner = null!;
    private Label label_name = null!;
    private IGameServices? client;
    private float shownFor;
    private float height;

    /// <summary>Whether a toast is on screen.</summary>
    public bool IsShowing => banner.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        banner = Find<Widget>("Spr_Toast");
        label_name = Find<Label>("Spr_Toast/Lbl_Name");
        height = banner.Size.Y;
        banner.alpha = 0f;
    }

    public override void OnEnable()
    {
        client = GPGSManager.Client;
        client.AchievementUnlocked += OnUnlocked;
    }

    public override void OnDisable()
    {
        if (client is not null)
        {
            client.AchievementUnlocked -= OnUnlocked;
        }
    }

    public override void Update()
    {
        if (!IsShowing)
        {
            return;
        }
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= Seconds)
        {
            banner.alpha = 0f;
            ShowNext();
            return;
        }
        float slid = MathF.Min(MathF.Min(shownFor, Seconds - shownFor) / slide_seconds, 1f);
        banner.transform.localPosition = new Vector3(0f, (1f - slid) * height, 0f);
    }

    private void OnUnlocked(AchievementUnlock unlock)
    {
        // an id the game does not list has no name to show
        if (GameServicesWindowText.AchievementName(unlock.Id) is not { } name)
        {
            return;
        }
        waiting.Enqueue(Texts.Ui(name));
        if (!IsShowing)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out string? name))
        {
            return;
        }
        label_name.Text = name;
        shownFor = 0f;
        banner.transform.localPosition = new Vector3(0f, height, 0f);
        banner.alpha = 1f;
    }
}
