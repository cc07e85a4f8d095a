using System.Collections;
using Stonewatch.Battle;
using Stonewatch.Battle.Rewards;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The result screen over the battle. It settles the battle the moment it is shown (<see cref="ResultSettlement"/>),
/// so a game closed during the presentation keeps what it paid; the presentation only shows what was paid. Then it
/// offers the lobby, the same battle again, one rewarded video and the damage ranking.
/// </summary>
public sealed class UI_BattleResult : Behaviour
{
    public const string SFX_BattleEnd = "SFX_BattleEnd";
    public const string SFX_Win = "SFX_Win";
    public const string SFX_Lose = "SFX_Lose";

    private ResultPresentation presentation = null!;
    private ResultVideoOffer video = null!;
    private ResultButtons buttons = null!;
    private ResultRewards paid;
    private GoodsBarFit? goodsFit;

    public static UI_BattleResult? instance => Runtime.Current.Instances.Get<UI_BattleResult>();

    /// <summary>What the battle paid in each currency, credited when the result opened.</summary>
    public long money => paid.money;
    public long jem => paid.jem;
    public long book => paid.book;
    public long hammer => paid.hammer;

    /// <summary>The currency and the amount the video pays, as last offered.</summary>
    public ADRewardType adRewardType => video.RewardType;
    public long adRewardCount => video.Count;

    /// <summary>True once the video's reward was paid; it pays once per result.</summary>
    public bool isGetADReward => video.IsPaid;

    /// <summary>True once the battle was settled into the player's state; it happens once per result.</summary>
    public bool isSettled { get; private set; }

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        presentation = new ResultPresentation(this);
        video = new ResultVideoOffer(this);
        buttons = new ResultButtons(this);
        Find<Button>("Buttons/Btn_OK").Clicked += ClickOK;
        Find<Button>("Buttons/Btn_Again").Clicked += buttons.PressAgain;
        Find<Button>("Buttons/Btn_AD").Clicked += ClickShowAD;
        Find<Button>("Buttons/Btn_Damage").Clicked += ClickShowDamage;
    }

    public override void Start()
    {
        var hud = UI_Battle_Manager.instance;
        if (hud is null)
        {
            return;
        }
        hud.widgetGoodsBattle.alpha = 0f;
        hud.ShowGoods();
        // the wave counter stands where the currency bar comes back; the clock keeps the battle's time beside it, and
        // on a narrow window the bar gives way to it
        hud.ShowBattleCount(false);
        goodsFit = hud.widgetGoods.GetComponent<GoodsBarFit>();
        goodsFit?.KeepClearOf(UI_Timer.instance?.label_Time);
        if (DataManager.playerData.isAdOverView)
        {
            hud.HideAdDisplay();
        }
    }

    public override void OnDestroy() => goodsFit?.KeepClearOf(null);

    /// <summary>Settles the battle once and starts the presentation; a second call does nothing.</summary>
    public void ResultInit(bool isWin)
    {
        if (isSettled)
        {
            return;
        }
        isSettled = true;
        (paid, int droppedSlot) = ResultSettlement.Settle(isWin);
        Present(isWin, droppedSlot);
    }

    /// <summary>
    /// Presents the battle's counters as a result without settling them, so nothing is paid into the save and no video
    /// is offered: the result opened directly shows a sample battle this way.
    /// </summary>
    public void ShowSample(bool isWin)
    {
        paid = ResultRewards.Settle(Battle_Manager.instance.BattleStat, isWin);
        Present(isWin, ItemDrop.NoSlot);
    }

    /// <summary>Back to the lobby; the day check runs on the way, so a new day refills the entries.</summary>
    public void ClickOK() => buttons.Ok();

    /// <summary>The same battle again at once, if its checks pass.</summary>
    public void ClickAgain() => buttons.Again();

    /// <summary>"Again" after the store version check, which always finishes; a newer version on the store keeps the player here.</summary>
    public IEnumerator StartAgain() => buttons.StartAgain();

    /// <summary>Refused with a message while the inventory is full or no entry is left; otherwise fights the battle again without the lobby (no day check).</summary>
    public bool InitAgain() => buttons.Again();

    /// <summary>Shows the video for the reward as it stands now; without a ready video, says so.</summary>
    public void ClickShowAD()
    {
        if (isSettled)
        {
            video.Show(paid);
        }
    }

    /// <summary>The video was watched to the end: pays its reward, once per result.</summary>
    public void GetADReward() => video.Pay();

    /// <summary>The damage ranking over the result; a click while it is open or opening does nothing.</summary>
    public void ClickShowDamage() => buttons.ShowDamage();

    /// <summary>The field after a battle: the clock, enemies, shots and the boss bar gone, the wall's bar full, fallen heroes up.</summary>
    public void ClearBattleGabage() => ResultField.Clear();

    /// <summary>The won dungeon's item; returns its slot, or -1 when nothing dropped.</summary>
    public int SetItem() => ResultSettlement.DropItem();

    private void Present(bool isWin, int droppedSlot)
    {
        buttons.ShowEntriesLeft();
        UI_Battle_Manager.instance?.ShowBattleStopButton(false);
        StartCoroutine(ShowResult(isWin, droppedSlot));
    }

    // the buttons come at the presentation's end, laid out for whether the video is offered; only what was paid may be doubled
    private IEnumerator ShowResult(bool isWin, int droppedSlot)
    {
        yield return presentation.Play(isWin, droppedSlot);
        buttons.Show(video.Offer(paid, isWin && isSettled));
    }
}
