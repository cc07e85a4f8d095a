using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle.Rewards;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The rewarded video of a result: one video, offered on a win, paying one currency of what the battle paid, once.</summary>
internal sealed class ResultVideoOffer
{
    private const float no_icon_label_x = 20f;

    private readonly Widget button;
    private readonly Sprite buttonIcon;
    private readonly Label buttonLabel;
    private readonly Widget popup;
    private readonly Sprite popupIcon;
    private readonly Label popupValue;

    /// <summary>Finds the video button and the popup of a paid reward; the popup stays hidden until a video pays.</summary>
    public ResultVideoOffer(Behaviour screen)
    {
        button = screen.Find<Widget>("Buttons/Btn_AD");
        buttonIcon = screen.Find<Sprite>("Buttons/Btn_AD/Spr_Reward");
        buttonLabel = screen.Find<Label>("Buttons/Btn_AD/Lbl_Reward");
        popup = screen.Find<Widget>("AdReward");
        popupIcon = screen.Find<Sprite>("AdReward/Spr_Icon");
        popupValue = screen.Find<Label>("AdReward/Lbl_Value");
        popup.alpha = 0f;
    }

    public ADRewardType RewardType { get; private set; }

    public long Count { get; private set; }

    /// <summary>True once a watched video paid its reward.</summary>
    public bool IsPaid { get; private set; }

    private static BattleStat Stat => Battle_Manager.instance.BattleStat;

    /// <summary>The button as the presentation ends: hidden when the video would pay nothing; without a ready video it says so. Returns whether it is offered.</summary>
    public bool Offer(ResultRewards paid, bool isWin)
    {
        Count = paid.AdOffer(Stat, out var type);
        RewardType = type;
        bool offered = isWin && Count > 0;
        button.alpha = offered ? 1f : 0f;
        if (!offered)
        {
            return false;
        }
        if (!VideoAd.CheckADReady())
        {
            buttonLabel.Text = Texts.Ui(ResultText.NoVideo);
            buttonLabel.transform.localPosition = new Vector3(no_icon_label_x, 0f, 0f);
            buttonIcon.alpha = 0f;
            return true;
        }
        buttonLabel.Text = popupValue.Text = Count.ToString("N0", CultureInfo.InvariantCulture);
        buttonIcon.SpriteName = popupIcon.SpriteName = UiParts.GoodsIcon(Kind(type));
        buttonIcon.alpha = 1f;
        return true;
    }

    /// <summary>Shows the video for the reward as it stands now; without a ready video, says so.</summary>
    public void Show(ResultRewards paid)
    {
        if (IsPaid)
        {
            return;
        }
        if (!VideoAd.CheckADReady())
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.NoVideoReady));
            return;
        }
        Count = paid.AdOffer(Stat, out var type);
        RewardType = type;
        if (Count <= 0)
        {
            button.alpha = 0f;
            return;
        }
        VideoAd.ShowRewardedVideo(VideoAd.RewardCase.battleReward);
    }

    /// <summary>The video was watched to the end: pays its reward, once.</summary>
    public void Pay()
    {
        if (IsPaid || Count <= 0)
        {
            return;
        }
        IsPaid = true;
        Credit(RewardType, Count);
        buttonLabel.Text = Texts.Ui(ResultText.RewardTaken);
        buttonIcon.alpha = 0f;
        popup.alpha = 1f;
        popup.GetRequiredComponent<UI_ADReward>().PlaySound();
        UI_Battle_Manager.instance?.InitAdDisplay();
        Tween.Move(popup.transform, new Vector3(0f, 50f, 0f), 1f, relative: true)
            .OnComplete(() => popup.alpha = 0f)
            .LinkTo(popup.gameObject);
    }

    private static void Credit(ADRewardType type, long value)
    {
        var goods = UI_Goods.instance;
        switch (type)
        {
            case ADRewardType.Money:
                goods.UpdateMoney(value);
                break;
            case ADRewardType.Jem:
                goods.UpdateJem(value);
                break;
            case ADRewardType.Book:
                goods.UpdateBook(value);
                break;
            default:
                goods.UpdateHammer(value);
                break;
        }
    }

    private static GoodsKind Kind(ADRewardType type) => type switch
    {
        ADRewardType.Money => GoodsKind.Money,
        ADRewardType.Jem => GoodsKind.Jem,
        ADRewardType.Book => GoodsKind.Book,
        _ => GoodsKind.Hammer,
    };
}
