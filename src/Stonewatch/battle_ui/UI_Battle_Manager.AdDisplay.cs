using System.Collections;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    public const int AdReadyText = 450;
    public const int AdNoneText = 451;

    public Widget sprite_AdDisplay = null!;
    public Label label_AdDisplay = null!;

    private void AwakeAdDisplay()
    {
        sprite_AdDisplay = Find<Widget>("Ui/Hud/Spr_AdDisplay");
        label_AdDisplay = Find<Label>("Ui/Hud/Spr_AdDisplay/Lbl_AdDisplay");
        sprite_AdDisplay.alpha = 0f;
    }

    /// <summary>
    /// Says whether a rewarded video is ready now; the result's video reward and the shop's gem video call it once
    /// theirs is spent. The first time none was ready is kept in the save.
    /// </summary>
    public void InitAdDisplay()
    {
        bool ready = VideoAd.CheckADReady();
        var player = DataManager.playerData;
        if (!ready && !player.isAdOverView)
        {
            player.isAdOverView = true;
            DataManager.Save();
        }
        label_AdDisplay.Text = Texts.Ui(ready ? AdReadyText : AdNoneText);
        label_AdDisplay.color = UIData.SetColor(ready ? UIData.LabelColor.Positive : UIData.LabelColor.Warning);
    }

    // the indicator stands with the lobby's controls: between battles is when a player can act on a video (the shop's
    // gems, the next result's offer), and a battle's HUD has no use for it
    private void ShowAdDisplay() => StartCoroutine(AdDisplayOnceShared());

    // the desktop's videos play on the shared screen, so none is ready before it is loaded
    private IEnumerator AdDisplayOnceShared()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        InitAdDisplay();
        sprite_AdDisplay.alpha = 1f;
    }

    public void HideAdDisplay() => sprite_AdDisplay.alpha = 0f;
}
