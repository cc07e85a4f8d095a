using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Flow;

/// <summary>One button of the language panel: it stores the language and starts the title again, so every text is read anew.</summary>
public sealed class UI_ButtonLanguage : Behaviour
{
    public StringData_Manager.Language language { get; set; }

    public override void Awake() => GetRequiredComponent<Button>().Clicked += Click;

    public void Click()
    {
        DataManager.settingData.LanguageIndex = (int)language;
        DataManager.SaveSetting();
        Screens.Load(TitleScreen.Name);
    }
}
