using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Battle.Rewards;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The result screen over the battle. It settles the battle the moment it is shown: the rewards, the daily entry of a
/// won limited battle and the item of a won dungeon are applied and saved before the presentation starts, so a game
/// closed during the presentation keeps them; the presentation only shows what was paid. Then it offers the lobby,
/// the same battle again, one rewarded video and the damage ranking.
/// </summary>
public sealed partial class UI_BattleResult : Behaviour
{
    public long money;
    public long jem;
    public long book;
    public long hammer;
    public ADRewardType adRewardType;
    public long adRewardCount;
    public bool isGetADReward;

    /// <summary>True once the battle was settled into the player's state; it happens once per result.</summary>
    public bool isSettled { get; private set; }

    private Widget ClickGuard = null!;
    private Widget VictoryMain = null!;
    private Widget LoseMain = null!;
    private Widget widgetButton = null!;
    private Widget rewardPanel = null!;
    private Widget noRewards = null!;
    private readonly Sprite[] rewardIcons = new Sprite[4];
    private readonly Label[] rewardLabels = new Label[4];
    private readonly Label[] clearLabels = new Label[4];
    private bool isWin;
    private bool isLeaving;
    private bool isAgainChecking;

    public static UI_BattleResult? instance => Runtime.Current.Instances.Get<UI_BattleResult>();

    private static Battle_Manager Battle => Battle_Manager.instance;

    private static BattleStat Stat => Battle_Manager.instance.BattleStat;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ClickGuard = Find<Widget>("ClickGuard");
        VictoryMain = Find<Widget>("VictoryMain");
        LoseMain = Find<Widget>("LoseMain");
        widgetButton = Find<Widget>("Buttons");
        rewardPanel = Find<Widget>("Panel");
        noRewards = Find<Widget>("Panel/Lbl_None");
        for (int i = 0; i < BattleResultScreen.Rows.Length; i++)
        {
            string currency = BattleResultScreen.Rows[i].Currency;
            rewardIcons[i] = Find<Sprite>("Panel/Spr_" + currency);
            rewardLabels[i] = Find<Label>($"Panel/Spr_{currency}/Lbl_{currency}");
            clearLabels[i] = Find<Label>($"Panel/Spr_{currency}/Lbl_Clear{currency}");
        }
        AwakeButtons();
        AwakeItem();
        Init();
        ClickGuard.alpha = 0f;
        rewardPanel.alpha = 0f;
        isGetADReward = false;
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
        // the wave counter stands where the currency bar comes back; the clock keeps the battle's time beside it
        hud.ShowBattleCount(false);
        if (DataManager.playerData.isAdOverView)
        {
            hud.HideAdDisplay();
        }
    }

    /// <summary>Settles the battle once and starts the presentation; a second call does nothing.</summary>
    public void ResultInit(bool isWin)
    {
        if (isSettled)
        {
            return;
        }
        isSettled = true;
        this.isWin = isWin;
        if (!isWin)
        {
            var stat = Stat;
            stat.clearMoney = stat.clearJem = stat.clearBook = stat.clearHammer = 0;
        }
        (money, jem, book, hammer) = ResultRewards.Settle(Stat, isWin);
        Settle();
        UI_Battle_Manager.instance?.ShowBattleStopButton(false);
        StartCoroutine(ShowResult(isWin));
    }

    private void Init()
    {
        VictoryMain.alpha = LoseMain.alpha = widgetButton.alpha = 0f;
        for (int i = 0; i < rewardIcons.Length; i++)
        {
            rewardIcons[i].alpha = 0f;
            clearLabels[i].alpha = 0f;
        }
        bool limited = Stat.stageType != StageData.StageType.Default;
        widget_Again_Boss.alpha = limited ? 1f : 0f;
        label_Again_Boss.alpha = limited ? 0f : 1f;
        var stat = Stat;
        long[] kills = [stat.totalMoney, stat.totalJem, stat.totalBook, stat.totalHammer];
        long[] clears = [stat.clearMoney, stat.clearJem, stat.clearBook, stat.clearHammer];
        for (int i = 0; i < kills.Length; i++)
        {
            rewardLabels[i].Text = Grouped(kills[i]);
            clearLabels[i].Text = "+" + Grouped(clears[i]);
        }
        ui_ItemInfo.alpha = 0f;
        widget_AdReward.alpha = 0f;
    }

    // everything the battle gives is applied here, before any wait, and the last credit saves it all
    private void Settle()
    {
        var player = DataManager.playerData;
        if (isWin)
        {
            if (StageData.IsDungeon(Stat.stageType))
            {
                droppedSlot = SetItem();
            }
            ResultEntries.Use(player, Stat.stageType);
        }
        SetContentCount();
        var goods = UI_Goods.instance;
        goods.UpdateMoney(money);
        goods.UpdateJem(jem);
        goods.UpdateBook(book);
        goods.UpdateHammer(hammer);
    }

    private static string Grouped(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static void Collapse(Widget widget) => widget.transform.localScale = Vector3.Zero;
}
