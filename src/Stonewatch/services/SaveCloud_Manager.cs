using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;

namespace Stonewatch.Services;

/// <summary>
/// The cloud save window of the lobby: saves the game here, uploads it, then shows what the slot holds (its date
/// and stage), which is the upload's own data unless a more recent save from another machine was kept. A failure
/// closes the window with its message, so the player can press Cloud Save again.
/// </summary>
public sealed class SaveCloud_Manager : Behaviour
{
    private Widget mainSprite = null!;
    private Widget widget_Save = null!;
    private Widget widget_Saving = null!;
    private Label label_date = null!;
    private Label label_Stage = null!;

    /// <summary>The window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static SaveCloud_Manager instance =>
        Runtime.Current.Instances.Get<SaveCloud_Manager>() ?? throw new InvalidOperationException($"No cloud save window: the \"{CommonScreen.Name}\" screen is not loaded.");

    /// <summary>The player data the slot held when it was read back after the upload; null before.</summary>
    public PlayerData? SavedPlayerData { get; private set; }

    /// <summary>An upload (or the read-back after it) is under way.</summary>
    public bool isProcessing { get; private set; }

    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        mainSprite = GetRequiredComponent<Widget>();
        widget_Save = Find<Widget>("Spr_Window/Widget_Save");
        widget_Saving = Find<Widget>("Spr_Window/Widget_Saving");
        label_date = Find<Label>("Spr_Window/Widget_Save/Lbl_Date");
        label_Stage = Find<Label>("Spr_Window/Widget_Save/Lbl_Stage");
        Find<Button>("Spr_Window/Widget_Save/Btn_OK").Clicked += ClickOK;
        Hide();
    }

    public void Show()
    {
        if (isProcessing)
        {
            return;
        }
        (mainSprite.alpha, widget_Saving.alpha, widget_Save.alpha) = (1f, 1f, 0f);
        isProcessing = true;
        SavedPlayerData = null;
        PlayCloudDataManager.instance.SaveCurrentGame(ShowResult);
    }

    /// <summary>After the upload: reads the slot back to show it, or closes with the message of what went wrong.</summary>
    public void ShowResult(CloudResult upload)
    {
        switch (upload.Status)
        {
            case CloudStatus.Success:
                break;
            case CloudStatus.NewerSaveKept:
                GPGSManager.Tell(CloudText.NewerSaveKept);
                break;
            // the slot keeps what it held, which the window still shows under the message
            case CloudStatus.CommitFailed:
                GPGSManager.Tell(CloudText.CommitFailed, upload.Service.ToString());
                break;
            default:
                // signed out, busy or a slot that would not open: the manager has told the player
                isProcessing = false;
                Hide();
                return;
        }
        PlayCloudDataManager.instance.LoadFromCloud(Shown);
    }

    public void ClickOK() => Hide();

    private void Shown(CloudResult download)
    {
        isProcessing = false;
        widget_Saving.alpha = 0f;
        if (download.Data is not { } data)
        {
            Hide();
            if (download.Status == CloudStatus.Empty)
            {
                GPGSManager.Tell(GameServicesText.CloudLoadFailed);
            }
            return;
        }
        SavedPlayerData = data;
        (label_date.Text, label_Stage.Text) = CloudSlotText.Of(data);
        widget_Save.alpha = 1f;
    }

    private void Hide() => (mainSprite.alpha, widget_Save.alpha, widget_Saving.alpha) = (0f, 0f, 0f);
}
