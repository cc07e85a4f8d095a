using System.Collections;
using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The title: its start-up fixes the frame rate, loads the settings (or takes the language from the system), brings
/// up the shared screen and shows the version. Start continues the save or begins a new game and goes to the loading
/// screen; a save that had to be set aside or mended is reported first, and the game goes on once the player has read it.
/// </summary>
public sealed partial class UI_Title : Behaviour
{
    public const int TargetFrameRate = 30;

    private Label label_version = null!;
    private Widget widget_Language = null!;
    private string? settingsNotice;
    private bool isStarting;

    public static UI_Title? Instance => Runtime.Current.Instances.Get<UI_Title>();

    /// <summary>Start and cloud load are accepted once the first frame has run and the shared screen is up.</summary>
    public bool isReady { get; private set; }

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        label_version = Find<Label>("Ui/Lbl_Version");
        widget_Language = Find<Widget>("Ui/Widget_Language");
        Wire("Ui/Menu/Btn_Start", ClickStart);
        Wire("Ui/Menu/Btn_Load", ClickLoad);
        Wire("Ui/Menu/Btn_Setting", ClickSetting);
        Wire("Ui/Menu/Btn_Achievement", ClickAchievement);
        Wire("Ui/Menu/Btn_Language", ClickLanguage);
        Wire("Ui/Widget_Language/Spr_Window/Btn_Cancel", ClickCancel);

        var device = Runtime.Current.Device;
        device.KeepAwake = true;
        device.TargetFrameRate = TargetFrameRate;
        LoadSettings(device.SystemLanguage);
        CommonScreen.EnsureLoaded();
        label_version.Text = string.Format(CultureInfo.InvariantCulture, "ver.{0}", device.AppVersion);
        widget_Language.alpha = 0f;
    }

    public override void Start() => StartCoroutine(BecomeReady());

    public void ClickStart()
    {
        if (!isReady)
        {
            Tell(Texts.Message(FlowText.NotReady));
            return;
        }
        if (isStarting)
        {
            return;
        }
        SaveLoad<PlayerData>? load;
        try
        {
            load = DataManager.ContinueOrNewGame(out _);
        }
        catch (TableLoadException error)
        {
            Log.Error(error.Message);
            Tell(Texts.Message(FlowText.NewGameImpossible, error.Message));
            return;
        }
        if (load is { Value: null } && DataManager.HasPlayerFile)
        {
            Tell(Texts.Message(FlowText.SaveUnopenable, Runtime.Current.Storage.Folder));
            return;
        }
        isStarting = true;
        if (load is not null && LoadNotice(load) is { } notice)
        {
            StartCoroutine(TellThenStart(notice));
            return;
        }
        Screens.Load(LoadingScreen.Name);
    }

    public void ClickLoad()
    {
        if (!isReady)
        {
            return;
        }
        if (PlayCloudDataManager.isAuthenticated)
        {
            LoadCloud_Manager.instance.Show();
            return;
        }
        // a signed-out player is asked to sign in, and told Message 4 only when that fails
        PlayCloudDataManager.instance.Login(static () => LoadCloud_Manager.instance.Show());
    }

    public void ClickSetting() => UI_Setting.instance.ShowWindow();

    /// <summary>The achievements of a signed-in player; a signed-out one is asked to sign in first.</summary>
    public void ClickAchievement()
    {
        if (GPGSManager.instance is { } services)
        {
            services.ShowAchievement();
            return;
        }
        Tell(Texts.Message(FlowText.NotSignedIn));
    }

    public void ClickLanguage() => widget_Language.alpha = 1f;

    /// <summary>True while the language window is open over the menu.</summary>
    public bool IsChoosingLanguage => widget_Language.alpha > 0f;

    public void ClickCancel() => widget_Language.alpha = 0f;

    private void LoadSettings(string systemLanguage)
    {
        if (DataManager.LoadSettingOrSystem(systemLanguage) is { Value: null, LostSomething: true } load)
        {
            settingsNotice = string.Join(", ", load.MovedAside.Select(Path.GetFileName));
        }
    }

    private IEnumerator BecomeReady()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        isReady = true;
        if (settingsNotice is not null)
        {
            Tell(Texts.Message(FlowText.SettingsLost, settingsNotice));
        }
    }

    private IEnumerator TellThenStart(string notice)
    {
        Tell(notice);
        yield return new WaitWhile(static () => MessageWindow.instance.IsOpen);
        Screens.Load(LoadingScreen.Name);
    }

    private static void Tell(string text)
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is { } window)
        {
            window.ShowWindow(text);
        }
        else
        {
            Log.Warning(text);
        }
    }

    private void Wire(string path, Action click) => Find<Button>(path).Clicked += click;
}
