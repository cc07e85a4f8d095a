using System.Globalization;
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>Jem for a watched video.</summary>
public sealed partial class UI_Shop_Manager
{
    private const string offer = window + ShopScreen.JemPanel + "/Offer";
    private const string popup = window + ShopScreen.JemPanel + "/AdReward";

    // canvas units the popup rises while it shows, over that many seconds
    private const float popup_rise = 50f;
    private const float popup_seconds = 1f;

    public List<Widget> ButtonShowADWidgetList = [];
    public Label label_Jem = null!;
    public Widget widget_GetADReward = null!;
    public Label label_adJem = null!;
    public UI_ADReward UI_ADReward = null!;

    private Vector3 popupHome;
    private bool videoReadyShown;

    /// <summary>The Jem one watched video pays.</summary>
    public static int AdJem => DataManager.instance.systemConst.GetConst("GetADJem");

    public void ClickShowAD()
    {
        if (!VideoAd.CheckADReady())
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ShopText.NoVideoReady));
            return;
        }
        Log.Info("광고 보기");
        VideoAd.ShowRewardedVideo(VideoAd.RewardCase.getJem);
        InitAdJemButton();
    }

    /// <summary>Pays <paramref name="value"/> Jem for a watched video, saves, and shows the amount rising over the offer.</summary>
    public void GetJem(int value)
    {
        UI_Battle_Manager.instance?.InitAdDisplay();
        DataManager.playerData.goods.TryAdd(GoodsKind.Jem, value);
        UI_Goods.Settle(OperationResult.Gained(GoodsKind.Jem, value));
        label_adJem.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        widget_GetADReward.transform.localPosition = popupHome;
        widget_GetADReward.alpha = 1f;
        UI_ADReward.PlaySound();
        Tween.Move(widget_GetADReward.transform, new Vector3(0f, popup_rise, 0f), popup_seconds, relative: true)
            .OnComplete(() => widget_GetADReward.alpha = 0f)
            .LinkTo(widget_GetADReward.gameObject);
        InitAdJemButton();
    }

    /// <summary>The video button in grey while no video is ready; pressing it then says so.</summary>
    public void InitAdJemButton()
    {
        videoReadyShown = VideoAd.CheckADReady();
        Tint(ButtonShowADWidgetList, videoReadyShown);
    }

    private void AwakeVideo()
    {
        label_Jem = Find<Label>(offer + "/Lbl_Offer");
        label_Jem.Text = Texts.Format(Texts.Ui(ShopText.VideoOffer), AdJem);
        Find<Button>(offer + "/Btn_ShowAD").Clicked += ClickShowAD;
        ButtonShowADWidgetList = [Find<Widget>(offer + "/Btn_ShowAD"), Find<Widget>(offer + "/Spr_Icon")];
        widget_GetADReward = Find<Widget>(popup);
        label_adJem = Find<Label>(popup + "/Lbl_Value");
        UI_ADReward = Find<UI_ADReward>(popup);
        popupHome = widget_GetADReward.transform.localPosition;
        widget_GetADReward.alpha = 0f;
        InitAdJemButton();
    }

    // a video service becomes ready again on its own (a break that ended), so the button follows it
    private void UpdateVideo()
    {
        if (VideoAd.CheckADReady() != videoReadyShown)
        {
            InitAdJemButton();
        }
    }
}
