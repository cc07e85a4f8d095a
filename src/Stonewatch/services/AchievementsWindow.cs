using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The game-services achievements list, opened when the services ask for it: every achievement with its name and how
/// to earn it, the unlocked ones with their date, the locked ones greyed. It reads the list when it opens and again
/// when one unlocks while it is open.
/// </summary>
public sealed class AchievementsWindow : Behaviour
{
    /// <summary>How a date reads in the window, the same in both languages.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>A locked achievement's row is drawn faded to this alpha.</summary>
    public const float LockedAlpha = 0.5f;

    private Widget holder = null!;
    private IGameServices? client;

    public bool IsOpen => holder.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        holder = GetRequiredComponent<Widget>();
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        holder.alpha = 0f;
    }

    public override void OnEnable()
    {
        client = GPGSManager.Client;
        client.AchievementsRequested += Show;
        client.AchievementUnlocked += Refresh;
    }

    public override void OnDisable()
    {
        if (client is not null)
        {
            client.AchievementsRequested -= Show;
            client.AchievementUnlocked -= Refresh;
        }
    }

    public void Show()
    {
        var unlocked = GPGSManager.Client.Achievements;
        for (int i = 0; i < GameServicesWindowText.Achievements.Count; i++)
        {
            var (id, name, howTo) = GameServicesWindowText.Achievements[i];
            string row = $"Spr_Window/List/Row_{i}";
            var unlock = FindUnlock(unlocked, id);
            Find<Label>($"{row}/Lbl_Name").Text = Texts.Ui(name);
            Find<Label>($"{row}/Lbl_HowTo").Text = Texts.Message(howTo);
            Find<Label>($"{row}/Lbl_State").Text = unlock is null
                ? Texts.Ui(GameServicesWindowText.Locked)
                : Texts.Format(Texts.Ui(GameServicesWindowText.UnlockedOn), unlock.UnlockedAt.ToString(DateFormat, CultureInfo.InvariantCulture));
            Find<Sprite>($"{row}/Spr_Icon").SpriteName = unlock is null ? "glyph_lock" : "glyph_trophy";
            Find<Widget>(row).alpha = unlock is null ? LockedAlpha : 1f;
        }
        holder.alpha = 1f;
    }

    public void ClickClose() => holder.alpha = 0f;

    // an achievement unlocked while the list is open shows at once, under its toast
    private void Refresh(AchievementUnlock unlock)
    {
        if (IsOpen)
        {
            Show();
        }
    }

    private static AchievementUnlock? FindUnlock(IReadOnlyList<AchievementUnlock> unlocked, string id)
    {
        foreach (var unlock in unlocked)
        {
            if (unlock.Id == id)
            {
                return unlock;
            }
        }
        return null;
    }
}
