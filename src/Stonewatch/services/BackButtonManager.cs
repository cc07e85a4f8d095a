using System.Collections;
using Stonewatch.Flow;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The quit confirmation of the back key (Escape). It opens on the title and in the lobby, when no other window is
/// open over them and no screen over them; elsewhere the back key is another screen's (the battle pauses with it). Yes saves and quits at once,
/// No (or the back key again) closes the window. While the latest progress is not on disk, the window says so instead
/// and offers to save again: a save that works quits, one that fails says so and offers again, and the player may quit
/// without saving or keep playing. In the lobby a signed-in player's game is uploaded too, and quitting waits for the
/// upload (or one already under way) to end, for at most <see cref="UploadWaitSeconds"/> of real time.
/// </summary>
public sealed class BackButtonManager : Behaviour
{
    /// <summary>The screens on which the back key offers to quit.</summary>
    public const string LobbyScreen = Flow.LobbyScreen.Name, TitleScreen = Flow.TitleScreen.Name;

    /// <summary>Message: the latest progress is not saved, save again before quitting? {0} the reason.</summary>
    public const int UnsavedMessage = 53;

    /// <summary>Message: saving again failed too; {0} the reason.</summary>
    public const int FailedAgainMessage = 54;

    /// <summary>UI texts of the unsaved window's buttons: save again, quit anyway, keep playing.</summary>
    public const int RetryText = 260, QuitAnywayText = 261, KeepPlayingText = 262;

    /// <summary>How long quitting waits for an upload to end, in seconds of real time; a service that never answers must not keep the game open.</summary>
    public const float UploadWaitSeconds = 10f;

    private Widget mainSprite = null!;
    private Widget askWindow = null!;
    private Widget unsavedWindow = null!;
    private Label question = null!;
    private Label unsavedText = null!;
    private UiSystem ui = null!;
    private bool isQuitting;

    /// <summary>The quit window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static BackButtonManager instance =>
        Runtime.Current.Instances.Get<BackButtonManager>() ?? throw new InvalidOperationException($"No quit window: the \"{CommonScreen.Name}\" screen is not loaded.");

    public bool IsOpen => mainSprite.alpha > 0f;

