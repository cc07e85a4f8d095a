using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The quit confirmation of the back key (Escape). It opens only while the lobby is loaded; elsewhere the back key
/// does nothing here. Yes saves the player state and quits at once, No closes the window.
/// </summary>
public sealed class BackButtonManager : Behaviour
{
    /// <summary>The screen on which the back key offers to quit.</summary>
    public const string LobbyScreen = "Lobby";

    private Widget mainSprite = null!;
    private UiSystem ui = null!;

    /// <summary>The quit window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static BackButtonManager instance =>
        Runtime.Current.Instances.Get<BackButtonManager>() ?? throw new InvalidOperationException($"No quit window: the \"{CommonScreen.Name}\" screen is not loaded.");

    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ui = Runtime.Current.Ui;
        mainSprite = GetRequiredComponent<Widget>();
        Find<Button>("Spr_Window/Btn_Yes").Clicked += ClickYes;
        Find<Button>("Spr_Window/Btn_No").Clicked += ClickNo;
        mainSprite.alpha = 0f;
    }

    public override void OnEnable() => ui.BackPressed += OnBack;

    public override void OnDisable() => ui.BackPressed -= OnBack;

    public void ClickYes()
    {
        DataManager.Save();
        Runtime.Current.Device.Quit();
    }

    public void ClickNo() => mainSprite.alpha = 0f;

    private void OnBack()
    {
        // a second shared screen loaded beside the first leaves the back key to the first
        if (ReferenceEquals(Runtime.Current.Instances.Get<BackButtonManager>(), this) && Screens.IsLoaded(LobbyScreen))
        {
            mainSprite.alpha = 1f;
        }
    }
}
