using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Services;

/// <summary>
/// The cloud load window of the title: downloads the slot, shows its date and stage and asks whether it should
/// replace the game on this machine. Only Yes changes anything, and it keeps the local file beside the new one;
/// the title's Start then continues from the adopted copy. A failure closes the window with its message.
/// </summary>
public sealed class LoadCloud_Manager : Behaviour
{
    private Widget mainSprite = null!;
    private Widget widget_Load = null!;
    private Widget widget_Loading = null!;
    private Label label_Date = null!;
    private Label label_Stage = null!;

    /// <summary>The window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static LoadCloud_Manager instance =>
        Runtime.Current.Instances.Get<LoadCloud_Manager>() ?? throw new InvalidOperationException($"No cloud load window: the \"{CommonScreen.Name}\" screen is not loaded.");

    /// <summary>The downloaded player data, checked and mended; null until a download succeeds and after the window closes.</summary>
    public PlayerData? loadedPlayerData { get; private set; }

    /// <summary>A download is under way.</summary>
    public bool isProgress { get; private set; }

    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        mainSprite = GetRequiredComponent<Widget>();
        widget_Load = Find<Widget>("Spr_Window/Widget_Load");
        widget_Loading = Find<Widget>("Spr_Window/Widget_Loading");
        label_Date = Find<Label>("Spr_Window/Widget_Load/Lbl_Date");
        label_Stage = Find<Label>("Spr_Window/Widget_Load/Lbl_Stage");
        Find<Button>("Spr_Window/Widget_Load/Btn_Yes").Clicked += ClickLoadYes;
        Find<Button>("Spr_Window/Widget_Load/Btn_No").Clicked += ClickLoadNo;
        Hide();
    }

    public void Show()
    {
        (mainSprite.alpha, widget_Loading.alpha, widget_Load.alpha) = (1f, 1f, 0f);
        if (isProgress)
        {
            return;
        }
        loadedPlayerData = null;
        isProgress = true;
        PlayCloudDataManager.instance.LoadFromCloud(Loaded);
    }

    public void ClickLoadYes()
    {
        if (loadedPlayerData is not { } cloud)
        {
            return;
        }
        Hide();
        GPGSManager.Tell(CloudCopy.Adopt(cloud) ? GameServicesText.CloudLoaded : CloudText.AdoptFailed);
    }

    public void ClickLoadNo()
    {
        if (!isProgress)
        {
            Hide();
        }
    }

    // the manager has told the player of every failure; the window only closes
    private void Loaded(CloudResult download)
    {
        isProgress = false;
        if (download.Data is not { } data)
        {
            Hide();
            return;
        }
        loadedPlayerData = data;
        (label_Date.Text, label_Stage.Text) = CloudSlotText.Of(data);
        (widget_Loading.alpha, widget_Load.alpha) = (0f, 1f);
    }

    private void Hide()
    {
        (mainSprite.alpha, widget_Load.alpha, widget_Loading.alpha) = (0f, 0f, 0f);
        loadedPlayerData = null;
    }
}
