using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// Opened alone (the window's --screen Common), the shared screen stands in for the title's start-up so its look can
/// be checked: the stored settings or the device's language, a sample message, the currency bar and a button that
/// opens the settings window.
/// </summary>
public sealed class CommonPreview : Behaviour
{
    private bool alone;

    // before the labels start, so they read the language chosen here
    public override void Awake()
    {
        using var loaded = Runtime.Current.Screens.LoadedNames.GetEnumerator();
        alone = loaded.MoveNext() && loaded.Current == CommonScreen.Name && !loaded.MoveNext();
        if (!alone)
        {
            return;
        }
        DataManager.LoadSettingOrSystem(Runtime.Current.Device.SystemLanguage);
        GoodsBar.Build(gameObject);
        BuildSettingButton();
    }

    public override void Start()
    {
        if (alone)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(UiText.Sample));
        }
    }

    private void BuildSettingButton()
    {
        var anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 16f, Top = 80f };
        var button = UiParts.TextButton(gameObject, "Btn_Setting", "button_blue", SettingText.Title, new(200f, 60f), anchor);
        button.Clicked += () => UI_Setting.instance.ShowWindow();
    }
}
