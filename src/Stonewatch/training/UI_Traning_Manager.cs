using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Training;

/// <summary>The training screen ("Traning"), loaded on top of the battle screen by the lobby; one <see cref="UI_Traning"/> per training row.</summary>
public sealed class UI_Traning_Manager : Behaviour
{
    public const string ScreenName = "Traning";

    public static UI_Traning_Manager? instance => Runtime.Current.Instances.Get<UI_Traning_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
    }

    public override void OnEnable() => Runtime.Current.Ui.BackPressed += OnBack;

    public override void OnDisable() => Runtime.Current.Ui.BackPressed -= OnBack;

    public void ClickClose()
    {
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    // an open message takes the back key first
    private void OnBack()
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickClose();
        }
    }
}
