using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Meta;

/// <summary>
/// The cloud folder of the settings: where the desktop's game services keep the saved-game slot. The row shows the
/// folder; its window takes a new one from the clipboard or goes back to the default inside the data folder. Two
/// machines that share a folder share the cloud save. A refused folder leaves the slot where it was.
/// </summary>
public sealed class UI_CloudFolder : Behaviour
{
    private Widget mainSprite = null!;
    private Label label_Folder = null!;
    private Label label_RowFolder = null!;

    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        mainSprite = GetRequiredComponent<Widget>();
        label_Folder = Find<Label>("Spr_Window/Lbl_Folder");
        var settings = gameObject.transform.parent!.gameObject;
        label_RowFolder = settings.FindRequired("Spr_Window/Option_CloudFolder/Lbl_Folder").GetRequiredComponent<Label>();
        settings.FindRequired("Spr_Window/Option_CloudFolder/Btn_Change").GetRequiredComponent<Button>().Clicked += Show;
        Find<Button>("Spr_Window/Btn_Paste").Clicked += ClickPaste;
        Find<Button>("Spr_Window/Btn_Default").Clicked += ClickDefault;
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        mainSprite.alpha = 0f;
    }

    /// <summary>Shows the folder in use on the settings row.</summary>
    public void Refresh()
    {
        string folder = GPGSManager.Client is LocalGameServices local ? local.SlotFolder : "";
        label_Folder.Text = folder;
        label_RowFolder.Text = folder;
    }

    public void Show()
    {
        Refresh();
        mainSprite.alpha = 1f;
    }

    public void ClickPaste()
    {
        string? pasted = Runtime.Current.Device.ReadClipboard()?.Trim();
        if (string.IsNullOrEmpty(pasted))
        {
            GPGSManager.Tell(CloudText.FolderNothingPasted);
            return;
        }
        Choose((LocalGameServices local, out string refusal) => local.TrySetSlotFolder(pasted, out refusal));
    }

    public void ClickDefault() => Choose(static (LocalGameServices local, out string refusal) => local.UseDefaultSlotFolder(out refusal));

    public void ClickClose() => mainSprite.alpha = 0f;

    private delegate bool FolderChoice(LocalGameServices local, out string refusal);

    // the folder belongs to the signed-in player's profile, so a signed-out player is told to sign in first
    private void Choose(FolderChoice choose)
    {
        if (GPGSManager.Client is not LocalGameServices local)
        {
            GPGSManager.Tell(CloudText.FolderNotLocal);
            return;
        }
        if (!local.IsSignedIn)
        {
            GPGSManager.Tell(GameServicesText.NotSignedIn);
            return;
        }
        if (!choose(local, out string refusal))
        {
            GPGSManager.Tell(CloudText.FolderRefused, refusal);
            return;
        }
        Refresh();
        GPGSManager.Tell(CloudText.FolderChosen, local.SlotFolder);
    }
}