    /// <summary>True while the window says the progress is not saved and offers to save again.</summary>
    public bool OffersRetry => IsOpen && unsavedWindow.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ui = Runtime.Current.Ui;
        mainSprite = GetRequiredComponent<Widget>();
        askWindow = Find<Widget>("Spr_Window");
        unsavedWindow = Find<Widget>("Spr_Unsaved");
        question = Find<Label>("Spr_Window/Lbl_Question");
        unsavedText = Find<Label>("Spr_Unsaved/Lbl_Question");
        Find<Button>("Spr_Window/Btn_Yes").Clicked += ClickYes;
        Find<Button>("Spr_Window/Btn_No").Clicked += ClickNo;
        Find<Button>("Spr_Unsaved/Btn_Retry").Clicked += ClickRetry;
        Find<Button>("Spr_Unsaved/Btn_QuitAnyway").Clicked += ClickQuitAnyway;
        Find<Button>("Spr_Unsaved/Btn_KeepPlaying").Clicked += ClickNo;
        mainSprite.alpha = 0f;
        unsavedWindow.alpha = 0f;
    }

    public override void OnEnable()
    {
        ui.BackPressed += OnBack;
        Runtime.Current.Device.CloseHandler = OnWindowClosed;
    }

    public override void OnDisable()
    {
        ui.BackPressed -= OnBack;
        // a shared screen built again may have taken the window's close already
        if (Runtime.Current.Device.CloseHandler == OnWindowClosed)
        {
            Runtime.Current.Device.CloseHandler = null;
        }
    }

    // closing the window quits as the quit window's "quit anyway" does: at once, or once an upload under way is done
    private void OnWindowClosed()
    {
        if (!isQuitting)
        {
            QuitAfterUpload(upload: false);
        }
    }

    public void ClickYes() => SaveThenQuit(UnsavedMessage);

    public void ClickRetry() => SaveThenQuit(FailedAgainMessage);

    public void ClickQuitAnyway() => QuitAfterUpload(upload: false);

    public void ClickNo()
    {
        if (!isQuitting)
        {
            mainSprite.alpha = 0f;
        }
    }

    /// <summary>True from the moment the player chose to quit until the game ends, while an upload is awaited.</summary>
    public bool IsQuitting => isQuitting;

    private void SaveThenQuit(int messageIfUnsaved)
    {
        if (isQuitting)
        {
            return;
        }
        if (SaveForQuit())
        {
            QuitAfterUpload(upload: Screens.IsLoaded(LobbyScreen));
            return;
        }
        ShowUnsaved(messageIfUnsaved);
    }

    // only the lobby's player state is the game being played, so only it is uploaded; an upload the player started
    // from the lobby's Cloud Save is awaited wherever the player quits
    private void QuitAfterUpload(bool upload)
    {
        isQuitting = true;
        var cloud = Runtime.Current.Instances.Get<PlayCloudDataManager>();
        if (upload && PlayCloudDataManager.isAuthenticated && cloud is not { isProcessing: true })
        {
            cloud ??= PlayCloudDataManager.instance;
            cloud.SaveCurrentGame();
        }
        if (cloud is not { isProcessing: true })
        {
            Runtime.Current.Device.Quit();
            return;
        }
        question.Text = Texts.Ui(CloudText.QuitWaiting);
        (askWindow.alpha, unsavedWindow.alpha) = (1f, 0f);
        StartCoroutine(QuitWhenUploaded(cloud));
    }

    private static IEnumerator QuitWhenUploaded(PlayCloudDataManager cloud)
    {
        float waited = 0f;
        while (cloud.isProcessing && waited < UploadWaitSeconds)
        {
            yield return null;
            waited += Time.unscaledDeltaTime;
        }
        if (cloud.isProcessing)
        {
            Log.Warning($"Quitting with the cloud upload still under way after {UploadWaitSeconds} s.");
        }
        Runtime.Current.Device.Quit();
    }

    // on the title the player state may still be the untouched default of a game not yet continued, and writing it
    // would put it over the save on disk: only the settings are written there, with the player state only if its
    // last write failed
    private static bool SaveForQuit()
    {
        if (!Screens.IsLoaded(LobbyScreen))
        {
            DataManager.SaveSetting();
            return !DataManager.SaveHealth.Unsaved;
        }
        return DataManager.SaveAll();
    }

    private void OnBack()
    {
        // a second shared screen loaded beside the first leaves the back key to the first
        if (!ReferenceEquals(Runtime.Current.Instances.Get<BackButtonManager>(), this))
        {
            return;
        }
        if (IsOpen)
        {
            ClickNo();
            return;
        }
        // a sponsor break lies over every window: the key closes it as its close button does, and does nothing more
        if (Runtime.Current.Instances.Get<SponsorBreakWindow>() is { IsOpen: true } sponsorBreak)
        {
            sponsorBreak.ClickClose();
            return;
        }
        if (TopScreen() is not (LobbyScreen or TitleScreen) || AnotherWindowIsOpen())
        {
            return;
        }
        mainSprite.alpha = 1f;
        if (DataManager.SaveHealth.Unsaved)
        {
            ShowUnsaved(UnsavedMessage);
            return;
        }
        question.Text = Texts.Ui(UiText.QuitQuestion);
        (askWindow.alpha, unsavedWindow.alpha) = (1f, 0f);
    }

    // the screen loaded last lies over the others (the result over the lobby of a battle started from it); this one,
    // shared by all, lies over none
    private static string? TopScreen()
    {
        string? top = null;
        foreach (string name in Runtime.Current.Screens.LoadedNames)
        {
            if (name != CommonScreen.Name)
            {
                top = name;
            }
        }
        return top;
    }

    // the key acts on the topmost window only, so a message, the settings or the title's languages keep it
    private static bool AnotherWindowIsOpen()
    {
        var instances = Runtime.Current.Instances;
        return instances.Get<MessageWindow>() is { IsOpen: true }
            || instances.Get<Version_Manager>() is { IsOpen: true }
            || instances.Get<UI_Setting>() is { IsOpen: true }
            || UI_Title.Instance is { IsChoosingLanguage: true };
    }

    // the window itself tells of the failure, so no message about it follows
    private void ShowUnsaved(int message)
    {
        unsavedText.Text = Texts.Message(message, DataManager.SaveHealth.Reason);
        (askWindow.alpha, unsavedWindow.alpha) = (0f, 1f);
        DataManager.SaveHealth.Told();
    }
}
