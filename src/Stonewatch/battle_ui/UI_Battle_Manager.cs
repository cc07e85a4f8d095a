using Stonewatch.Flow;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle screen's manager. The battle screen stays loaded for the whole game; when it starts it makes sure the
/// shared screen is up and puts the lobby on top of it.
/// </summary>
public sealed class UI_Battle_Manager : Behaviour
{
    public static UI_Battle_Manager? instance => Runtime.Current.Instances.Get<UI_Battle_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        Find<Button>("Ui/Btn_Setting").Clicked += ClickSetting;
    }

    public override void Start()
    {
        CommonScreen.EnsureLoaded();
        LoadLobbyScene();
    }

    public void ClickSetting() => UI_Setting.instance.ShowWindow();

    /// <summary>Puts a fresh lobby on top of the battle screen.</summary>
    public void LoadLobbyScene() => Screens.LoadAsync(LobbyScreen.Name, additive: true);
}
